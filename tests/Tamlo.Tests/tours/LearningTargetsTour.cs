/*
 * Follows learning targets from a teacher's form to the lists of a whole class. WriteOne and
 * StartFromIt fill the form in Training mode and save two targets to disk; SendToTheClass then
 * returns in Learning mode and compares the rows in three clients. The steps must run in this
 * order, because the last one expects exactly the targets saved by the first two. All of them
 * share the teacher and the Folder property.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class LearningTargetsTour : IDisposable
{
    private const string Work = "Empty classroom";
    private const string Write = "Write a learning target";
    private const string Send = "Send the learning targets";

    private readonly School school = new();
    private readonly Tour tour = new(nameof(LearningTargetsTour));
    private readonly Attendee teacher;

    public LearningTargetsTour() => teacher = school.Enter("teacher", Work, mode: "Training");

    /// <summary>
    /// Worked out on each use, since it depends on the teacher that the constructor sets after the
    /// field initializers have run.
    /// </summary>
    private string Folder => Path.Combine(teacher.App.Platform.DataFolder, "Targets");

    public void Dispose()
    {
        tour.Dispose();
        school.Dispose();
    }

    [Fact]
    public void A_teacher_writes_targets_in_training_and_sends_them_to_the_class()
    {
        WriteOne();
        StartFromIt();
        SendToTheClass();
    }

    private void Shot(Attendee viewer, string name)
    {
        viewer.CheckLayout();
        tour.Shot(viewer, name);
    }

    /// <summary>
    /// The message must appear within a second, and a little more than that passes before the
    /// caller goes on.
    /// </summary>
    private void Refused(string button, string message) => teacher.Click(button).WaitFor(message, within: 1).Pass(1.1f);

    /// <summary>
    /// Needs the target form to be open, and returns to it with the step saved.
    /// </summary>
    private void AddStep(string title, string description, string minutes) =>
        teacher
            .Click("Add step")
            .Type("Step title", title)
            .Type("Description", description)
            .Type("Minutes", minutes)
            .Click("Save step");

    private void WriteOne()
    {
        teacher.Click(Write).Click("Add target");
        Assert.False(teacher.Player.canMove);
        // The refusals come in the order title, time, steps, and each keeps what was typed, so
        // filling one field leads to the next message.
        Refused("Save target", "Target title is a mandatory field");
        teacher.Type("Target title", "Name the planets");
        Refused("Save target", "Target time is a mandatory field");
        teacher.Type("Minutes", "12.5");
        Refused("Save target", "You have to add at least 1 step");
        teacher.Click("Add step").Type("Step title", "Forgotten");
        Refused("Save step", "Step description is a mandatory field");
        Shot(teacher, "step");
        // The discarded step must leave no trace: the class later sees Look as Step1.
        teacher.Click("Discard step");
        AddStep("Look", "Walk along the row of planets", "5");
        AddStep("Tell", "Say their names in order", "7.5");
        teacher.Click("Save target");

        // Opening the form stopped the player from walking, and saving has to undo that.
        Assert.True(teacher.Player.canMove);
        var file = Assert.Single(Directory.GetFiles(Folder));
        // The file now ends in a half-written entry, and the target before it must still be
        // offered under Saved targets.
        File.AppendAllText(file, """{"title":"Cut sho""");
    }

    private void StartFromIt()
    {
        // Starting from a saved target takes over its minutes but not its steps: the sent list
        // shows 12.5 minutes and Sort alone for Compare them.
        teacher.Click(Write).Click("Saved targets").Click("Name the planets");
        AddStep("Sort", "Put them in order of size", "3");
        // The title was taken over too, so saving is refused until it is changed.
        Refused("Save target", "A target with this name already exists");
        teacher.Click("Saved targets");
        Shot(teacher, "target");
        // Opening the form once more and pressing Escape checks that cancelling gives back
        // movement just as saving does.
        teacher.Type("Target title", "Compare them").Click("Save target").Click(Write).Press(Key.Escape);
        Assert.True(teacher.Player.canMove);
    }

    private void SendToTheClass()
    {
        teacher.Leave().Enter(Work, mode: "Learning");
        var learner = school.Enter("learner", Work);
        var loader = learner.The<TargetsUiLoader>();
        // A learner first sends an empty list to everyone, buffered for later joiners as well, and
        // the rows checked below must come out the same regardless.
        learner.Do(() =>
            loader.Object.Require<NetworkView>().Call(To.AllBuffered, loader.loadMenu, Array.Empty<string>())
        );
        // The second click must not double the rows, as the exact comparison below shows.
        teacher.Click(Send).Click(Send);
        // This client joins after the sending and must still get the full list.
        var late = school.Enter("ines", Work);

        foreach (var viewer in (Attendee[])[teacher, learner, late])
            Assert.Equal(
                [
                    "Target: Name the planets",
                    "Time: 12.5 Minutes",
                    "Step1: Look",
                    "Description: Walk along the row of planets",
                    "Estimated time: 5 Minutes",
                    "Step2: Tell",
                    "Description: Say their names in order",
                    "Estimated time: 7.5 Minutes",
                    "Target: Compare them",
                    "Time: 12.5 Minutes",
                    "Step1: Sort",
                    "Description: Put them in order of size",
                    "Estimated time: 3 Minutes",
                ],
                viewer.The<TargetsUiLoader>().spawnContent.Children.Select(row => row.Require<Label>().Text)
            );
        late.Window.Size = new(1024, 600);
        late.Pass(0.3f);
        Shot(late, "list");
        Assert.False(late.Click("Hide the targets").Sees("Step1"));
        Assert.True(late.Click("Learning targets").Sees("Step1"));

        // The name now contains a step out of the folder. GetFiles doesn't look into subfolders,
        // so the final count covers files directly in Folder.
        teacher.Do(() => SceneData.instance.tpName = "../Elsewhere");
        teacher.Do(() => TargetsCreator.Instance!.SaveIntoJson("{}"));
        Assert.Equal(2, Directory.GetFiles(Folder).Length);
    }
}
