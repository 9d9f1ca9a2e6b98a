/*
 * Checks that vehicles and models worked by one attendee move alike for the others, including
 * those who join midway. Anna, Ines and Malik share the Garage, and Lena enters near the end. The
 * steps build on each other: a helicopter is flown, then an airplane, then a bumper car, and each
 * time the copies are compared with the one being driven.
 */
using Tamlo.Client;
using Tamlo.Content;

namespace Tamlo.Tests;

public sealed class VehicleSyncTests
{
    [Fact]
    public void A_flown_helicopter_and_the_worked_models_move_for_the_others_and_a_late_joiner()
    {
        using var school = new School();
        var anna = school.EnterSpace("anna", "Garage").StandAt(11, 24);
        var ines = school.EnterSpace("ines", "Garage").WaitForAvatars().GetInto("Cargo helicopter");
        ines.Walk(2.7f, Key.Space).Pass(3);
        ines.Hold(Key.W).Pass(1.5f);
        // Malik enters in mid-flight, so his copy must learn the height and engine force from the
        // current state, not from the take-off.
        var malik = school.EnterSpace("malik", "Garage").WaitForAvatars();
        var flown = ines.Vehicle("Cargo helicopter");
        Assert.True(flown.Object.Position.Y > 3);
        Assert.All(
            [anna, malik],
            each =>
            {
                var copy = (HelicopterController)each.Vehicle("Cargo helicopter");
                // A copy plays its owner's poses a little late, which at this speed is a few metres.
                Near.Equal(flown.Object.Position, copy.Object.Position, within: 3);
                Assert.Equal((false, flown._engineForce), (copy.IsOnGround, copy._engineForce));
            }
        );
        ines.Release(Key.W);

        anna.StandAt(-12, 9).Click(anna.App.Scenes.Find("Transmitter")!).Hold(Key.Space).Pass(4);
        anna.Release(Key.Space);
        anna.Walk(2, Key.S);
        // Anna's airplane comes first, and the others are measured against it.
        SceneObject[] airplanes = [.. new[] { anna, ines, malik }.Select(each => each.App.Scenes.Find("Airplane")!)];
        Assert.InRange(airplanes[0].Position.Y, 2, 8);
        Assert.All(airplanes, copy => Near.Equal(airplanes[0].Position, copy.Position, within: 1));

        var bumper = malik.App.Scenes.Find("Bumper car")!;
        var start = bumper.Position;
        // N passes the transmitter on from the airplane to the bumper car, and the airplane
        // returns to the runway for everybody.
        anna.Press(Key.N);
        anna.Walk(1, Key.W).Pass(0.5f);
        Assert.True(bumper.Position.Z > start.Z + 2);
        Assert.All(airplanes, copy => Near.Equal(Racetrack.Runway, copy.Position, within: 0.2f));

        var lena = school.EnterSpace("lena", "Garage").WaitForAvatars();
        var driven = anna.App.Scenes.Find("Bumper car")!;
        Near.Equal(driven.Position, lena.App.Scenes.Find("Bumper car")!.Position, within: 0.1f);
        // Driving on after Lena's arrival shows that she gets later movement as well as the place
        // where the car stood.
        anna.Walk(1, Key.D).Pass(2);
        Near.Equal(driven.Position, lena.App.Scenes.Find("Bumper car")!.Position, within: 0.1f);
    }
}
