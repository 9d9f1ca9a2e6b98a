/*
 * Drives the garage's cars, helicopters and remote-controlled models through real input, with
 * keys, pointer and on-screen buttons. Where several users take part, one acts and another's
 * client is read, so position, seats and engine state are checked after they have been shared.
 * Each test enters a fresh School and runs as one continuous story, in which a vehicle's place and
 * the seat taken carry over to the next step. Racetrack supplies the course and landing points
 * that the checks compare with.
 */
using Tamlo.Client;
using Tamlo.Content;

namespace Tamlo.Tests;

public sealed class VehiclesTour
{
    private const string RedCar = "Red car";

    [Fact]
    public void Two_drive_a_lap_while_a_third_watches_and_then_the_driver_dies()
    {
        using var school = new School();
        using var tour = new Tour(nameof(VehiclesTour));
        var ines = school.EnterSpace("ines", "Garage");
        var malik = school.EnterSpace("malik", "Garage");
        var anna = school.EnterSpace("anna", "Garage").WaitForAvatars();
        tour.Shot(anna.CheckLayout(), "workshop");

        // The order of boarding decides the seats: malik is first and drives, ines is second and
        // rides along. The seat list below and the lap timer rely on it.
        malik.GetInto(RedCar);
        ines.GetInto(RedCar);
        anna.StandAt(4.6f, 20).Look(-152, down: -6).Pass(1);
        Assert.Equal(["malik", "ines"], anna.SeatsOf(RedCar));
        tour.Shot(anna, "seated");
        // A second camera exists just for the cover picture. It is destroyed before the drive, so
        // that it does not take part in anna's later pictures.
        var photographer = anna.Add(
            Viewpoint(50).At(5.4f, 1.5f, 20.6f).Facing(0, 1.8f, 12).Where(it => it.Require<Camera>().Depth = 9)
        );
        anna.StandAt(13, 22).Look(140);
        tour.Cover(anna, Garage.Key);
        anna.Do(photographer.Destroy);

        malik.SteerTo(new(2, 0, 24), within: 3);
        var line = Racetrack.Course.Line;
        // Runs five points past the end so that the car crosses the start again and completes a
        // lap. With 40 points, the targets are 0, 5 and so on to 35, then 40 and 45, which the
        // remainder turns into 0 and 5.
        for (var point = 0; point <= line.Count + 5; point += 5)
        {
            malik.SteerTo(line[point % line.Count], within: 9);
            if (point == 30)
                tour.Shot(malik.CheckLayout(), "driving");
        }
        // The driver, the passenger and the spectator must all show malik's time. The pattern
        // takes two digits, a point and one digit, such as "42.7 s", so a lap of 100 seconds or
        // more fails.
        Assert.All(
            [malik, ines, anna],
            each => Assert.Matches(@"^malik  \d\d\.\d s$", each.The<LapTimer>().Board.Text)
        );
        Assert.True(anna.Vehicle(RedCar).Revs > 0.3f);
        // On the spectator's client the passenger must still be near the car after a whole lap,
        // not left behind at the garage.
        Near.Equal(anna.Vehicle(RedCar).Object.Position, anna.PlayerOf("ines").Object.Position, within: 1);
        tour.Shot(ines, "passenger");

        // The driver's client ends without getting out first. The others must notice that he is
        // gone, empty his seat, keep ines in hers and stop the engine; anna can then take the
        // wheel.
        malik.Kill();
        anna.Until(() => anna.PlayerNames.Length == 2);
        school.Pass(3);
        Assert.All([ines, anna], each => Assert.Equal(["", "ines"], each.SeatsOf(RedCar)));
        Assert.Equal(0, anna.Vehicle(RedCar).Revs);
        Assert.True(anna.GetInto(RedCar).Vehicle(RedCar).isDriver);
    }

