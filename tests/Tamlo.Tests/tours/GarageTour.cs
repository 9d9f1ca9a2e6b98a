/*
 * Tests the garage space in two independent sessions, one for spraying a car and one for flying
 * vehicles in front of other players. The paint test reads colours back from the car's mesh, while
 * the flight test compares the pilot's copy of a vehicle with the copies in other clients. One of
 * those clients joins after take-off, so it must catch up with a flight it didn't see begin.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public class GarageTour
{
    [Fact]
    public void The_car_takes_a_picked_colour_and_a_typed_one()
    {
        using var school = new School();
        using var tour = new Tour(nameof(GarageTour));
        var ines = school.EnterSpace("ines", "Garage").WaitForAvatars();
        var car = ines.App.Scenes.Find("Bodywork")!;
        // Both spots are in the car's own space: Spray converts them to world space to aim, and
        // ColorAt compares them with mesh positions as they are.
        var (bonnet, boot) = (new Vector3(0.91f, 0.93f, 1.1f), new Vector3(0.91f, 0.97f, -1.2f));
        ines.StandAt(-6.2f, -0.55f).Look(right: -90).Pass(0.5f);
        tour.Shot(ines, "01-station");

        var primer = ColorAt(bonnet);
        // The gun is still off, so holding the button must leave the primer as it was.
        Assert.Equal(primer, Spray(bonnet));
        ines.Click("Spray gun on / off").Click("Blue");
        Assert.Equal("#3F86D6", Spray(bonnet));

        ines.Type("#RRGGBB", "#FF8800");
        // Typing changes the preview alone; the paint in use stays blue until Apply is clicked.
        Assert.Equal("#FF8800", ines.The<PaintActivator>().CustomColorImage.Fill.ToHtml());
        Assert.Equal("#3F86D6", ines.The<PaintInstanceManager>().paintColor.Color.ToHtml());
        Assert.Equal(primer, ColorAt(boot));
        ines.Click("Apply");
        Assert.Equal("#FF8800", Spray(boot));
        ines.Hold(Key.MouseLeft).Glide(new(70, 25), frames: 25);
        tour.Shot(ines.CheckLayout(), "02-spraying");

        ines.LetGo().Click("Spray gun on / off");
        Assert.False(ines.Sees("Apply"));

        string Spray(Vector3 spot)
        {
            // Aiming comes before the press, so the paint lands around the spot and leaves no
            // trail on the way there.
            ines.PointAt(car.ToWorld(spot)).Hold(Key.MouseLeft).Pass(1.2f);
            ines.LetGo();
            return ColorAt(spot);
        }

        string ColorAt(Vector3 spot)
        {
            var mesh = car.Require<MeshRenderer>().Mesh!;
            // Paint is stored per vertex, so a spot takes the colour of the vertex closest to it,
            // converted from linear values before it becomes hex.
            var nearest = mesh.Positions.Index().MinBy(vertex => Vector3.Distance(vertex.Item, spot)).Index;
            return Color.FromLinear(mesh.Colors[nearest]).ToHtml();
        }
    }

    [Fact]
    public void Another_player_and_a_late_joiner_see_the_helicopter_and_the_airplane_fly()
    {
        using var school = new School();
        using var tour = new Tour(nameof(GarageTour));
        var anna = school.EnterSpace("anna", "Garage").StandAt(8, 24);
        var ines = school.EnterSpace("ines", "Garage").WaitForAvatars().GetInto("Cargo helicopter");
        var flown = ines.Vehicle("Cargo helicopter").Object;
        ines.Walk(2.7f, Key.Space).Pass(3);
        var seen = anna.Vehicle("Cargo helicopter").Object;
        Assert.True(seen.Position.Y > 3);
        Near.Equal(flown.Position, seen.Position, within: 0.5f);
        Face(anna, seen.Position);
        tour.Shot(anna.CheckLayout(), "03-helicopter-for-another");

        // This player enters with the helicopter already in the air, and the pilot then moves it
        // again, so both the joining state and later updates are tested.
        var late = school.EnterSpace("malik", "Garage").WaitForAvatars().StandAt(14, 30);
        ines.Walk(1, Key.A).Pass(1);
        Near.Equal(flown.Position, late.Vehicle("Cargo helicopter").Object.Position, within: 0.5f);
        Face(late, late.Vehicle("Cargo helicopter").Object.Position);
        tour.Shot(late.CheckLayout(), "04-helicopter-for-a-late-joiner");

        // This is anna's copy, although malik flies the airplane, so its height shows what reached
        // her.
        var airplane = anna.App.Scenes.Find("Airplane")!;
        anna.StandAt(-47, 9);
        late.StandAt(-12, 9).Click(late.App.Scenes.Find("Transmitter")!).Hold(Key.Space).Pass(4);
        late.Release(Key.Space);
        late.Walk(2, Key.S);
        Assert.InRange(airplane.Position.Y, 2, 8);
        Face(anna, airplane.Position);
        tour.Shot(anna, "05-airplane-for-another");
    }

    /// <summary>Turns a player's camera towards a point.</summary>
    private static void Face(Attendee who, Vector3 point)
    {
        var eye = who.Player.mainCamera.Object;
        var way = point - eye.Position;
        // Heading is measured from +Z towards +X, so a way of (1, 0, 1) gives 45 degrees.
        var heading = float.RadiansToDegrees(MathF.Atan2(way.X, way.Z));
        var pitch = -float.RadiansToDegrees(MathF.Atan2(way.Y, new Vector2(way.X, way.Z).Length()));
        // The wrap picks the shorter turn: from a yaw of 170 to a heading of -170, (-340 + 540) %
        // 360 - 180 gives 20 instead of -340.
        who.Look(right: (heading - eye.Euler.Y + 540) % 360 - 180, down: pitch - eye.Euler.X).Pass(0.5f);
    }
}
