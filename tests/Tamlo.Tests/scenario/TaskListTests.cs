/*
 * Plays scenario events and the ordered task list on several simulated clients in one room, and
 * checks that they agree with each other and with what the service stores. Each test gets a hall
 * of its own, since xUnit makes a new instance of the class per test. Tests give orders with Tell,
 * Do and Ring, let simulated time go by with Pass or Until, and compare clients by the text of
 * Lists. Save clicks the teacher's save button and returns the status, after which Stored reads
 * back what the service really kept.
 */
using System.Net;
using Tamlo.Client;
using static Tamlo.Client.TamloTriggerEventManager;

namespace Tamlo.Tests;

public sealed class TaskListTests : IDisposable
{
    /// <summary>
    /// Breaks off inside a target object, just after the key 'targetEvent', so whoever uses it must
    /// add the value and the closing brackets.
    /// </summary>
    private const string Entry =
        "'isEvent': [true], 'targetObjects': [{ 'targetId': 'count', 'AdditionalTargetName': '1', 'targetEvent'";

    /// <summary>
    /// Clients list neither 'odd', whose action 'Explode' is not taken, nor 'lost', whose main
    /// object 'gone' is absent. A save still keeps 'odd' and its task but drops 'lost', and 'b'
    /// loses just its first target. The lower-case words in 'a' must be read like the others, and
    /// 'order': 9 must not move the first task from the front.
    /// </summary>
    private readonly Exhibition hall = Playground.Open(
        $$"""
        , 'events': [
          { 'id': 'a', 'eventName': 'a', 'trigger': 'clickobject', 'mainObjectId': 'bell', {{Entry}}: 'addtocounter' }] },
          { 'id': 'odd', 'eventName': 'odd', 'trigger': 'ClickObject', 'mainObjectId': 'bell', {{Entry}}: 'Explode' }] },
          { 'id': 'lost', 'eventName': 'lost', 'trigger': 'ClickObject', 'mainObjectId': 'gone', {{Entry}}: 'None' }] },
          { 'id': 'b', 'eventName': 'b', 'trigger': 'ClickObject', 'mainObjectId': 'bell', 'isEvent': [true, false, true], 'targetObjects': [
            { 'targetId': 'gone', 'targetEvent': 'ShowObject' },
            { 'targetId': 'twin', 'targetEvent': 'IsObjectHidden' },
            { 'targetId': 'twin', 'targetEvent': 'ChangeParent', 'AdditionalTarget': 'zone' }] }],
        'tasks': [{ 'eventid': 'a', 'order': 9, 'duration': 30 }, { 'eventid': 'odd' }, { 'eventid': 'b' }, { 'eventid': 'a', 'duration': 5 }]
        """
    );

    public void Dispose() => hall.Dispose();

