/*
 * Moves one player about a room and checks walking, the camera, the animations, the HUD and resets
 * in a vehicle. The constructor puts ines at the origin of a new School for each test, and Dispose
 * closes it. Place, View and Orbit look up the current state at every use, so they can be compared
 * before and after a step. Input takes effect as frames run, which is why most checks follow a
 * Walk, Step or Pass.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class MovingTests : IDisposable
{
    private readonly School school = new();
    private readonly Attendee ines;

    public MovingTests() => ines = school.Visit("ines").StandAt(0, 0);

    private Vector3 Place => ines.Player.Object.Position;
    private SceneObject View => ines.Player.mainCamera.Object;
    /// <summary>
    /// Fails unless exactly one orbit is enabled, so it follows a change of camera.
    /// </summary>
    private CameraOrbit Orbit => View.All<CameraOrbit>().Single(each => each.Enabled);

    public void Dispose() => school.Dispose();

    [Fact]
    public void Keys_walk_run_and_jump_the_way_the_camera_looks()
    {
        ines.Look(right: 90).Walk(1, Key.W).Pass(0.2f);
        // With the view turned right, W leads along X, at about 2.2 a second.
        Near.Equal(new(2.2f, 0, 0), Place, within: 0.15f);
        Near.Equal(Axis.Right, ines.Player.Object.Forward, within: 0.01f);
        Assert.False(ines.Window.HoldsPointer);

        ines.StandAt(0, -1).Walk(1, Key.A, Key.Shift);
        Assert.Equal("Run", ines.Player.anim.Playing);
        // Left of that view is Z. From -1, the run covers 4 to 4.8 in its second, about twice the
        // walk.
        Assert.InRange(Place.Z, 3, 3.8f);

        ines.Press(Key.Space).Pass(0.26f);
        Assert.InRange(Place.Y, 0.85f, 0.95f);
        Assert.Equal("Jump", ines.Player.anim.Playing);
        // Pressed in the air, so it must not start another jump: 0.66 s after the first press the
        // player is down again.
        ines.Press(Key.Space).Pass(0.4f);
        Assert.InRange(Place.Y, 0, 0.02f);
    }

    [Fact]
    public void A_panel_holds_the_player_and_the_camera_only_when_it_asks_to()
    {
        var hud = ines.The<MainSceneUI>();
        ines.Do(() => hud.enableAllUI(false, controlMovement: true));
        ines.Look(right: 90).Walk(0.3f, Key.W, Key.Space);
        Near.Equal(Vector3.Zero, Place, within: 0.02f);
        // The drag did not turn the camera either, so the panel holds both kinds of input.
        Assert.Equal(0, Orbit.xDeg);

        // Shows everything again first, so that the second case does not start from a held player.
        ines.Do(() => hud.enableAllUI(true, controlMovement: true));
        ines.Do(() => hud.enableAllUI(false, controlMovement: false));
        Assert.False(hud.menus.Active);
        ines.Walk(0.5f, Key.W);
        Assert.True(Place.Z > 0.8f);
    }

    [Fact]
    public void Standing_still_ends_neither_a_seat_nor_an_emote_but_walking_ends_an_emote()
    {
        var anim = ines.Player.anim;
        anim.Set("Status", PlayerMovement.Seated);
        // Ten seconds without input, in which idling must not replace the seat.
        ines.Pass(10);
        Assert.Equal("Sit", anim.Playing);

        anim.Set("Status", 1);
        ines.Pass(1);
        Assert.Equal((1, "Wave"), (anim.IntOf("Status"), anim.Playing));
        // An emote lasts for the length of its clip and then gives way to idling by itself.
        ines.Pass(anim.Length);
        Assert.Equal("Idle0", anim.Playing);

        anim.Set("Status", 5);
        ines.Walk(0.3f, Key.W);
        Assert.Equal("Walk", anim.Playing);
    }

    [Fact]
    public void The_camera_stays_in_the_room_however_it_is_swung_and_zoomed()
    {
        ines.PointAt(new Vector2(640, 300)).Wheel(-20);
        // The fixed seed repeats the same swings in every run, so a failure can be reproduced.
        var random = new Random(1);

        // In a corner, at a window, at the door and in the open.
        foreach (var (x, z) in new[] { (-6.6f, -8.6f), (-6.6f, 0.3f), (6.6f, -1.7f), (0, 0) })
        {
            ines.StandAt(x, z);
            for (var i = 0; i < 40; i++)
            {
                // The upper bound is exclusive, so the wheel turns by -6 to 3 and tends to zoom
                // out, against the walls. The jumps vary the height at which the camera circles.
                ines.Look(random.Next(-180, 180), random.Next(-70, 70)).Wheel(random.Next(-6, 4)).Press(Key.Space);
                Assert.InRange(View.Position.X, -6.93f, 6.93f);
                Assert.InRange(View.Position.Y, 0.07f, 4.73f);
                Assert.InRange(View.Position.Z, -8.93f, 5.93f);
                Assert.InRange(Orbit.yDeg, -80, 80);
            }
        }
    }

    [Fact]
    public void A_wall_brings_the_camera_in_at_once_and_lets_it_out_slowly_but_a_loose_thing_does_not()
    {
        var usual = Orbit.currentDistance;
        // The ball lies between player and camera, yet must not bring the camera in, because it
        // has a rigid body.
        ines.Add(
            Node("Ball", new SphereCollider { Radius = 0.3f }, new RigidBody { IsKinematic = true }).At(0, 2.1f, -1)
        );
        ines.Step();
        Assert.Equal(usual, Orbit.currentDistance, 0.01f);

        var wall = ines.Add(Node("Wall", new BoxCollider { Size = new(4, 8, 0.1f) }).At(0, 0, -2));
        ines.Step();
        // The wall is 0.1 thick, so its near face is at -1.95; after one step the camera is
        // already in front of it.
        Assert.InRange(View.Position.Z, -1.9f, -1.6f);

        wall.Active = false;
        ines.Step();
        // One step after the wall has gone the camera is still close; it needs up to a second to
        // return to its usual distance.
        Assert.InRange(Orbit.currentDistance, 1.7f, 2.3f);
        ines.Pass(1);
        Assert.Equal(usual, Orbit.currentDistance, 0.01f);
    }

    [Fact]
    public void The_hud_zooms_switches_the_camera_resets_the_position_and_asks_before_quitting()
    {
        var usual = Orbit.desiredDistance;
        ines.Click("Zoom in").Step();
        var byButton = usual - Orbit.desiredDistance;
        Assert.True(byButton > 0.5f);
        ines.Press(Key.KeypadMinus).Step();
        // The difference usual - byButton is the distance after zooming in, so the key must have
        // moved the camera out from there.
        Assert.True(Orbit.desiredDistance > usual - byButton);

        ines.Click("Switch camera").Step(2);
        // In first person the camera sits at eye height in the player, whose own skin is hidden so
        // as not to block the view.
        Near.Equal(new(0, 1.63f, 0), View.Position, within: 0.02f);
        Assert.False(ines.Player.networkSetup.Skin!.Enabled);
        ines.Click("Switch camera").Step(2);
        Assert.True(ines.Player.networkSetup.Skin.Enabled);

        ines.StandAt(0, 4).Click("Reset position");
        Near.Equal(ines.The<SpawnManager>().spawnTransform.Position, Place, within: 0.02f);

        ines.Click("Quit Tamlo").Click("Cancel").Click("Quit Tamlo");
        // Asking twice is not enough; only the Quit button in the question ends the app.
        Assert.False(ines.App.WantsToQuit);
        Assert.True(ines.Click("Quit").App.WantsToQuit);
    }

    [Fact]
    public void A_driver_is_reset_with_the_vehicle_and_a_passenger_alone()
    {
        var (player, car) = (
            ines.Player,
            ines.Add(Node("Car", new CarController { Enabled = false }).Turned(0, 0, 90))
        );
        (player.isInVehicle, player.vehicle, player.seatNumber) = (true, car.Require<IVehicle>(), 1);
        player.networkSetup.ActivateVehicleObjects(false, isMe: true);
        ines.StandAt(1, 1);
        // In seat 1 the player moves alone: the car stays at the origin, and the controller stays
        // off.
        Assert.Equal((new Vector3(1, 0, 1), Vector3.Zero, false), (Place, car.Position, player.controller.Enabled));

        player.seatNumber = 0;
        ines.StandAt(2, 2);
        // In seat 0 the car goes along. It is set down 2 above the floor and upright, though it
        // lay on its side before.
        Assert.Equal((new Vector3(2, 2, 2), Quaternion.Identity), (car.Position, car.Rotation));
    }
}
