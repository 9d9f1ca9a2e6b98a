using Tamlo.Client;

namespace Tamlo.Tests;

// One's own avatar where the camera has no room behind.
public sealed partial class ReadingTour
{
    /// <summary>
    /// Zoomed out at the classroom's wall of windows, backing into it and turning the view to the room, one sees one's
    /// avatar, or looks through one's own eyes; and the view never jumps on the way.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(8)]
    public void At_the_window_wall_the_player_sees_their_avatar_or_looks_through_their_eyes(int framesPerSecond)
    {
        using var school = new School();
        var anna = school.Enter("teacher", "The solar system").WaitForAvatars();
        school.FrameLength = 1f / framesPerSecond;
        var (camera, setup) = (anna.Player.mainCamera, anna.Player.networkSetup);
        var orbit = camera.Object.All<CameraOrbit>().Single(each => each.Enabled);
        var eyes = orbit.target!;
        anna.Wheel(-6).Pass(1);
        Vector3 Offset() => camera.Object.Position - eyes.Position;
        void IsSeenOrFirstPerson(string when)
        {
            var (offset, seen) = anna.Do(() => (Offset(), camera.PixelOf(eyes.Position)));
            var isSeen =
                setup.Skin!.Enabled
                && seen is { } at
                && at.X is > 0 and var x
                && x < anna.Window.Size.X
                && at.Y > 0
                && at.Y < anna.Window.Size.Y;
            Assert.True(
                isSeen || (!setup.Skin.Enabled && MathF.Abs(offset.Y) < 0.1f),
                $"{when}, the camera is {offset} from the eyes, the avatar is {(setup.Skin.Enabled ? $"seen at {seen}" : "hidden")}."
            );
        }

        // Facing the room, back into the wall.
        anna.StandAt(-4.5f, -1.5f).Look(right: 90 - orbit.xDeg).Pass(0.5f);
        var (before, was) = (Offset(), eyes.Position);
        anna.Hold(Key.S);
        for (var time = 0f; time < 3; time += school.FrameLength)
        {
            anna.Step();
            var (offset, step) = (Offset(), Vector3.Distance(was, eyes.Position));
            // As the wall comes nearer, the camera comes in by what the player steps back, and a little more.
            Assert.True(
                Vector3.Distance(offset, before) < 1.5f * step + 0.1f,
                $"The view jumped from {before} to {offset} from the eyes, {time:0.00} s into backing up."
            );
            (before, was) = (offset, eyes.Position);
            IsSeenOrFirstPerson($"{time:0.00} s into backing up");
        }
        anna.Release(Key.S).Pass(0.5f);
        Assert.InRange(anna.Player.Object.Position.X, -6.8f, -6.6f);
        tour.Shot(anna.CheckLayout(), $"camera-01-backed-into-the-window-wall-at-{framesPerSecond}-fps");

        // Facing the windows, turn the view round to the room, by a little in each frame as a drag does.
        anna.Look(right: 180).Pass(0.5f);
        IsSeenOrFirstPerson("Looking at the windows");
        float Aside() => anna.Do(() => Vector3.Dot(Offset(), camera.Object.Right));
        var aside = Aside();
        for (var turned = 2; turned <= 180; turned += 2)
        {
            anna.Look(right: 2).Step();
            IsSeenOrFirstPerson($"Turned {turned}° from the windows");
            // Coming in off the wall beside it, the camera does not jump back behind the player.
            Assert.True(
                MathF.Abs(Aside() - aside) < 0.25f,
                $"Turned {turned}° from the windows, the camera stepped sideways from {aside} to {Aside()}."
            );
            aside = Aside();
            if (turned == 90)
            {
                Assert.True(setup.Skin!.Enabled, "Looking along the wall, the avatar is hidden.");
                tour.Shot(anna.CheckLayout(), $"camera-02-along-the-window-wall-at-{framesPerSecond}-fps");
            }
        }
        tour.Shot(anna.CheckLayout(), $"camera-03-turned-to-the-room-at-{framesPerSecond}-fps");
    }
}