    [Fact]
    public void A_learner_does_two_tasks_and_runs_out_of_time_and_a_save_after_a_run_keeps_the_whole_list()
    {
        var (teacher, anna) = (hall.Enter("teacher").StandAt(0, 0), hall.Enter("anna").StandAt(-1, 0));
        var card = anna.The<TamloEventsInfoMenu>();
        (string, string, string) Card() => (card.title.Text, card.remTime.Text, card.remTasks.Text);

        teacher.Tell(relay => relay.SendStartTasks()).Pass(3);
        // The 30 seconds less the 3 that passed leave 27. The total is 3 and not 4 because the
        // task of 'odd' is not counted.
        Assert.Equal(("a", "27", "0/3"), Card());
        anna.Ring();
        // This ring follows the first at once, and must neither add to the counter again nor
        // finish 'b'. The card counts the finished task for the learner while the teacher's own
        // tasksDone stays 0.
        anna.Ring(thenPass: 1);
        Assert.Equal((("b", "0 Seconds", "1/3"), 1, 0), (Card(), teacher.Count, teacher.Runner.tasksDone));
        // Its condition is false.
        anna.Ring(thenPass: 5.5f);
        // The ring finishes 'b' although one of its conditions is false, so the last task, of 5
        // seconds, is already running out.
        Assert.Equal(("a", "1", "2/3"), Card());
        anna.Pass(1);
        Assert.True(anna.Sees("Task failed due to time!!"));
        // The two finished tasks have left the list, and the one that ran out of time is still in
        // it.
        Assert.Equal((false, 1), (anna.Runner.started, anna.Runner.tamloOrderedEventsList.Count));

        // Stopped between two tasks, and then during one.
        teacher.Ring();
        teacher.Tell(relay => relay.SendStopTasks()).Pass(2);
        Assert.True(teacher.Placed("bell").isgrabbable.CanBeGrabbed);
        // A start followed at once by a stop must leave no timer that later fails a task, and the
        // message of the earlier failure must have gone too.
        teacher.Tell(relay => relay.SendStartTasks()).Tell(relay => relay.SendStopTasks()).Pass(6);
        Assert.False(anna.Sees("Task failed due to time!!"));

        Save(teacher);
        // The finished tasks are back in what is saved. 'odd' keeps its place between the other
        // tasks but goes to the end of the events.
        Assert.Equal("a b odd | a:30 odd:0 b:0 a:5", Stored());
        var reloaded = hall.Enter("malik").Events.Find("b")!;
        // The ShowObject on 'gone' is no longer there, so the other two targets have moved up and
        // ChangeParent is at index 1.
        Assert.Equal(["IsObjectHidden", "ChangeParent"], reloaded.tamloEvent);
        Assert.Equal("zone", reloaded.targetObjects[1].AdditionalTarget!.Require<RuntimeMadeObject>().objectApiID);
    }

    [Fact]
    public void The_current_task_follows_an_update_of_its_event_and_gives_way_when_that_is_deleted()
    {
        var teacher = hall.Enter("teacher").StandAt(0, 0).Tell(relay => relay.SendStartTasks());
        var broken = teacher.Record("a", "None bell");
        // One view id that belongs to no object must be enough to have the whole update refused,
        // which the unchanged lists below show.
        broken.TargetsViewIds[0].TargetsViewId = 987654;
        teacher.Tell(relay => relay.SendUpdate(broken));
        Assert.Equal("a b | a:30 b:0 a:5", teacher.Lists);

        // The ring adds 7 by the updated event and finishes the first task, and the 1.2 seconds
        // let 'b' become current. Deleting 'b' then makes the last task current, so the next ring
        // adds 7 again, which gives the 14 below.
        teacher.Tell(relay => relay.SendUpdate(teacher.Record("a", "AddToCounter count 7"))).Ring(thenPass: 1.2f);
        teacher.Tell(relay => relay.SendDelete("b")).Ring(thenPass: 1.2f);

        Assert.Equal(
            (14, false, false),
            (teacher.Count, teacher.Runner.started, teacher.The<TamloEventsInfoMenu>().infoMenu.Active)
        );
        // Both tasks of 'a' are in the list again after the completed run, and the task of 'b'
        // went with its event.
        Assert.Equal(2, teacher.Runner.tamloOrderedEventsList.Count);
    }

    /// <summary>
    /// Somebody who enters receives the saved lists and also the calls made in the room. A call
    /// that the save already holds must not count twice, and a later one must not be missed, so the
    /// four clients enter before, during and after the save.
    /// </summary>
    [Fact]
    public void Late_joiners_end_with_the_same_lists_whenever_the_saves_were_made()
    {
        var teacher = hall.Enter("teacher");
        foreach (var id in "cdefghijklm")
            teacher.Author($"{id}", "AddToCounter count 1", main: "twin");
        teacher.Tell(relay => relay.SendAddTask("c", "12")).Tell(relay => relay.SendStart("d"));
        // Entry 0 is a:30, so b:0, a:5 and c:12 remain.
        teacher.Tell(relay => relay.SendRemoveTask(teacher.Runner.tamloOrderedEventsList[0]));
        teacher.Tell(relay => relay.SendUpdate(teacher.Record("b", "None bell")));
        var beforeSave = hall.Enter("anna");

        // She has been handed the room's calls, and will load a save that holds them already.
        var duringSave = hall.School.SignIn("ines").BeginToEnter(Exhibition.Title);
        Save(teacher);
        // Guards the order that this test depends on: the save is finished before ines begins to
        // load events.
        Assert.False(duringSave.Builder.hasStartedEventLoading);
        duringSave.WaitForRoom(SceneKeys.General);

        // Entry 2 is c:12, which moves above a:5.
        teacher.Tell(relay => relay.SendMoveTask(teacher.Runner.tamloOrderedEventsList[2], up: true));
        teacher.Tell(relay => relay.SendDelete("m")).Tell(relay => relay.SendAddTask("e", "0"));
        // Anna is a learner, so these calls must change nothing: the expected lists still have 'a'
        // and a started 'd', and no 'x'.
        beforeSave.Tell(relay => relay.SendDelete("a")).Tell(relay => relay.SendStop("d")).Author("x", "None bell");
        teacher.Tell(relay => relay.SendStartTasks());
        var afterSave = hall.Enter("malik");

        // The star in Lists marks an event that has been started.
        Assert.All(
            [teacher, beforeSave, duringSave, afterSave],
            client =>
                Assert.Equal(
                    ("a b c d* e f g h i j k l | b:0 c:12 a:5 e:0", true),
                    (client.Lists, client.Runner.started)
                )
        );
    }

