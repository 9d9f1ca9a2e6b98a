/*
 * Follows a teacher who writes, saves, plays and copies an animation while a learner watches and
 * another joins late. The constructor puts both in the same room, and one long test runs five
 * stages in order, each relying on what the previous one left behind. The teacher's web requests
 * pass through a handler that can be made to fail, which lets a stage check an unsaved state. Shot
 * checks the layout and takes a picture at chosen moments.
 */
using System.Net;
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class AnimationTour : IDisposable
{
    private const string Work = "The solar system";

    private readonly School school = new();
    private readonly Tour tour = new(nameof(AnimationTour));
    private readonly Attendee teacher;
    private readonly Attendee learner;
    /// <summary>
    /// Read anew at each request, so a test can make one save fail and let the next succeed.
    /// </summary>
    private bool isServiceDown;

    public AnimationTour()
    {
        // Answers with an error while the service is down; null lets the request go on as usual.
        HttpResponseMessage? Answer(HttpRequestMessage _) => isServiceDown ? new(HttpStatusCode.BadGateway) : null;
        teacher = school
            .SignIn("teacher", adjust: platform => platform with { MakeHttpHandler = () => new Detour(Answer) })
            .Enter(Work)
            .StandAt(0.4f, 1.2f);
        learner = school.Enter("learner", Work).StandAt(-2.2f, 0.6f);
    }

    public void Dispose()
    {
        tour.Dispose();
        school.Dispose();
    }

    [Fact]
    public void A_teacher_animates_an_object_for_a_learner_and_a_late_joiner()
    {
        UseAnUnsavedCopy();
        Write();
        Save();
        Play();
        CarryByFile();
    }

    /// <summary>
    /// Null until the animation has reached this viewer, which the stages use to wait for it.
    /// </summary>
    private static CustomAnimation? Hop(Attendee viewer, string placed = "Mars") =>
        viewer.AnimationsOf(placed).GetAnimationByName("Hop");

    private void Shot(string name)
    {
        teacher.Pass(0.3f);
        teacher.CheckLayout();
        tour.Shot(teacher, name);
    }

    /// <summary>No saved record tells a late joiner that this object has animations.</summary>
    private void UseAnUnsavedCopy()
    {
        var original = teacher.Placed("Mars");
        teacher.Edit("Mars").Click("Clone").Until(() => teacher.Edited is null);
        // Renaming the original leaves the clone as the only "Mars", so all later lookups by that
        // name find the copy.
        teacher.Do(() => original.SetNetworkName("Red planet"));
        teacher.Pass(2);
    }

    private void Write()
    {
        teacher.Edit("Mars").Click("Animation");
        Shot("empty");
        // Two letters are too few, so no animation may be added.
        teacher.Type("Name (3+ letters)", "Ho").Click("Add animation");
        Assert.Empty(teacher.AnimationsOf("Mars").animations);
        teacher.Type("Name (3+ letters)", "Hop").Click("Add animation");
        teacher.AddStep("Upward", 2.5f).AddStep("Downward", 1.5f).Switch("Loop", true);
        Shot("written");
        // Adding an animation reaches the learner at once, with the same number, but its steps
        // stay with the teacher until they are saved.
        Assert.Equal((Hop(teacher)!.randomNumber, 0), (Hop(learner)!.randomNumber, Hop(learner)!.steps.Count));
    }

    private void Save()
    {
        isServiceDown = true;
        teacher.Click("Save").WaitFor("The animations were not saved");
        Assert.True(teacher.Sees("Not saved"));
        isServiceDown = false;
        teacher.Click("Save").WaitFor("Animations saved");
        // Waits for both steps and the loop flag, since the success message appears on the
        // teacher's screen and the learner's copy may follow later.
        learner.Until(() => Hop(learner) is { steps.Count: 2, isLoop: true });
        Assert.False(teacher.Sees("Not saved"));
    }

    private void Play()
    {
        // Seeing "Pause" and then "Play all" again means that the step has started and finished,
        // so the height can be compared.
        teacher.Choose("Steps", "Upward").Click("Play step").WaitFor("Pause").WaitFor("Play all").Pass(0.5f);
        Assert.Equal(2.5f, learner.Placed("Mars").Object.Position.Y, 0.01f);
        teacher.Click("Play all").Pass(3.3f);
        Shot("playing");
        teacher.Click("Pause").WaitFor("Resume");

        // Joins while the animation is paused, and must show the same pose and then resume with
        // the rest.
        var late = school.Enter("ines", Work);
        Assert.True(late.AnimationsOf("Mars").isPaused);
        late.AgreesWith(teacher);
        teacher.Click("Resume").Pass(0.3f);
        Assert.True(late.AnimationsOf("Mars").isPlaying);

        var learners = learner.AnimationsOf("Mars");
        // A learner's call to delete Hop must not be obeyed: the late joiner comes back and still
        // finds both steps.
        learner.Do(() => learners.View.Call(To.Others, learners.RPC_DeleteAnimation, "Hop"));
        teacher.Click("Stop").WaitFor("Play all");
        late.Leave().Enter(Work);
        Assert.Equal((2, null), (Hop(late)!.steps.Count, late.AnimationsOf("Mars").currentPlayingAnim));
    }

    private void CarryByFile()
    {
        teacher.Click("Files");
        Assert.True(teacher.Sees("No files yet"));
        teacher.Click("Keep the chosen animation as a file").Click("Close");
        // Venus gets an animation of its own first, so deleting Hop later can show that Dip is
        // left alone.
        teacher.StopEditing().Animate("Venus", "Dip", 1).Edit("Venus").Click("Animation").Click("Files");
        Shot("files");
        teacher.Click("Load here").WaitFor("Not saved").Click("Save").WaitFor("Animations saved");
        learner.Until(() => Hop(learner, "Venus") is not null);
        // The loaded steps must start where Venus stands, not where Mars stood when the file was
        // made.
        var start = Hop(learner, "Venus")!.steps[0].startTransform.GetPosition();
        Assert.Equal(0, Vector3.Distance(teacher.Placed("Venus").Object.Position, start), 0.01f);

        teacher.Click("Files").Click("Delete file").WaitFor("No files yet").Click("Back");
        teacher.Click("Delete step").Choose("Steps", "Downward").Click("Delete animation").Pass(0.3f);
        Assert.Equal(["Dip"], learner.AnimationsOf("Venus").animations.Select(each => each.animationName));
        teacher.Window.Size = new(1024, 600);
        Shot("small");
    }
}
