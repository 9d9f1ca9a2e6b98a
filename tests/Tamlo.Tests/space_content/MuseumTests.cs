/*
 * Checks a dropdown, a bowling ball and the ribbon-cutting scissors through simulated input. The
 * first two tests build a small scene in a Rig and step it by hand. The last two open the Museum
 * space for two attendees of one School: the learner acts, and the teacher's copy shows whether
 * the result travelled. Each test owns and disposes its rig or school, so nothing carries over
 * between them. The assertions depend on the Step and Pass calls before them, which give input,
 * physics and messages time to take effect.
 */
using Tamlo.Client;
using static Tamlo.Client.DropdownDirection;
using static Tamlo.Content.Build;

namespace Tamlo.Tests;

public class MuseumTests
{
    /// <summary>
    /// Each row gives the mode, how far below the middle the dropdown sits, and the expected
    /// direction with Y growing downwards. Auto turns towards the middle: 60 below it opens
    /// upwards, 60 above it opens downwards. Up and Down hold their side even at -60 and 270.
    /// </summary>
    [Theory]
    [InlineData(DirectionMode.Default, 60, 0, 1)]
    [InlineData(DirectionMode.Auto, 60, 0, -1)]
    [InlineData(DirectionMode.Auto, -60, 0, 1)]
    [InlineData(DirectionMode.Up, -60, 0, -1)]
    [InlineData(DirectionMode.Down, 270, 0, 1)]
    [InlineData(DirectionMode.Left, 0, -1, 0)]
    [InlineData(DirectionMode.Right, 0, 1, 0)]
    public void A_list_opens_on_the_chosen_side(DirectionMode mode, float belowMiddle, int rightward, int downward)
    {
        using var rig = new Rig();
        var dropdown = Dropdown("Room", "Fossils", "Paintings", "Space")
            .Width(200)
            .With(new DropdownDirection { mode = mode });
        rig.Add(Screen("Guide", dropdown.Where(it => it.Offset = new(0, belowMiddle))).Object);
        rig.Step();

        rig.Click("Fossils").Step();

        // Normalising removes the distance and rounding removes a slight slant, so a list anywhere
        // beneath the dropdown gives (0, 1).
        var way = Vector2.Normalize(dropdown.List.Area.Center - dropdown.Area.Center);
        Assert.Equal(new(rightward, downward), Vector2.Round(way));
        Assert.True(dropdown.List.Area.Intersect(dropdown.Area).IsEmpty);
    }

    [Fact]
    public void A_ball_is_thrown_level_and_is_reset_neither_in_the_hand_nor_twice_in_a_second()
    {
        using var rig = new Rig();
        var (ball, body) = (new BowlingBall { startPos = new(0, 0, -5) }, new RigidBody { HasGravity = false });
        rig.Add(Node("Ball", new NetworkView(), new SphereCollider(), body, ball));
        // Moves the ball away first, so a position left by an earlier call can't pass for a reset.
        bool Returns()
        {
            rig.Do(() => ball.Object.Position = default);
            rig.Do(ball.RequestReset);
            rig.Step(2);
            return ball.Object.Position == ball.startPos;
        }

        rig.Do(() => ball.OnGrab(new()));
        Assert.False(Returns());
        // The release drops the vertical part and multiplies the rest by 2.5: (1, 3, 2) becomes
        // (2.5, 0, 5).
        rig.Do(() => body.Velocity = new(1, 3, 2));
        rig.Do(() => ball.OnRelease(new()));
        Assert.Equal(new(2.5f, 0, 5), body.Velocity);

        // The first reset is accepted, the next one follows within the second and is refused, and
        // after the pause it works again.
        Assert.True(Returns());
        Assert.False(Returns());
        rig.Pass(1);
        Assert.True(Returns());
    }

    [Fact]
    public void Scissors_let_go_in_vr_are_back_on_their_stand_for_all()
    {
        using var school = new School();
        var watcher = school.EnterSpace("teacher", "Museum");
        var cutter = school.EnterSpace("learner", "Museum", device.VR).WaitForAvatars();
        var (scissors, seen) = (cutter.App.Scenes.Find("Scissors")!, watcher.App.Scenes.Find("Scissors")!);
        var stand = scissors.Position;

        cutter.StandAt(1.2f, -18).Pass(0.5f);
        cutter.Grab(scissors).Pass(1);
        cutter.LetGo().Pass(1);
        // Without this check the test would also pass for scissors that had never left the stand.
        Assert.True(scissors.Position.Y < 0.5f, "dropped at the feet");
        cutter.Pass(2);
        watcher.Pass(0.5f);

        Near.Equal(stand, scissors.Position, within: 0.05f);
        Near.Equal(stand, seen.Position, within: 0.05f);
    }

    [Fact]
    public void Scissors_aimed_at_the_ribbon_from_arms_length_go_to_it_show_it_and_cut_it_for_all()
    {
        using var school = new School();
        var watcher = school.EnterSpace("teacher", "Museum");
        var cutter = school.EnterSpace("learner", "Museum").WaitForAvatars();
        var (ribbon, seen) = (cutter.The<CutManager>(), watcher.The<CutManager>());
        var scissors = cutter.App.Scenes.Find("Scissors")!;
        // Taken from close by, they are held close by, and a mouse can't push them out to the ribbon by feel.
        cutter.StandAt(2.1f, -17.9f).Pass(0.5f);
        cutter.Grab(scissors);
        cutter.StandAt(0.4f, -15.2f).Pass(0.5f);

        // Beside the ribbon the blades only snip.
        cutter.PointAt(ribbon.Object.Position + new Vector3(3.2f, 0, 0)).Pass(0.5f);
        Assert.True(cutter.Sees("Snip"));
        Assert.Equal(Color.Black, ribbon.meshRenderer.Material!.Emission);
        cutter.Press(Key.F).Pass(1.5f);
        // Read from the watcher's copy: a renderer still enabled means the snip cut nothing.
        Assert.True(seen.meshRenderer.Enabled);

        cutter.PointAt(ribbon.Object.ToWorld(new(0.5f, -0.08f, 0))).Pass(0.5f);
        Assert.True(cutter.Sees("Cut") && !cutter.Sees("Snip"));
        Assert.Equal(ribbon.Glow, ribbon.meshRenderer.Material.Emission);
        cutter.Press(Key.F).Pass(1.5f);
        watcher.Pass(0.5f);
        Assert.False(seen.meshRenderer.Enabled);
    }
}