    /// <summary>
    /// Positions differ between clients here. The list is a:30 b:0 a:5 c:1 d:2 d:3 when entry 4,
    /// d:2, is removed. A late joiner without 'c' would have d:3 at position 4, so going by her own
    /// positions would remove the wrong task and leave d:2.
    /// </summary>
    [Fact]
    public void A_late_joiner_who_lacks_the_event_of_a_deleted_object_still_moves_and_removes_the_right_tasks()
    {
        var teacher = hall.Enter("teacher").Author("c", "None bell", main: "spare").Author("d", "None bell");
        TamloEventTriggerTimed Task(int index) => teacher.Runner.tamloOrderedEventsList[index];
        teacher.Tell(relay => relay.SendAddTask("c", "1")).Tell(relay => relay.SendAddTask("d", "2"));
        teacher.Tell(relay => relay.SendAddTask("d", "3")).Tell(relay => relay.SendRemoveTask(Task(4)));
        teacher.Tell(relay => relay.SendMoveTask(Task(1), up: true));
        // This takes away the main object of 'c', so anna cannot have that event when the earlier
        // calls reach her.
        teacher.Do(teacher.Placed("spare").OnClickDelete);

        Assert.Equal("a b d | b:0 a:30 a:5 d:3", hall.Enter("anna").Lists);
    }

    [Fact]
    public void Events_and_tasks_follow_an_object_that_a_load_puts_back_and_a_save_names_what_it_leaves_out()
    {
        var teacher = hall.Enter("teacher").Author("hide", "HideObject crate");
        teacher.Author("show", "ShowObject bell", main: "crate", trigger: TamloTriggersType.EnterCollideWithPlayer);
        teacher.Tell(relay => relay.SendAddTask("show", "0"));
        const string Whole = "a b hide show odd | a:30 odd:0 b:0 a:5 show:0";

        teacher.Do(teacher.Placed("crate").OnClickDelete);
        teacher.Until(() => !teacher.Builder.PlacedObjects.Any(placed => placed.objectApiID == "crate"));
        // 'show' is left out whole because its main object is gone, whereas 'hide' loses just the
        // target that was the crate. The one that is not named is the ShowObject of 'b' on 'gone'.
        Assert.Equal(
            "Saved 3 of 5 events and 4 of 5 tasks. Not in the scene, so left out: 'show' with its 1 task, 'lost', "
                + "the HideObject of 'hide' and 1 more.",
            Save(teacher)
        );
        Assert.Equal("a b hide odd | a:30 odd:0 b:0 a:5", Stored());

        teacher.Do(teacher.Toolbox.LoadSceneObjects);
        teacher.Until(() => teacher.Builder.PlacedObjects.Any(placed => placed.objectApiID == "crate"));
        // The teacher's client kept 'show' and its task while the crate was away, so this save can
        // write them again.
        Assert.DoesNotContain("'show'", Save(teacher));
        Assert.Equal(Whole, Stored());
        var learner = hall.Enter("anna").StandAt(-1, 0);
        Assert.Equal("a b hide show | a:30 b:0 a:5 show:0", learner.Lists);
        Assert.Equal(["HideObject"], learner.Events.Find("hide")!.tamloEvent);

        // The learner runs them on the object that came back.
        teacher.Tell(relay => relay.SendStart("hide"));
        learner.Ring(thenPass: 0.5f);
        Assert.False(teacher.Placed("crate").Object.Active);
    }

