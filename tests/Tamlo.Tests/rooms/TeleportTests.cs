using Tamlo.Client;

namespace Tamlo.Tests;

public class TeleportTests
{
    /// <summary>Every space, and the lesson in each of its surroundings.</summary>
    public static TheoryData<string, string?> Floors
    {
        get
        {
            var floors = new TheoryData<string, string?>();
            foreach (var place in Places.Titles)
                floors.Add(place, null);
            floors.Add(Places.Lesson, "hall");
            floors.Add(Places.Lesson, "meadow");
            return floors;
        }
    }

    [Theory]
    [MemberData(nameof(Floors))]
    public void A_vr_player_teleports_onto_the_floor_ahead_of_where_they_arrive(string place, string? surroundings)
    {
        using var school = new School();
        var ben = school.SignIn("ben", device.VR).GoTo(place);
        if (surroundings is not null)
            ben.Do(() => ben.The<EnvironementSelector>().SelectEnvironementEvent(surroundings));
        ben.Pass(1);
        var player = ben.Player.Object;
        var teleport = player.GetInTree<Teleport>()!;
        var ahead = player.ToWorld(new(0, 0, 2.5f));

        ben.PointAt(ahead).Hold(Key.T).Pass(0.2f);
        Assert.Equal((true, teleport.AllowedColor), (teleport.Marker.Active, teleport.Arc.EndColor));
        ben.Release(Key.T).Pass(0.2f);

        Near.Equal(ahead, player.Position, within: 0.1f);
    }
}
