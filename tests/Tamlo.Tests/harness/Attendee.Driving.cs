/*
 * Lets a test client find a vehicle, board it and drive it by the keys a player would press.
 * GetInto goes through StandBy, which waits for the prompt to get in, and SteerTo needs the player
 * to be in a vehicle already.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class Attendee
{
    /// <summary>This client's copy of a vehicle.</summary>
    public IVehicle Vehicle(string name) =>
        App.Scenes.All<GetInVehicle>().Single(each => each.Object.Name == name).vehicle;

    public string[] SeatsOf(string vehicle) => [.. Vehicle(vehicle).seatsNames.Select(label => label.Text)];

    public Attendee StandBy(string vehicle)
    {
        var spot = Vehicle(vehicle).Object.ToWorld(new(-2, 0, 0));
        StandAt(spot.X, spot.Z).WaitFor("Get in");
        return this;
    }

    public Attendee GetInto(string vehicle)
    {
        StandBy(vehicle).Press(Key.F).WaitFor("Get out");
        return this;
    }

    /// <summary>Holds W, and taps A and D, until the vehicle is near a spot on the ground.</summary>
    public Attendee SteerTo(Vector3 spot, float within)
    {
        var vehicle = Player.vehicle!.Object;
        var deadline = App.Clock.Time + 15;
        Hold(Key.W);
        // The offset is taken anew each round in the vehicle's own axes, without height, so +Z is
        // ahead and +X is right.
        while (vehicle.ToLocal(spot) with { Y = 0 } is var way && way.Length() > within)
        {
            Assert.True(App.Clock.Time < deadline, $"It is stuck at {vehicle.Position}.");
            Assert.True(vehicle.Up.Y > 0.9f, "It is turning over.");
            // Within 5 degrees of straight ahead it only rolls on; a spot at (3, 0, 3) is 45
            // degrees off, so D is tapped for 0.06 s while W stays held.
            Walk(0.06f, Angles.Between(way, Axis.Forward) < 5 ? [] : [way.X > 0 ? Key.D : Key.A]);
        }
        Release(Key.W);
        return this;
    }
}