    [Fact]
    public void The_helicopters_carry_a_crate_fire_and_land()
    {
        using var school = new School();
        using var tour = new Tour(nameof(VehiclesTour));
        var watcher = school.EnterSpace("anna", "Garage").StandAt(11, 24).Look(85, down: -14);
        var pilot = school.EnterSpace("ines", "Garage").WaitForAvatars().GetInto("Cargo helicopter");
        var helicopter = (HelicopterController)pilot.Player.vehicle!;
        // The crate is looked up in the watcher's scene, while the pilot does the lifting. Its
        // height and landing place therefore test what another user sees.
        var crate = watcher.App.Scenes.Find("Cargo")!;

        pilot.Walk(2.7f, Key.Space).Pass(3);
        Assert.False(helicopter.IsOnGround);
        // Cargo is already set before G is pressed, so it cannot show that the crate hangs from
        // the helicopter. The height check after the key press does that.
        pilot.Hold(Key.W).Until(() => helicopter.Cargo is not null, within: 5);
        pilot.Release(Key.W).Press(Key.G).Pass(0.5f);
        Assert.True(crate.Position.Y > 1);
        tour.Shot(watcher, "lifting");
        pilot.SteerTo(Racetrack.DropZone, within: 9).Pass(1.5f);
        tour.Shot(pilot.CheckLayout(), "carrying");
        pilot.Press(Key.G).Pass(3);
        Near.Equal(Racetrack.DropZone, crate.Position, within: 4);
        // Near the drop zone is not enough: the height range also rules out a crate that still
        // hangs in the air or has sunk into the ground.
        Assert.InRange(crate.Position.Y, -0.05f, 1);

        pilot.Walk(1, Key.W).Walk(1.5f, Key.C).Until(() => helicopter.IsOnGround);
        pilot.Press(Key.F).Pass(0.5f);
        // The variable now means the combat helicopter, so the ammunition and landing checks below
        // no longer concern the cargo one.
        helicopter = (HelicopterController)pilot.GetInto("Combat helicopter").Player.vehicle!;
        var ammunition = helicopter.ammo;
        // Pressed before take-off, this must fire nothing. The count is compared only after the
        // climb, which leaves time for a wrongly fired shot to show.
        pilot.Press(Key.G);
        pilot.Walk(2.5f, Key.Space).Pass(3);
        Assert.Equal(ammunition, helicopter.ammo);
        pilot.Press(Key.G).Pass(0.6f);
        pilot.Press(Key.G).Pass(0.1f);
        // Two presses in the air use four rounds, two for each press: 20 would become 16.
        Assert.Equal(ammunition - 4, helicopter.ammo);
        tour.Shot(pilot, "firing");

        pilot.Walk(2, Key.C).Pass(3);
        Assert.True(((HelicopterController)watcher.Vehicle("Combat helicopter")).IsOnGround);
        Near.Equal(Racetrack.CombatPad, watcher.Vehicle("Combat helicopter").Object.Position, within: 0.5f);
        // No bullet may remain in the pilot's scene once the helicopter is down.
        Assert.Empty(pilot.App.Scenes.All<MoverBullet>());
    }

