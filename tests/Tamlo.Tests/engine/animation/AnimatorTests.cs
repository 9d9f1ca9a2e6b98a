/*
 * Tests the animator by the X position it gives to one object, Hand. Body builds a graph in which
 * Walk, Wave and Clap hold the hand at 10, 20 and 30, and Reach slides it from 0 to 1, so HandX
 * tells which states are at work and how far they are mixed. Tests set parameters or play a state
 * by name, let time pass in the rig and compare. The track test needs no animator, and the loose
 * clip test takes the graph away.
 */
namespace Tamlo.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly Animator animator = new() { Graph = Body() };

    public AnimatorTests() => rig.Add(Node("Player", animator, Node("Avatar", Node("Hand"))));

    private float HandX => animator.Object.FindInTree("Hand")!.LocalPosition.X;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(Between.Step, 0)]
    [InlineData(Between.Linear, 2)]
    [InlineData(Between.Cubic, 2.375f, 99f, 0f, 4f, 0f, 8f, 99f)]
    public void A_track_passes_between_its_keys_and_holds_beyond_them(
        Between between,
        float expected,
        params float[] cubic
    )
    {
        // A cubic key has three values: the slope coming in, the value itself and the slope going
        // out. The outer slopes of 99 must have no effect. At 1.5, a quarter of the way through
        // two seconds, the slope of 4 adds 0.140625 * 2 * 4 = 1.125 and the end value 0.15625 * 8
        // = 1.25, together 2.375.
        var values = (cubic.Length > 0 ? cubic : [0, 8]).Select(x => new Vector4(x));
        var track = new MotionTrack
        {
            Between = between,
            Times = [1, 3],
            Values = [.. values],
        };

        // Times 0 and 9 lie outside the keys at 1 and 3, so the first and last values hold.
        Assert.Equal([0, expected, 8], new[] { 0, 1.5f, 9 }.Select(time => track.At(time).X));
    }

    [Fact]
    public void States_fade_into_each_other_without_a_jump_even_when_a_fade_is_cut_short()
    {
        animator.Set("Status", 7);
        rig.Pass(0.5f);
        Assert.Equal(("Walk", true), (animator.Playing, animator.IsFading));
        // Idle has no clip, so the hand rests at 0. Halfway through the one-second fade to 10 it
        // is at 5.
        Assert.Equal(5, HandX, 0.01);

        animator.Set("isWaving", true);
        rig.Pass(0.1f);
        // The new fade sets out from the pose on show, 5, not from Walk's 10, and after a tenth of
        // a second reaches 6.5.
        Assert.Equal(float.Lerp(5, 20, 0.1f), HandX, 0.01);

        rig.Pass(2);
        Assert.Equal(("Wave", false, 20), (animator.Playing, animator.IsFading, HandX));
    }

    [Fact]
    public void A_trigger_is_used_once_and_its_state_ends_with_its_clip()
    {
        animator.Fire("Clap");
        rig.Pass(0.9f);
        Assert.Equal(("Clap", false), (animator.Playing, animator.HasFinished));

        rig.Pass(0.6f);
        // The clip lasts one second and has ended by 1.5. A trigger that was not used up would
        // start Clap again instead of leaving Idle in place.
        Assert.Equal(("Idle", 0), (animator.Playing, HandX));
    }

    [Fact]
    public void A_state_that_has_ended_runs_back_at_once_when_its_speed_turns()
    {
        animator.Play("Reach");
        rig.Pass(3);
        Assert.Equal((true, 1), (animator.HasFinished, HandX));

        animator.Set("direction", -1);
        // Three seconds have passed in a clip of one. Running back must start from the clip's end,
        // 1 - 0.2 = 0.8, without first working off the time beyond it.
        animator.Play("Reach");
        rig.Pass(0.2f);
        Assert.Equal(0.8, HandX, 0.01);
    }

    [Fact]
    public void A_loose_clip_plays_once_and_can_be_played_again()
    {
        (animator.Graph, animator.Clips) = (null, [Slide("Open", 0, 1)]);

        // The second round shows that a finished clip starts again from its beginning.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            animator.Play("Open");
            rig.Pass(0.5f);
            Assert.Equal(0.5, HandX, 0.01);
            rig.Pass(0.6f);
            Assert.Equal((false, 1), (animator.IsPlaying, HandX));
        }
    }

    [Fact]
    public void A_model_that_replaces_another_takes_up_the_pose_and_late_frames_can_adjust_it()
    {
        animator.Set("Status", 7);
        rig.Pass(2);

        animator.Object.DestroyChildren();
        animator.Object.AddChild(Node("Other", Node("Hand", new Nudge())));
        rig.Step(3);

        // Nudge adds 1 after the animator has set Walk's 10. Three frames still give 11, not 13,
        // because the pose is written afresh in each.
        Assert.Equal(11, HandX);
    }

    [Fact]
    public void Playing_and_fading_allocate_nothing()
    {
        var allocated = 0L;
        // Only the last round counts, as each overwrites the result. The first two warm up the
        // same states and fades, so that one-time allocations are over by then.
        foreach (var status in new[] { 7, 0, 7 })
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            animator.Set("Status", status);
            for (var i = 0; i < 60; i++)
                rig.App.Step(Rig.FrameTime);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The clip is one second long. With from equal to to, it holds the hand in one place.
    /// </summary>
    private static MotionClip Slide(string name, float from, float to) =>
        new() { Name = name, Tracks = [MotionTrack.Move("Hand", (0, new(from, 0, 0)), (1, new(to, 0, 0)))] };

    /// <summary>
    /// A transition from null can leave any state. While Status is 7 and isWaving is true, both of
    /// the first two apply, and Wave, listed first, wins.
    /// </summary>
    private static MotionGraph Body() =>
        new()
        {
            Parameters =
            [
                new("Status", ParameterKind.Int),
                new("isWaving", ParameterKind.Bool),
                new("Clap", ParameterKind.Trigger),
                new("direction", ParameterKind.Float, 1),
            ],
            States =
            [
                new("Idle", null),
                new("Walk", Slide("Walk", 10, 10)),
                new("Wave", Slide("Wave", 20, 20)),
                new("Clap", Slide("Clap", 30, 30), Loops: false),
                new("Reach", Slide("Reach", 0, 1), Loops: false) { SpeedParameter = "direction" },
            ],
            Transitions =
            [
                new(null, "Wave", new MotionCondition("isWaving")) { Fade = 1 },
                new(null, "Walk", new MotionCondition("Status", 7)) { Fade = 1 },
                new("Walk", "Idle", new MotionCondition("Status", 7, Compare.NotEqual)),
                new(null, "Clap", new MotionCondition("Clap")),
                new("Clap", "Idle") { AtEnd = true },
            ],
        };

    private sealed class Nudge : Component
    {
        protected internal override void OnLateFrame() => Object.LocalPosition += Axis.Right;
    }
}
