/*
 * Drives the event editor and the event list as a teacher would, by clicking, typing and choosing,
 * and then reads the resulting events and rows. Each test gets a new exhibition with three objects
 * and a teacher already inside; one test adds a learner to see what reaches the room. Changes sent
 * to others need a short Pass before they can be read, so most chains of clicks end with one. The
 * tests are long stories in which a step builds on the state left by the one before.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class EventPanelsTests : IDisposable
{
    private readonly Exhibition exhibition = new(
        """
        'Documents': [
          { 'randomNumber': 'bell', 'Titre': 'Bell', 'Fichier': 'Crate.glb', 'Position': [-1, 1, 3], 'gravity': false },
          { 'randomNumber': 'door', 'Titre': 'Door', 'Fichier': 'Crate.glb', 'Position': [-3, 1, 3], 'gravity': false },
          { 'randomNumber': 'frame', 'Titre': 'door frame', 'Fichier': 'Crate.glb', 'Position': [3, 1, 3], 'gravity': false }]
        """
    );
    private readonly Attendee teacher;

    public EventPanelsTests() => teacher = exhibition.Enter("teacher");

    /// <summary>
    /// Reads the list anew at each use, so after an update or a clone it gives the new last event,
    /// while a variable such as made keeps the earlier one.
    /// </summary>
    private TamloEventTrigger Last => teacher.Events.tamloEventsList[^1];

    public void Dispose() => exhibition.Dispose();

    [Fact]
    public void The_form_names_its_first_fault_and_sends_nothing()
    {
        // Each step mends the fault reported before it and so uncovers the next one, which makes
        // the order of the rows the order of the form's checks. The limits are tried from both
        // sides: 2 letters fail as a name and 4 pass, 41 letters fail as a description and 40
        // pass, and a value of -1 fails where 0 passes. The last row deletes the Door after it was
        // chosen.
        teacher.Edit("Bell").Click("Events");
        (Action Mend, string Fault)[] steps =
        [
            (() => teacher.Type("Name", "Ri"), "Name must be at least 3 letters"),
            (() => teacher.Type("Name", "Ring"), "You need a description for your task"),
            (() => teacher.Type("Description", new('x', 41)), "Description must be shorter than 40 character"),
            (() => teacher.Type("Description", new('x', 40)), "You must select a trigger"),
            (() => teacher.Choose("Trigger", "ClickObject"), "You need to add at least one event"),
            (() => teacher.AddEntry("AddToCounter", value: "-1"), "You must select a value"),
            (() => teacher.Type("Value", "0"), "You must select a target"),
            (() => teacher.Choose("Kind", "RollDice"), "You need to select a target at least"),
            (() => teacher.Choose("Kind", "HideObject"), "You must select a target"),
            (
                () => teacher.Choose("Target", "Door").Do(teacher.Placed("Door").OnClickDelete),
                "please re-select the target!"
            ),
        ];
        foreach (var (mend, fault) in steps)
        {
            mend();
            teacher.Pass(0.3f);
            Assert.True(teacher.Click("Create event").Sees(fault), fault);
        }
        Assert.Empty(teacher.Events.tamloEventsList);
        // The deleted Door must be gone from the choices too.
        Assert.Equal(
            ["Bell", "door frame"],
            teacher.Find<Dropdown>("Target").Options.Select(option => option.Text).Order()
        );
    }

    [Fact]
    public void An_update_and_a_clone_keep_what_was_not_changed()
    {
        teacher.Edit("Bell").Click("Events").Switch("Hide the steps' objects at the start", true);
        teacher.DescribeEvent("Ring", "Ring it").AddEntry("None", "Bell").AddEntry("IsObjectHidden", "Door");
        teacher.AddEntry("ChangeParent", "Door").Type("Find the parent or animation", "FRAME").Press(Key.Enter);
        // The entries were None, IsObjectHidden, ChangeParent. Moving the third up gives None,
        // ChangeParent, IsObjectHidden, and removing the first leaves the two expected below, in
        // that order.
        teacher.Click("Move up", near: "Event 3").Click("Remove", near: "Event 1");
        teacher.Choose("Group", "Add new group...").Click("Create event").Pass(0.2f);
        var made = Last;
        Assert.Equal(["ChangeParent", "IsObjectHidden"], made.tamloEvent);
        Assert.Equal(("door frame", "Ungrouped"), (made.targetObjects[0].AdditionalTarget?.Name, made.groupName));

        // The switch is turned off before Edit opens the event, so the true expected after the
        // update can come only from the stored event and not from what the form last showed.
        teacher.Switch("Hide the steps' objects at the start", false).Click("Event list").Click("Edit");
        teacher.Type("Name", "Chime").Click("Update event").Pass(0.2f);
        Assert.Equal((made.id, "Chime", true), (Last.id, Last.eventName, Last.hideOnStart));
        Assert.Equal(made.targetObjects, Last.targetObjects);
        Assert.True(teacher.Click("Object").Sees("Position"));

        // The clone is made while the Door is being edited, so its main object is the Door and no
        // longer the Bell, while its targets stay those of the first event. Digits are added to
        // its name.
        teacher.Edit("Door").Click("Events").Click("Clone an event").Click("Clone").Click("Create event").Pass(0.2f);
        Assert.Matches(@"^Chime\d{6,7}$", Last.eventName);
        Assert.Equal((2, "Door"), (teacher.Events.tamloEventsList.Count, Last.mainObject.Name));
        Assert.Equal(made.targetObjects, Last.targetObjects);
    }

    [Fact]
    public void The_list_follows_changes_made_while_it_is_built_and_its_buttons_reach_the_room()
    {
        var learner = exhibition.Enter("learner");
        for (var i = 0; i < 40; i++)
            teacher.Do(() =>
                teacher.Relay.SendCreate(teacher.Record($"e{i}", i == 7 ? "HideObject door" : "None door"))
            );
        teacher.OpenApp("Events").Click("Refresh");
        teacher.Do(() => teacher.Events.DeleteEventById("e39"));
        // Guards the test itself: the deletion must fall into a rebuild that is still going on, or
        // the check of the rows would prove nothing.
        Assert.True(teacher.The<TamloEventsScenariosUiManager>().isRebuildingUI);
        teacher.Pass(0.5f);
        // The deletion was made on the teacher's client alone. The teacher lists e0 to e38, while
        // the learner still has e39 further down.
        Assert.Equal(Enumerable.Range(0, 39).Select(i => $"{i + 1} e{i}"), teacher.ListedEvents);

        // The search finds e7 by the kind of its entry, whatever the case of the letters, and the
        // row keeps its number 8 from the full list.
        teacher.Type("Search", "HIDE");
        Assert.Equal(["8 e7"], teacher.ListedEvents);
        // A lone minus sign is no number of seconds, so this click adds no task; the learner later
        // sees just the one with 9 seconds.
        teacher.Type("Seconds", "").Send(new TextEvent("-")).Click("Add as task");
        Assert.True(teacher.Find<TextField>("Seconds").IsInvalid);
        teacher.Type("Seconds", "9").Click("Add as task").Click("Arm all events").Pass(0.2f);
        Assert.Equal(["e7", "e39"], learner.Events.tamloEventsList.Where(it => !it.isStarted).Select(it => it.id));
        Assert.EndsWith("| e7:9", learner.Lists);

        teacher.Type("Search", "e38");
        // An armed event can't be deleted, so e38 has to be disarmed first.
        Assert.False(teacher.Find<Button>("Delete").IsUsable);
        teacher.Click("Disarm it").Pass(0.2f);
        teacher.Click("Delete").Click("Confirm").Pass(0.5f);
        teacher.Click("Tasks").Click("Unlist").Click("Confirm").Pass(0.2f);
        Assert.EndsWith("e37* e39 | ", learner.Lists);
    }

    [Fact]
    public void A_folded_group_is_armed_by_itself_and_a_load_brings_back_what_was_saved()
    {
        // Two events share a group and the one between them has none, so arming the group must
        // pass over b.
        foreach (var (id, group) in new[] { ("a", "Doors"), ("b", ""), ("c", "Doors") })
        {
            var record = teacher.Record(id, "None door");
            record.groupName = group;
            teacher.Tell(relay => relay.SendCreate(record));
        }
        teacher
            .OpenApp("Events")
            .Click("Doors (2 events)")
            .Click("Arm this group", near: "Doors (2 events)")
            .Pass(0.2f);
        Assert.Equal(["1 b"], teacher.ListedEvents);
        Assert.Equal("a* b c* | ", teacher.Lists);

        // With the group folded, b is the one row in sight, so the buttons for a single event act
        // on it here and at the deletion below.
        teacher.Click("Add as task").Click("Save").Click("Confirm").WaitFor("Events and tasks saved");
        teacher.Click("Disarm this group", near: "Doors (2 events)").Click("Delete").Click("Confirm").Pass(0.2f);
        Assert.Equal("a c | ", teacher.Lists);

        teacher.Click("Load").Click("Confirm").WaitFor("Loaded for you only").Pass(0.2f);
        Assert.Equal("a* b c* | b:30", teacher.Lists);
        // Numbers start again in each group, so both a and b are number 1.
        Assert.Equal(["1 a", "2 c", "1 b"], teacher.ListedEvents);
    }
}
