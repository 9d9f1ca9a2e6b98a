/*
 * Plays a learner on a phone-sized window using raw touch events, with a teacher on another client
 * to witness the walking and the leaving. Local helpers turn thumb gestures into pointer events,
 * with the finger number as pointer id, so two fingers can be down together. A finger stays down
 * until `Lift` names it, so each part of the test releases its fingers before the next begins.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public class MobileTour
{
    [Fact]
    public void Two_thumbs_walk_look_run_jump_and_pinch()
    {
        using var school = new School();
        using var tour = new Tour(nameof(MobileTour));
        var teacher = school.Enter("teacher", "The solar system").WaitForAvatars().StandAt(1.5f, 4);
        var ines = school.Enter("learner", "The solar system", device.MOBILE).WaitForAvatars().StandAt(-1, -2);
        // The pinch positions below are fixed pixels, so they depend on this size.
        ines.Window.Size = new(1024, 600);
        var (player, controls) = (ines.Player, ines.Player.Object.Require<PCPlayerUiManager>());
        var orbit = player.mainCamera.Object.Require<CameraOrbit>();
        teacher.Walk(0.2f, Key.S);

        void Touch(int finger, Vector2 at) =>
            ines.Send(new PointerButtonEvent(Key.MouseLeft, true, at, Pointer: finger));
        void Lift(params int[] fingers) =>
            ines.Send([
                .. fingers.Select(each => new PointerButtonEvent(Key.MouseLeft, false, default, Pointer: each)),
            ]);
        // A full tilt is 40 pixels from the stick's centre. Screen y grows downwards, hence the
        // minus: up = 1 lands 40 pixels above. The stick must be on screen, or there is no pixel
        // to start from.
        void Tilt(int finger, Joystick stick, float right, float up) =>
            Touch(finger, ines.PixelOf(stick)!.Value + new Vector2(right, -up) * 40);
        // Returns the change in the camera's wanted distance, negative when it comes closer. The
        // first finger rests at x = 300 and just the second one moves.
        float Pinched(float from, float to)
        {
            var before = orbit.desiredDistance;
            Touch(1, new(300, 200));
            Touch(2, new(300 + from, 200));
            ines.Send(new PointerMoveEvent(new(300 + to, 200), default, Pointer: 2));
            Lift(1, 2);
            return orbit.desiredDistance - before;
        }

        Tilt(1, controls.movean, 0, 1);
        Tilt(2, controls.rotationan, 0.3f, 0);
        ines.Pass(0.5f);
        Assert.Equal("Walk", teacher.PlayerOf("learner").anim.Playing);
        Assert.InRange(orbit.xDeg, 15, 30);
        tour.Shot(ines.CheckLayout(), "walking");
        Lift(1, 2);

        ines.Click("Run");
        Tilt(1, controls.movean, -1, 0);
        ines.Pass(0.3f);
        Assert.Equal("Run", player.anim.Playing);
        ines.Click("Jump").Pass(0.2f);
        Assert.True(player.Object.Position.Y > 0.6f);
        tour.Shot(ines, "jumping");

        // The stick is put away under the thumb, and must not go on walking.
        ines.Switch("Sticks", false).Pass(1);
        Assert.Equal("Idle0", player.anim.Playing);
        Lift(1);

        // Here the second finger lands at x = 550, right of the window's middle at 512, and the
        // spread must change nothing. In the next call it lands at 450 and the same 50-pixel
        // spread must zoom in.
        Assert.Equal(0, Pinched(250, 300));
        Assert.True(Pinched(150, 200) < -0.5f);

        ines.Click("Go home").Click("Stay").Click("Show controls");
        Assert.True(controls.movean.IsRunning);
        ines.Click("Go home").Click("Leave");
        ines.WaitForScene("HomeScene");
        Assert.Equal(["teacher"], teacher.PlayerNames);
    }
}