    [Fact]
    public void An_object_put_back_is_armed_again_and_brings_back_to_a_late_joiner_what_its_load_could_not_take()
    {
        var teacher = hall.Enter("teacher").StandAt(0, 0).Author("hide", "HideObject zone");
        teacher.Author("show", "ShowObject twin", main: "zone", trigger: TamloTriggersType.EnterCollideWithPlayer);
        teacher.Tell(relay => relay.SendStart("show"));
        Save(teacher);
        bool Zoned(Attendee client) => client.Builder.PlacedObjects.Any(placed => placed.objectApiID == "zone");
        teacher.Do(teacher.Placed("zone").OnClickDelete);
        teacher.Until(() => !Zoned(teacher));
        var ines = hall.Enter("ines").StandAt(-1, 0);
        // The teacher still lists 'show' without its object, but ines, who loaded while the zone
        // was absent, does not have it yet.
        Assert.Equal(("a b hide show*", "a b hide"), (teacher.Lists.Split(" |")[0], ines.Lists.Split(" |")[0]));
        Assert.Empty(ines.Events.Find("hide")!.tamloEvent);

        teacher.Do(teacher.Toolbox.LoadSceneObjects);
        ines.Until(() => Zoned(ines) && Zoned(teacher));
        // The star shows that she gets the event back as started, though the start was sent before
        // she came.
        Assert.Equal("a b hide show*", ines.Lists.Split(" |")[0]);
        Assert.Equal(["HideObject"], ines.Events.Find("hide")!.tamloEvent);
        // Only the teacher's own copy can fire now.
        ines.Leave();
        // Twin is hidden first so that it can be seen to appear, and the teacher then walks to set
        // off 'show' on the zone that was put back.
        teacher.Do(() => teacher.Placed("twin").SetNetworkActive(false));
        teacher.Pass(0.3f);
        teacher.StandAt(2, 3.5f).Pass(0.5f);
        Assert.True(teacher.Placed("twin").Object.Active);
    }

    [Fact]
    public void An_event_deleted_while_its_object_is_gone_stays_deleted_when_the_object_comes_back()
    {
        var teacher = hall.Enter("teacher").StandAt(0, 0).Author("show", "ShowObject twin", main: "zone");
        Save(teacher);
        bool Zoned(Attendee client) => client.Builder.PlacedObjects.Any(placed => placed.objectApiID == "zone");
        teacher.Do(teacher.Placed("zone").OnClickDelete);
        teacher.Until(() => !Zoned(teacher));
        // Their loads could not take the event, which they keep for when its object is back: the delete must reach
        // that, whether it comes while they are in the room or is replayed to them as they join.
        var ines = hall.Enter("ines").StandAt(-1, 0);
        teacher.Tell(relay => relay.SendDelete("show"));
        var malik = hall.Enter("malik").StandAt(-2, 0);

        teacher.Do(teacher.Toolbox.LoadSceneObjects);
        malik.Until(() => Zoned(malik) && Zoned(ines) && Zoned(teacher));
        // All three clients must agree: the teacher who sent the delete, ines who was present, and
        // malik who came after it.
        Assert.Equal(("a b", "a b", "a b"), (Names(teacher), Names(ines), Names(malik)));
        Assert.DoesNotContain("'show'", Save(teacher));

        static string Names(Attendee client) => client.Lists.Split(" |")[0];
    }

