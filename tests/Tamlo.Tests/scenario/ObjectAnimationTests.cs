/*
 * Checks how an object plays, pauses, stops, saves and loads its animations, on a single door
 * without other clients. The constructor gives the door the animation Rise, whose three steps lift
 * it from 0 to 3, and counts its finishes. The timing tests rest on one figure: a step waits 0.3
 * seconds and moves for 1, so a pass of Rise takes 3.9 seconds. The file tests work in the
 * platform's data folder, partly behind the back of the animation system.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class ObjectAnimationTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly AnimationSystem door;
    private readonly CustomAnimation rise;
    private int finishes;

    public ObjectAnimationTests()
    {
        door = rig.Add(Node("Door", new NetworkView(), new AnimationSystem())).Require<AnimationSystem>();
        Step Lift(int from) => new($"From {from}", At(from), At(from + 1));
        rise = rig.Do(() => door.CreateAnimation("Rise", [Lift(0), Lift(1), Lift(2)], "1"))!;
        rise.onFinishAnimation.Add(_ => finishes++);
    }

    private float Height => door.Object.Position.Y;
    private string Folder => Path.Combine(rig.App.Platform.DataFolder, "Animations");

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_step_waits_then_eases_out_by_the_angles_themselves_whatever_its_object_weighs()
    {
        // With a body that has weight the door must still stay at 0 during the wait and follow its
        // steps exactly.
        rig.Do(() => door.Object.Add(new RigidBody()));
        rig.Do(() => door.PlayAnimation("Rise", false));

        rig.Pass(0.3f);
        Assert.Equal(0, Height, 0.01f);
        rig.Pass(0.5f);
        // Half of the movement's second is over, and easing out gives 1 - 0.5 * 0.5 = 0.75. The
        // angle is 0.75 * 450 = 337.5, which shows that the full 450 degrees are turned and not
        // the short way of 90.
        Assert.Equal(0.75f, Height, 0.01f);
        Assert.Equal(337.5f, door.Object.Euler.Y, 0.1f);
        // Brings the time to 3.88 seconds, just short of the end, so that the single step after it
        // has to bring the finish.
        rig.Pass(3.08f);
        Assert.Equal((true, 0), (door.isPlaying, finishes));
        rig.Step();
        Assert.Equal((false, null, 1), (door.isPlaying, door.currentPlayingAnim, finishes));
        Assert.Equal(3, Height, 0.01f);
    }

    [Fact]
    public void A_loop_finishes_at_every_pass_and_a_stop_is_no_finish()
    {
        rise.isLoop = true;
        rig.Do(() => door.PlayAnimation("Rise", false));
        // Two passes take 7.8 seconds, and 0.8 seconds into the third the door is at 0.75 again.
        rig.Pass(8.6f);
        rig.Do(door.PauseAnimation);
        rig.Pass(5);
        Assert.Equal((2, rise, true), (finishes, door.currentPlayingAnim, door.isPaused));
        Assert.Equal(0.75f, Height, 0.01f);

        rig.Do(door.ResumeAnimation);
        // 0.8 + 1.3 = 2.1 seconds into the pass is 0.8 seconds into the second step, hence 1.75.
        rig.Pass(1.3f);
        rig.Do(door.StopAnimation);
        rig.Pass(5);
        Assert.Equal((2, false, false), (finishes, door.isPlaying, door.isPaused));
        Assert.Equal(1.75f, Height, 0.01f);
    }

    [Theory]
    [InlineData("one step", 2, 1)]
    [InlineData("inverse step", 1, 1)]
    [InlineData("no steps", 0, 1)]
    [InlineData("unknown name", 0, 0)]
    [InlineData("step deleted", 0, 0)]
    public void Even_a_loop_comes_to_rest(string after, float height, int finished)
    {
        (rise.isLoop, rise.steps[1].InverseAnimation) = (true, after == "inverse step");
        // The loop is already playing when it is interrupted. A single step ends at 2, or at 1
        // when inverted, and finishes once in spite of the loop. An animation without steps also
        // finishes once, where a loop might spin without end. The name rise differs from Rise by
        // its case, so it is unknown: playing it, like deleting a step, stops the door without a
        // finish.
        rig.Do(() =>
        {
            door.PlayAnimation("Rise", false);
            if (after == "no steps")
                rise.steps.Clear();
            if (after == "step deleted")
                door.DeleteStepByName("Rise", "From 2");
            else if (after.EndsWith("step"))
                door.PlayStep("Rise", 1, true);
            else
                door.PlayAnimation(after == "no steps" ? "Rise" : "rise", false);
        });
        rig.Pass(5);

        Assert.Equal((height, finished, null, false), (Height, finishes, door.currentPlayingAnim, door.isPlaying));
    }

    [Fact]
    public void What_waits_for_the_finish_can_start_the_next_animation()
    {
        var fall = rig.Do(() => door.CreateAnimation("Fall", new Step("Down", At(3), At(0)), "2"));
        // The handler runs inside the finish of Rise, so clearing up after Rise must not wipe out
        // the Fall it has just started. At 4.5 seconds Fall is 0.6 seconds old and still playing.
        rise.onFinishAnimation.Add(_ => door.PlayAnimation("Fall", false));
        rig.Do(() => door.PlayAnimation("Rise", false));
        rig.Pass(4.5f);

        Assert.Equal((fall, true), (door.currentPlayingAnim, door.isPlaying));
    }

    [Fact]
    public void A_file_is_written_at_once_and_loads_at_the_objects_own_place()
    {
        Assert.Empty(rig.Do(door.ListFilesInDirectory));
        Assert.True(rig.Do(() => door.OnClickSaveAnimationsLocaly("Rise")));
        Assert.Equal(["Rise"], rig.Do(door.ListFilesInDirectory));
        // Gives null while the door still has an animation called Rise, which is why it is deleted
        // before the next load.
        Assert.Null(rig.Do(() => door.LoadLocalAnimation("Rise")));

        rig.Do(() => door.DeleteAnimation("Rise"));
        door.Object.At(1, 0, 0).Scaled(2);
        // The last step was saved with its end at (0, 3, 0) and scale 1. Loaded on a door at (1,
        // 0, 0) with scale 2, it ends at (1, 3, 0) with scale 2.
        var last = rig.Do(() => door.LoadLocalAnimationExact("Rise"))!.steps[^1].endTransform;

        Assert.Equal((new Vector3(1, 3, 0), new Vector3(2)), (last.GetPosition(), last.GetScale()));
    }

    [Fact]
    public void No_name_leads_out_of_the_folder_and_no_damaged_file_loads()
    {
        rig.Do(() => door.OnClickSaveAnimationsLocaly("Rise"));
        // A real file next to the folder serves as bait: each name below, with .json added, would
        // lead to it. If saving or deleting got through, its text would be changed or gone, and if
        // loading did, the door would have an animation.
        var outside = Path.Combine(Folder, "..", "Out.json");
        File.Move(Path.Combine(Folder, "Rise.json"), outside);
        rig.Do(() => door.DeleteAnimation("Rise"));
        foreach (var name in (string[])["../Out", "..\\Out", outside[..^".json".Length]])
        {
            Assert.False(rig.Do(() => door.SaveIntoJson(name, "")));
            rig.Do(() => door.LoadLocalAnimation(name));
            rig.Do(() => door.OnClickDeleteAnimationFile(name));
        }
        foreach (var text in (string[])["", "{}", "[1]", """{"animationName":"Cut","steps":[{"""])
        {
            File.WriteAllText(Path.Combine(Folder, "Bad.json"), text);
            rig.Do(() => door.LoadLocalAnimationExact("Bad"));
        }

        Assert.Empty(door.animations);
        Assert.Contains("From 2", File.ReadAllText(outside));
    }

    /// <summary>
    /// Angles grow by 450 degrees a level and are not brought back below 360, so that a test can
    /// tell a full turn from its remainder.
    /// </summary>
    private static AnimationTransform At(int level) => new(new(0, level, 0), new(0, 450 * level, 0), Vector3.One);
}
