/*
 * Makes a scenario of three events, lists them as timed tasks and has a learner run them until the
 * last one runs out of time. A visitor without rights checks the same lists in between, and the
 * whole run is repeated after the service restarts, from what was saved. MakeEvents has to come
 * before ListThem, and both before RunIt, since each leaves the Events app where the next one
 * starts clicking. The helpers find objects by the titles given in the exhibition field.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

/// <summary>A teacher makes a timed scenario and a class runs it, with pointer and keys only.</summary>
public sealed class ScenarioTour : IDisposable
{
    /// <summary>
    /// Spliced into every document, so that objects do not fall and the ball's height changes
    /// through the scenario alone.
    /// </summary>
    private const string Still = "'gravity': false, 'kinematic': true";

    /// <summary>
    /// Numbers restart in each group: two ungrouped events, then the crate's as the first of its
    /// own group. Tasks are numbered straight through.
    /// </summary>
    private static readonly string[] Events = ["1 Send it up", "2 Come closer", "1 Open the crate"];
    private static readonly string[] Tasks = ["1 Send it up 60 s", "2 Come closer 45 s", "3 Open the crate 5 s"];

    private readonly Tour tour = new(nameof(ScenarioTour));
    /// <summary>
    /// With two dollar signs only doubled braces insert a value, so the single ones stay plain
    /// JSON. Positions matter to RunIt: the ball starts at height 1 and the poster stands at x = 2,
    /// straight ahead of where the learner starts to walk.
    /// </summary>
    private readonly Exhibition exhibition = new(
        $$"""
        'Documents': [
          { 'randomNumber': '1', 'Titre': 'Crate', 'Fichier': 'Crate.glb', 'Position': [-1.6, 0, 3], {{Still}} },
          { 'randomNumber': '2', 'Titre': 'Ball', 'Fichier': 'Hopper.glb', 'Position': [-0.9, 1, 2], 'Scale': [0.5, 0.5, 0.5], {{Still}} },
          { 'randomNumber': '3', 'Titre': 'Poster', 'Fichier': 'Sunset.png', 'Position': [2, 1.5, 5], 'Rotation': [0, 180, 0], {{Still}} },
          { 'randomNumber': '4', 'Titre': 'Score', 'Type': 'UnityObject', 'Description': 'Objects/Counter', 'Position': [-2.6, 1.6, 4], {{Still}} }]
        """
    );

    public void Dispose()
    {
        tour.Dispose();
        exhibition.Dispose();
    }

    [Fact]
    public void A_scenario_is_made_run_and_run_again_after_a_restart()
    {
        var teacher = exhibition.Enter("teacher").StandAt(0.8f, 0);
        var learner = exhibition.Enter("learner");
        MakeEvents(teacher);
        ListThem(teacher);

        // She enters before Save is clicked, so her lists must be right without it.
        var late = exhibition.Enter("ines").OpenApp("Events");
        AssertLists(late);
        Assert.False(
            late.Find<Button>("Start tasks").IsUsable || late.Find<Button>("Unlist").IsUsable || late.Sees("Save")
        );
        Shot(late, "8-without-rights");
        late.Kill();

        teacher.Click("Save").WaitFor("Are you sure you want to save ?");
        Shot(teacher, "9-saving");
        teacher.Click("Confirm").WaitFor("Events and tasks saved");
        RunIt(teacher, learner);
        Shot(learner, "10-out-of-time");

        teacher.Kill();
        learner.Kill();
        // Both clients are gone before the restart, so the second run can't lean on what they held
        // in memory.
        exhibition.School.RestartService();
        teacher = exhibition.Enter("teacher").StandAt(0.8f, 0).OpenApp("Events");
        AssertLists(teacher);
        RunIt(teacher, exhibition.Enter("learner"));
    }

    /// <summary>
    /// Reads the viewer's own copy of the counter; asked of the teacher, it shows that what the
    /// learner set off has arrived there.
    /// </summary>
    private static int ScoreOf(Attendee viewer) => viewer.Placed("Score").Object.Require<CounterVariable>().value;

    /// <summary>
    /// Starts by clicking All events, so it works from either list, and leaves the app on Tasks.
    /// </summary>
    private static void AssertLists(Attendee viewer)
    {
        viewer.Click("All events").Pass(0.2f);
        Assert.Equal(Events, viewer.ListedEvents);
        viewer.Click("Tasks");
        Assert.Equal(Tasks, viewer.ListedEvents);
    }

    private void Shot(Attendee viewer, string name)
    {
        viewer.Pass(0.2f);
        viewer.CheckLayout();
        tour.Shot(viewer, name);
    }

    /// <summary>
    /// The score chains the events. From 0, the first adds 2; the second needs more than 1 and adds
    /// 3; the third needs exactly 5. Changing one number means changing the others and the scores
    /// checked in RunIt.
    /// </summary>
    private void MakeEvents(Attendee teacher)
    {
        Shot(teacher.OpenApp("Events"), "1-no-events");
        teacher.Animate("Ball", "Rise", 2).Edit("Ball").Click("Events");
        Shot(teacher, "2-empty-form");
        teacher.DescribeEvent("Send it up", "Click the ball");
        teacher
            .AddEntry("IsObjectVisible", "Crate")
            .AddEntry("AddToCounter", "Score", "2")
            .AddEntry("StartAnimation", "Ball");
        Shot(teacher, "3-steps");
        teacher.Click("Create event").WaitFor("Event created");

        teacher.Edit("Poster").Click("Events");
        // This one goes off when a player walks into the poster. The other two name no trigger and
        // rely on the default, a click.
        teacher.DescribeEvent("Come closer", "Walk up to the poster", "EnterCollideWithPlayer");
        teacher.AddEntry("IsCounterBigger", "Score", "1").AddEntry("AddToCounter", "Score", "3").Click("Create event");

        teacher.Edit("Crate").Click("Events");
        teacher.DescribeEvent("Open the crate", "Click the crate, quickly");
        // The spaces around the name are deliberate: ListThem looks for "Finale (1 event)", so the
        // name has to be trimmed.
        teacher.Choose("Group", "Add new group...").Type("Name of the new group", " Finale ").Press(Key.Enter);
        teacher.AddEntry("IsCounterEqual", "Score", "5").AddEntry("HideObject", "Crate");
        teacher.Click("Create event").Click("Event list");
    }

    private void ListThem(Attendee teacher)
    {
        // The crate is added second on purpose. Moving "Come closer" earlier then yields the order
        // in Tasks, which tests the reordering.
        foreach (var (name, seconds) in new[] { ("Send it up", "60"), ("Open the crate", "5"), ("Come closer", "45") })
            teacher.Type("Seconds", seconds).Click("Add as task", near: name);
        Assert.True(teacher.Sees("Ungrouped (2 events)") && teacher.Sees("Finale (1 event)"));
        Shot(teacher, "4-events");
        teacher.Click("Tasks").Click("Earlier", near: "Come closer");
        AssertLists(teacher);
        Shot(teacher, "5-tasks");

        var usual = teacher.Window.Size;
        teacher.Window.Size = new(1024, 600);
        teacher.Click("All events");
        Shot(teacher, "6-small-events");
        teacher.Click("Edit", near: "Come closer");
        Shot(teacher, "7-small-update");
        teacher.Click("Event list").Window.Size = usual;
    }

    /// <summary>
    /// Needs the Events app open on the teacher's side and a counter at 0, as the scores are
    /// compared exactly. That is why the second run takes place in a newly entered room.
    /// </summary>
    private void RunIt(Attendee teacher, Attendee learner)
    {
        learner.StandAt(0, 0);
        teacher.Click("Start tasks").WaitFor("Stop tasks");
        learner.WaitFor("Click the ball").Click(learner.Placed("Ball").Object).WaitFor("Walk up to the poster");
        Assert.Equal(2, teacher.Placed("Ball").Object.Position.Y, 0.05f);
        Assert.Equal(2, ScoreOf(teacher));

        // Walking forward from z = 2 brings the learner into the poster at z = 5, which sets off
        // the second event.
        learner.StandAt(2, 2).Walk(1.5f, Key.W).WaitFor("Click the crate, quickly");
        Assert.Equal(5, ScoreOf(teacher));
        // The crate's task lasts 5 seconds and nobody clicks it. The limit of 6 leaves one to
        // spare, and the crate must still be there because its HideObject step did not run.
        learner.WaitFor("Task failed due to time!!", within: 6);
        Assert.True(learner.Sees("2/3") && learner.Placed("Crate").Object.Active);
        teacher.Click("Stop tasks").WaitFor("Start tasks");
    }
}
