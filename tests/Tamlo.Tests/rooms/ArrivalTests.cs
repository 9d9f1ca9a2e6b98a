using Tamlo.Client;

namespace Tamlo.Tests;

public class ArrivalTests
{
    /// <summary>About what a level look in VR shows of the floor in its lowest sixth, where a hand is first pointed.</summary>
    private const float OpenFloor = 3.3f;

    [Theory]
    [InlineData("The solar system")]
    [InlineData("Chemistry lab")]
    [InlineData("Physics lab")]
    [InlineData("School")]
    [InlineData("Sports ground")]
    [InlineData("Garage")]
    [InlineData("Museum")]
    [InlineData("Poetry room")]
    [InlineData("Escape room")]
    public void Every_arrival_place_faces_floor_that_can_be_walked_and_teleported_onto(string room)
    {
        using var school = new School();
        var user = room == "The solar system" ? school.Enter("learner", room) : school.EnterSpace("learner", room);
        user.WaitForAvatars().Pass(1);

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
