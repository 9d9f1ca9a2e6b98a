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

    /// <summary>How far ahead of an arrival place the floor is open: about as far as the lowest sixth of a level look in VR reaches.</summary>
    private const float OpenFloor = 3.3f;

    [Theory]
    [MemberData(nameof(Places.All), MemberType = typeof(Places))]
    public void Every_arrival_place_faces_floor_that_can_be_walked_and_teleported_onto(string room)
    {
        using var school = new School();
        var user = school.SignIn("learner").GoTo(room).WaitForAvatars();
        user.Pass(1);

        var blocked = user.Do(() =>
            user.The<SpawnManager>()
                .spawnPositions.Select(point => (point.Position, Blocked: BlockedAt(user, point)))
                .Where(place => place.Blocked is not null)
                .Select(place => $"({place.Position.X:0.00}, {place.Position.Z:0.00}) at {place.Blocked:0.0} m")
                .ToArray()
        );

        Assert.True(blocked.Length == 0, $"In {room} the view ahead is blocked from {string.Join(", ", blocked)}.");
    }

    /// <summary>How far ahead the eyes first fail to see floor that one could stand on, if that is nearer than it should be.</summary>
    private static float? BlockedAt(Attendee user, SceneObject point)
    {
        var eyes = point.Position + Axis.Up * Engine.VrRig.EyeHeight;
        for (var ahead = 0.5f; ahead <= OpenFloor; ahead += 0.1f)
        {
            var floor = point.Position + point.Forward * ahead;
            var seen = user.App.Physics.CastLine(eyes, floor + (floor - eyes) * 0.05f, except: user.Player.Object);
            if (seen is not { } hit || Vector3.Distance(hit.Point, floor) > 0.05f || hit.Normal.Y < 0.9f)
                return ahead;
        }
        return null;
    }
}
