/*
 * Builds two events that point at each other's objects, then checks what the service holds for
 * them while the sphere is deleted and put back. The test runs as one chain: each save, reload and
 * picture depends on the state left by the step before. `SaveEvents` drives the save dialog and
 * checks the status line, while `Stored` logs in separately and reads events and tasks from the
 * service, so the comparison does not rest on what the client displays. At the end a learner who
 * enters late plays the task, and both clients must agree on the result.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class LessonKeepsTour
{
    private const string Classroom = "Empty classroom";
    private const string HideIt = "Hide the sphere";
    private const string ShowIt = "Show the cube";

    [Fact]
    public void Events_and_their_task_follow_a_sphere_that_the_toolbox_puts_back()
    {
        using var school = new School();
        var teacher = school.Enter("teacher", Classroom, mode: "Training").StandAt(0, 0);
        teacher.Spawn("Cube");
        teacher.StandAt(1.5f, 0).Spawn("Sphere");
        // An event belongs to the object being edited and acts on the object in its entry. The two
        // are crossed on purpose: the cube's event hides the sphere and the sphere's event shows
        // the cube, so deleting the sphere touches both, each in a different way.
        teacher.Edit("Cube").Click("Events");
        teacher.DescribeEvent(HideIt, "Click the cube");
        teacher.AddEntry("HideObject", "Sphere").Click("Create event").WaitFor("Event created");
        teacher.Edit("Sphere").Click("Events");
        teacher.DescribeEvent(ShowIt, "Walk into the sphere", "EnterCollideWithPlayer");
        teacher.AddEntry("ShowObject", "Cube").Click("Create event").WaitFor("Event created");
        // Zero seconds stands for no time limit, which the task list shows later as "No limit".
        teacher.Click("Event list").Type("Seconds", "0").Click("Add as task", near: ShowIt);
        teacher.Save();
        SaveEvents(teacher, "Events and tasks saved");

        teacher.Leave();
        teacher = school.Enter("teacher", Classroom, mode: "Training");
        // Entering afresh first makes sure the targets can be found by their stored identities in
        // a newly loaded room.
        Assert.Equal($"{HideIt}: HideObject Sphere; {ShowIt}: ShowObject Cube | {ShowIt}", Stored(school, teacher));

        teacher.OpenApp("Object list").Click("Delete", near: "Sphere");
        teacher.Until(() => !teacher.PlacedObjectNames.Contains("Sphere"));
        SaveEvents(teacher, "Saved 1 of 2 events");
        // The sphere owned the second event, so that one drops out whole, with its task. The first
        // belongs to the cube, which still stands, so it loses just the entry aimed at the sphere
        // and counts as the 1 of 2 saved.
        Assert.EndsWith(
            $"Not in the scene, so left out: '{ShowIt}' with its 1 task, the HideObject of '{HideIt}'.",
            Status(teacher)
        );
        Shot(teacher, "events-01-a-save-names-what-it-leaves-out-while-the-sphere-is-gone");
        // The two spaces are right: one ends "name: " before an empty entry list, the other begins
        // the " | " before an empty task list.
        Assert.Equal($"{HideIt}:  | ", Stored(school, teacher));

        teacher.OpenApp("Toolbox").Click(teacher.Toolbox.loadSceneBTN).Click("Confirm");
        // The save must wait for the sphere to be back, or it would leave the same pieces out
        // again. The service now holds the shortened version, so a whole save shows that the
        // client kept the left-out pieces itself.
        teacher.Until(() => teacher.PlacedObjectNames.Contains("Sphere"));
        SaveEvents(teacher, "Events and tasks saved");
        Shot(teacher, "events-02-saved-whole-once-the-toolbox-has-put-the-sphere-back");
        Assert.Equal($"{HideIt}: HideObject Sphere; {ShowIt}: ShowObject Cube | {ShowIt}", Stored(school, teacher));

        teacher.Click("Load").Click("Confirm").WaitFor("Loaded for you only").Pass(0.3f);
        teacher.Click("All events").Pass(0.2f);
        Assert.Equal([$"1 {HideIt}", $"2 {ShowIt}"], teacher.ListedEvents);
        Shot(teacher, "events-03-loaded-again-with-both-events");
        teacher.Click("Tasks").Pass(0.2f);
        Assert.Equal([$"1 {ShowIt} No limit"], teacher.ListedEvents);
        Shot(teacher, "events-04-loaded-again-with-the-task");

        var learner = school.Enter("learner", Classroom).StandAt(-1, -1);
        // The hiding event is not in the task list, so it is armed separately for the learner's
        // click on the cube to work after the task is done.
        teacher.Click("All events").Click("Arm it: it then works every time", near: HideIt).Pass(0.2f);
        teacher.Click("Tasks").Click("Start tasks").WaitFor("Stop tasks");
        var sphere = learner.Placed("Sphere").Object.Position;
        learner.WaitFor("Walk into the sphere");
        Shot(learner, "events-05-the-late-learner-is-given-the-task-of-the-sphere-that-came-back");
        learner.StandAt(sphere.X, sphere.Z).Pass(0.5f);
        Assert.Equal(1, learner.Runner.tasksDone);
        learner.StandAt(-1, -1).Click(learner.Placed("Cube").Object).Pass(0.5f);
        Assert.False(teacher.Placed("Sphere").Object.Active);
        Assert.False(learner.Placed("Sphere").Object.Active);
        Shot(learner, "events-06-the-learner-has-done-the-task-and-hidden-the-sphere");
    }

    private static void SaveEvents(Attendee teacher, string said)
    {
        // Waits for the status to move on from "Saving..." before reading it. Only the start is
        // compared, which leaves the list of what was left out to the caller.
        teacher.OpenApp("Events").Click("Save").Click("Confirm");
        teacher.Until(() => Status(teacher) != "Saving...");
        Assert.StartsWith(said, Status(teacher));
    }

    private static string Status(Attendee teacher) =>
        teacher.Do(() => teacher.The<TamloEventsScenariosUiManager>().Status!.Text);

    /// <returns>Each event with its entries, their targets named, and then the task list.</returns>
    private static string Stored(School school, Attendee teacher)
    {
        var scene = teacher.Do(() =>
            new { sceneId = $"{TPSaver.Instance.sceneID}", tpId = $"{TPSaver.Instance.tpId}" }
        );
        var web = school.Service.LogIn("teacher");
        var events = web.Post("/unityevents/get", scene).Ok["events"]!.AsArray();
        var tasks = web.Post("/unitytasks/get", scene).Ok["tasks"]!.AsArray();
        // Names come from the teacher's room, so a stored entry can be named only while its target
        // is placed there.
        string Named(string? identity) => teacher.Placed(identity!).myName;
        // A task stores just its event's id. One whose event is not stored comes out as "?" and
        // fails the comparison, and two events sharing an id make `ToDictionary` throw.
        var names = events.ToDictionary(each => (string)each!["id"]!, each => (string)each!["eventName"]!);
        return string.Join(
                "; ",
                events.Select(each =>
                    $"{each!["eventName"]}: "
                    + string.Join(
                        ", ",
                        each["targetObjects"]!
                            .AsArray()
                            .Select(entry => $"{entry!["targetEvent"]} {Named((string?)entry["targetId"])}")
                    )
                )
            )
            + " | "
            + string.Join(", ", tasks.Select(task => names.GetValueOrDefault((string)task!["eventid"]!, "?")));
    }

    private void Shot(Attendee viewer, string name)
    {
        viewer.Pass(0.2f);
        viewer.CheckLayout();
        tour.Shot(viewer, name);
    }
}