    [Fact]
    public void The_transmitter_works_each_model_and_the_joystick_the_robot()
    {
        using var school = new School();
        using var tour = new Tour(nameof(VehiclesTour));
        var ines = school.EnterSpace("ines", "Garage").WaitForAvatars().StandAt(-12, 9);
        // Looks the object up afresh at each call, so positions read through it are current.
        SceneObject Thing(string name) => ines.App.Scenes.Find(name)!;
        tour.Shot(ines, "models");

        ines.Click(Thing("Transmitter")).Hold(Key.Space).Pass(4);
        ines.Release(Key.Space);
        ines.Walk(2, Key.S).Walk(1.3f, Key.D);
        tour.Shot(ines.CheckLayout(), "airplane");
        Assert.InRange(Thing("Airplane").Position.Y, 2, 8);
        Assert.True(Thing("Airplane").Forward.Z > 0.9f);

        var start = Thing("Bumper car").Position;
        // N hands the transmitter on to the next model: from the airplane to the bumper car, and
        // later to the motorbike. The abandoned airplane must be back on its runway about a second
        // later.
        ines.Press(Key.N);
        ines.Walk(1, Key.W);
        Assert.True(Thing("Bumper car").Position.Z > start.Z + 2);
        Near.Equal(Racetrack.Runway, Thing("Airplane").Position, within: 0.2f);
        ines.Press(Key.N);
        ines.Walk(1, Key.D);
        Assert.InRange(Thing("Motorbike").Euler.Y, 45, 150);

        ines.Press(Key.F);
        ines.StandAt(3.6f, -0.4f).Look(165).Pass(1);
        // The resting place is noted before the grab, because the last check expects the knob to
        // return exactly there.
        var knob = Thing("Joystick").Position;
        ines.Grab(Thing("Joystick")).Glide(new(60, 0), frames: 5).Pass(2);
        var swung = Thing("Robot").Require<Animator>().Time;
        tour.Shot(ines, "robot");
        // The pointer went 60 to the right, so moving 120 back leaves it 60 to the left of where
        // it began. The robot's animation time must drop by 0.7 to 1.2 between the two held
        // positions.
        ines.Glide(new(-120, 0), frames: 5).Pass(1);
        Assert.InRange(swung - Thing("Robot").Require<Animator>().Time, 0.7f, 1.2f);
        ines.LetGo().Step();
        Near.Equal(knob, Thing("Joystick").Position);
    }

    [Fact]
    public void Thumbs_drive_and_fly()
    {
        using var school = new School();
        using var tour = new Tour(nameof(VehiclesTour));
        var ines = school.EnterSpace("ines", "Garage", device.MOBILE).WaitForAvatars();
        ines.Window.Size = new(1024, 600);
        // Presses the middle of an on-screen button and keeps it down after the time has passed.
        // The caller must let go before the next click, or the press goes on.
        void HoldDown(string button, float seconds) =>
            ines.PointAt(ines.PixelOf(ines.Find<Engine.Button>(button))!.Value).Hold(Key.MouseLeft).Pass(seconds);

        ines.StandBy("Blue car").Click("Get in").WaitFor("Get out");
        HoldDown("Accelerate", 1.2f);
        tour.Shot(ines.CheckLayout(), "mobile car");
        Assert.True(ines.Player.Object.Position.Z > 18);
        ines.LetGo().Click("Get out").Pass(0.2f);

        ines.StandBy("Cargo helicopter").Click("Get in").WaitFor("Get out");
        HoldDown("More power", 3.2f);
        tour.Shot(ines.CheckLayout(), "mobile helicopter");
        Assert.True(ines.Player.Object.Position.Y > 1.5f);
        ines.LetGo().Click("Get out").Pass(3);

        var airplane = ines.App.Scenes.Find("Airplane")!;
        ines.StandAt(-12, 9).Click(ines.App.Scenes.Find("Transmitter")!).WaitFor("Next model");
        HoldDown("More power", 4);
        ines.LetGo();
        var stick = ines.The<RemoteControl>().Camera.JoystickButton.Require<Joystick>();
        // The press lands 40 pixels away from the stick's middle, so the stick is deflected from
        // the first touch without a drag. The bumper car below gets the opposite offset.
        ines.Send(new PointerButtonEvent(Key.MouseLeft, true, ines.PixelOf(stick)!.Value + new Vector2(0, 40)));
        ines.Pass(2);
        tour.Shot(ines.CheckLayout(), "mobile airplane");
        ines.LetGo();
        Assert.InRange(airplane.Position.Y, 2, 12);

        var bumper = ines.App.Scenes.Find("Bumper car")!;
        var start = bumper.Position;
        ines.Click("Next model").Pass(0.2f);
        ines.Send(new PointerButtonEvent(Key.MouseLeft, true, ines.PixelOf(stick)!.Value - new Vector2(0, 40)));
        ines.Pass(1);
        ines.LetGo();
        // Measures distance in any direction, so it proves that the second model obeys the stick,
        // not which way it goes.
        Assert.True(Vector3.Distance(start, bumper.Position) > 1);
    }
}