    [Fact]
    public void A_run_passes_over_the_task_of_an_object_that_is_gone_and_keeps_its_event_for_when_it_is_put_back()
    {
        using var room = Playground.Open();
        var teacher = room.Enter("teacher").StandAt(-1, 0).Author("ring", "AddToCounter count 1", main: "bell");
        teacher.Author("bong", "AddToCounter count 2", main: "bell").Tell(relay => relay.SendAddTask("ring", "0"));
        teacher.Do(teacher.Placed("bell").OnClickDelete);
        teacher.Until(() => !teacher.Builder.PlacedObjects.Any(placed => placed.objectApiID == "bell"));
        teacher.Tell(relay => relay.SendStart("bong")).Tell(relay => relay.SendStartTasks()).Pass(0.5f);
        // The only task has no object, so the run ends at once and the list is empty for now. The
        // event stays listed, and 'bong' stays started.
        Assert.Equal(("ring bong* | ", false), (teacher.Lists, teacher.Runner.started));

        teacher.Do(teacher.Toolbox.LoadSceneObjects);
        teacher.Until(() => teacher.Builder.PlacedObjects.Any(placed => placed.objectApiID == "bell"));
        Assert.Equal("ring bong* | ring:0", teacher.Lists);
        // The bell counts as placed before its colliders exist, and a ring needs something to hit.
        teacher.Until(() => teacher.Placed("bell").Object.AllInTree<Collider>().Any());
        teacher.Ring();
        // Just 'bong' adds its 2. A total of 3 would mean that the ended run had left 'ring'
        // active as well.
        Assert.Equal(2, teacher.Count);
    }

    [Fact]
    public void Failures_are_told_and_tasks_that_did_not_load_are_not_saved_over()
    {
        var mishaps = new Mishaps();
        mishaps.Answer("/unitytasks/get", HttpStatusCode.ServiceUnavailable);
        // The mishaps are put into this client's own platform, so Stored can still read from the
        // service while they last.
        var teacher = hall.School.SignIn("teacher", adjust: mishaps.Between).Enter(Exhibition.Title);

        Assert.Contains("not the tasks", Save(teacher));
        // The teacher's list was empty of tasks that failed to load, and saving it would have
        // wiped the stored ones.
        Assert.Equal("a b odd | a:30 odd:0 b:0 a:5", Stored());

        mishaps.End();
        teacher.Do(teacher.The<TamloEventsScenariosUiManager>().OnClickLoad);
        var panel = teacher.The<TamloEventsScenariosUiManager>();
        teacher.Until(() => !panel.isLoadingFromServer && teacher.Builder.finishedLoadingEvents);
        mishaps.Answer("/unitytasks/save", HttpStatusCode.InternalServerError, "{\"error\":\"The disk is full.\"}");
        Assert.Equal(
            "The events are saved, but not the tasks: The disk is full. Save again to store them.",
            Save(teacher)
        );

        // This path covers loading as well as saving events. A failed load of events sends the
        // teacher back to the home scene, unlike the failed load of tasks above.
        mishaps.Answer("/unityevents/", HttpStatusCode.InternalServerError, "{\"error\":\"The disk is full.\"}");
        Assert.Equal("Failed to save: The disk is full.", Save(teacher));

        teacher.Do(teacher.The<TamloEventsScenariosUiManager>().OnClickLoad);
        teacher.WaitForScene(SceneKeys.Home).WaitFor("Failed to load events from server: The disk is full.");
    }

    /// <returns>What the panel says of it.</returns>
    private static string Save(Attendee teacher)
    {
        var panel = teacher.The<TamloEventsScenariosUiManager>();
        var status = panel.Status ??= teacher.The<TamloEventsInfoMenu>().description;
        teacher.Do(panel.OnClickSave);
        // The click must already have set "Saving..." when this wait starts, or the text of an
        // earlier save would end it at once.
        teacher.Until(() => status.Text != "Saving...");
        return status.Text;
    }

    /// <summary>
    /// Gives the event names, a bar, and each task as name:duration in stored order, for example "a
    /// b odd | a:30 odd:0 b:0 a:5".
    /// </summary>
    private string Stored()
    {
        const string Scene = "{'sceneId':'SCENE','tpId':'WORK'}";
        var events = hall.Web.Post("/unityevents/get", Scene).Ok["events"]!.AsArray();
        var tasks = hall.Web.Post("/unitytasks/get", Scene).Ok["tasks"]!.AsArray();
        return $"{string.Join(' ', events.Select(each => each!["id"]))} | "
            + string.Join(' ', tasks.Select(each => $"{each!["eventid"]}:{each["duration"]}"));
    }
}
