/*
 * Plays events in a shared room with two clients: the teacher writes and arms them, Anna sets them
 * off, and both must end up with the same outcome. The table test sends its rows one by one
 * through the same steps: author, arm, prepare, fire, wait, compare, delete. Its rows share one
 * room, so their order matters and a new row has to fit the state around it. The other tests cover
 * several events on one object, events that work once, and runs that are cut short while they
 * wait.
 */
using Tamlo.Client;
using static Tamlo.Client.TamloTriggerEventManager;
using static Tamlo.Client.TamloTriggerEventManager.TamloTriggersType;

namespace Tamlo.Tests;

public sealed class EventRunTests : IDisposable
{
    /// <summary>
    /// The two places between which Anna moves the twin to set off the target triggers. The second
    /// is where the twin stands when the scene opens.
    /// </summary>
    private static readonly Vector3 InZone = new(0.5f, 2.2f, 4);
    private static readonly Vector3 OutOfZone = new(-4, 1, 3);

    private readonly Exhibition hall = Playground.Open();
    private readonly Attendee teacher;
    private readonly Attendee anna;

    /// <summary>
    /// Both start outside the zone, so that Anna's later step to (2, 3.5) counts as entering it.
    /// </summary>
    public EventRunTests() =>
        (teacher, anna) = (hall.Enter("teacher").StandAt(-3, -1), hall.Enter("anna").StandAt(0, 0));

    public void Dispose() => hall.Dispose();

    /// <summary>Each row goes on from the room as the row before left it. Anna fires, and both must see the outcome.</summary>
    private Row[] Table =>
        [
            new("HideObject twin", it => !Shown(it, "twin")),
            new("IsObjectVisible twin; AddToCounter count 9", it => it.Count == 0),
            new("IsObjectHidden twin; None bell; ShowObject twin", it => Shown(it, "twin")),
            new("IsObjectHidden twin; AddToCounter count 9", it => it.Count == 0),
            new("IsObjectVisible twin; AddToCounter count 5", it => it.Count == 5),
            new("IsCounterBigger count 5; AddToCounter count 9", it => it.Count == 5),
            new("IsCounterSmaller count 5; AddToCounter count 9", it => it.Count == 5),
            new("IsCounterEqual count 4; AddToCounter count 9", it => it.Count == 5),
            new("IsCounterBigger count 4; IsCounterSmaller count 6; SubFromCounter count 2", it => it.Count == 3),
            // The condition still sees 3, because the room has not handed the new value back.
            new(
                "AddToCounter count 2; IsCounterEqual count 3; HideObject spare",
                it => it.Count == 5 && !Shown(it, "spare")
            ),
            new(
                "StartAnimation crate none; RollDice crate; AddToCounter count x; AddToCounter crate 1; IsCounterEqual crate 1; "
                    + "IsCounterEqual count x; PlayAudio crate; ShowObject spare",
                it => it.Count == 5 && Shown(it, "spare")
            ),
            new("DeleteObject spare", it => it.Builder.FindObjectByApiId("spare") is null),
            new("ChangeParent twin zone", it => it.Placed("twin").Object.Parent == it.Placed("zone").Object),
            new("ChangeParent twin", it => it.Placed("twin").Object.Parent == it.Builder.documentParent),
            new("PlayAudio sound", it => it.Placed("sound").Object.Require<SoundSource>().IsPlaying) { Seconds = 0.1f },
            new("PlayIntegratedAnimation hopper", it => it.Placed("hopper").myanim!.IsPlaying),
            new("StopIntegratedAnimation hopper", it => !it.Placed("hopper").myanim!.IsPlaying),
            new("StartAnimation crate 007; AddToCounter count 1", it => Height(it) > 1.99f && it.Count == 6)
            {
                Seconds = 2,
                Meanwhile = () => Assert.Equal(5, anna.Count),
            },
            new("PauseAnimation crate", it => Height(it) is > 1.1f and < 1.9f) { Before = StartRising, Seconds = 2 },
            new("ResumeAnimation crate 007; AddToCounter count 1", it => Height(it) > 1.99f && it.Count == 7)
            {
                Seconds = 2,
            },
            new("StopAnimation crate; ResumeAnimation crate 007", it => Height(it) is > 1.1f and < 1.9f)
            {
                Before = StartRising,
                Seconds = 2,
            },
            new("RollDice die; IsCounterBigger die 0; AddToCounter count 1", it => ShowsRoll(it) && it.Count == 8)
            {
                Seconds = 2.5f,
            },
            new("StartIotSynch twin", it => it.Placed("twin").Object.Position.Y > 2.9f)
            {
                Before = () => MoveDevice(height: 3),
                Seconds = 2.5f,
            },
            new("StopIotSynch twin", it => it.Placed("twin").Object.Position.Y > 2.9f)
            {
                Meanwhile = () => MoveDevice(height: 1),
                Seconds = 2.5f,
            },
            new("HideObject hopper", it => !Shown(it, "hopper"), EnterCollideWithPlayer, () => anna.StandAt(2, 3.5f)),
            new("ShowObject hopper", it => Shown(it, "hopper"), ExitColliderWithPlayer, () => anna.StandAt(0, 0)),
            new(
                "None twin; HideObject hopper",
                it => !Shown(it, "hopper"),
                EnterCollideWithTarget,
                () => anna.Move("twin", InZone)
            ),
            new(
                "None twin; ShowObject hopper",
                it => Shown(it, "hopper"),
                ExitColliderWithTarget,
                () => anna.Move("twin", OutOfZone)
            ),
        ];

    [Fact]
    public void Every_trigger_action_and_condition_works_for_the_whole_room()
    {
        // The counter shows how rows build on each other. It stays 0 until the row that adds 5,
        // and the next three rows fail their conditions, since bigger and smaller than 5 are both
        // false at 5. Then 5 - 2 = 3 and 3 + 2 = 5. The row of entries that don't fit their
        // targets leaves it at 5, and three later rows bring it to 6, 7 and 8. Inserting a row
        // that changes the counter shifts the numbers after it.
        foreach (var row in Table)
        {
            // A row without its own way to fire hangs on the bell, which Anna clicks; the others
            // hang on the zone.
            teacher
                .Author("row", row.Entries, row.Fire is null ? "bell" : "zone", row.Trigger)
                .Tell(relay => relay.SendStart("row"));
            List<string> ends = [];
            // Each client has its own copy of the event, so both are watched to learn where the
            // run took place. This has to come after the event has arrived and before it is fired.
            anna.Events.Find("row")!.OnFinishEvent.Add(_ => ends.Add("anna"));
            teacher.Events.Find("row")!.OnFinishEvent.Add(_ => ends.Add("teacher"));
            // Runs with the event armed but not yet fired, for instance to have the crate halfway
            // up when a pause comes.
            row.Before?.Invoke();

            (row.Fire ?? (() => anna.Ring(thenPass: 0)))();
            // The short pass lets the run begin, so that Meanwhile sees it at work: the counter
            // must still be 5 while the crate rises, because the entry after the animation waits
            // for it.
            anna.Pass(0.1f);
            row.Meanwhile?.Invoke();
            anna.Pass(row.Seconds);

            // A click runs on the clicker's client, and a zone on every client.
            Assert.Equal(
                (row.Entries, row.Fire is null ? "anna" : "anna teacher"),
                (row.Entries, string.Join(' ', ends.Order()))
            );
            Assert.All([teacher, anna], client => Assert.True(row.Outcome(client), $"{row.Trigger} {row.Entries}"));
            // The next row uses the same id, so this one has to be gone first.
            teacher.Tell(relay => relay.SendDelete("row"));
        }

        // Holds the table to the enums: a new trigger, action or condition fails here until a row
        // uses it. The spaces around the name make it match whole words.
        var tried = string.Concat(Table.Select(row => $" {row.Trigger} {row.Entries}"));
        Assert.All(
            [
                .. Enum.GetNames<TamloTriggersType>(),
                .. Enum.GetNames<TamloEventsType>(),
                .. Enum.GetNames<TamloConditionType>(),
            ],
            kind => Assert.Contains($" {kind} ", tried)
        );
    }

    [Fact]
    public void Events_on_one_object_come_and_go_without_harming_each_other_or_the_object()
    {
        var bell = anna.Placed("bell");
        // Counted before any event exists, to compare with the count once the events are stopped:
        // what arming adds to the zone must be taken away again.
        var colliders = anna.Placed("zone").Object.AllInTree<Collider>().Count();
        teacher.Author("a", "HideObject twin").Author("b", "AddToCounter count 1");
        teacher.Author("c", "HideObject twin", "zone", EnterCollideWithPlayer);
        teacher.Author("d", "HideObject spare", "zone", EnterCollideWithPlayer);
        teacher.Author("e", "HideObject crate", "zone", ExitColliderWithPlayer);
        teacher.Tell(relay => "abcde".ToList().ForEach(id => relay.SendStart($"{id}")));

        // Stops one of the two events on the bell and one of the two that wait for entry. Their
        // neighbours b and d must go on working, so two rings count 2 and the spare is hidden,
        // while the twin stays visible.
        teacher.Tell(relay => relay.SendStop("a")).Tell(relay => relay.SendStop("c"));
        anna.Ring();
        anna.Ring();
        anna.StandAt(2, 3.5f).Pass(0.5f);
        Assert.Equal((2, true, false), (teacher.Count, Shown(teacher, "twin"), Shown(teacher, "spare")));
        // An armed click event keeps the bell from being grabbed, but the snapshot must still
        // describe it as grabbable, or the temporary state would be taken for the object's own.
        Assert.Equal((false, true), (bell.isgrabbable.CanBeGrabbed, anna.Snapshot().Find("bell")!.grabbable));

        // Anna stands in the zone when it is hidden. Event e would hide the crate if that passed
        // for an exit.
        teacher.Do(() => teacher.Placed("zone").SetNetworkActive(false));
        teacher.Pass(0.5f);
        Assert.True(Shown(teacher, "crate"), "Hiding a zone counted as leaving it.");

        teacher.Tell(relay => "bde".ToList().ForEach(id => relay.SendStop($"{id}")));
        // The zone is hidden by now, so inactive colliders have to be counted as well.
        Assert.Equal(colliders, anna.Placed("zone").Object.AllInTree<Collider>(includeInactive: true).Count());
        anna.StandAt(0, 0).Grab(bell.Object);
    }

    [Fact]
    public void An_event_that_is_not_permanent_hides_its_targets_when_armed_and_works_once()
    {
        var record = teacher.Record("a", "ShowObject twin; AddToCounter count 1; None bell");
        record.HideOnStart = true;
        teacher.Tell(relay => relay.SendCreate(record));
        // Arms the event directly on Anna's client instead of through the relay's SendStart, and
        // it then works for one ring: the second leaves the counter at 1.
        anna.Do(() => anna.Events.subscribeToEvents(anna.Events.Find("a")!));
        anna.Pass(0.2f);
        // The twin is hidden on arming because an entry will show it later. The bell is a target
        // too, but it is also what has to be clicked, and it stays visible.
        Assert.Equal((false, true), (Shown(teacher, "twin"), Shown(teacher, "bell")));

        anna.Ring();
        anna.Ring();

        Assert.Equal((true, 1), (Shown(teacher, "twin"), teacher.Count));
    }

    [Fact]
    public void A_waiting_run_is_over_when_its_event_or_its_animation_stops_and_goes_on_when_its_die_is_deleted()
    {
        teacher
            .Author("a", "StartAnimation crate 007; RollDice die; AddToCounter count 1")
            .Tell(relay => relay.SendStart("a"));
        var run = anna.Events.Find("a")!;

        anna.Ring();
        // The run is waiting for this animation, and stopping it ends the run at once instead of
        // moving on to the die.
        anna.Do(anna.Placed("crate").Object.Require<AnimationSystem>().StopAnimation);
        Assert.False(run.isScenarioStarted);

        anna.Ring();
        Assert.True(run.isScenarioStarted);
        // Arming the event again must not revive the run that was waiting when it was disarmed;
        // even after 4 seconds nothing has been counted.
        teacher.Tell(relay => relay.SendStop("a")).Tell(relay => relay.SendStart("a")).Pass(4);
        Assert.Equal((false, 0), (run.isScenarioStarted, anna.Count));

        // After 1.6 seconds the run has left the crate behind and waits for the die. Deleting the
        // die releases it, and the counter goes up.
        anna.Ring(thenPass: 1.6f);
        teacher.Do(teacher.Placed("die").OnClickDelete);
        teacher.Pass(0.3f);
        Assert.Equal((false, 1), (run.isScenarioStarted, teacher.Count));
    }

    private static bool Shown(Attendee client, string name) => client.Placed(name).Object.Active;

    private static float Height(Attendee client) => client.Placed("crate").Object.Position.Y;

    /// <summary>
    /// Reads the face from the die on Anna's client, where the roll was started, and compares it
    /// with the number the given client displays. Single throws unless exactly one face lies within
    /// 1 degree, so a die that is still turning fails the test.
    /// </summary>
    private bool ShowsRoll(Attendee client)
    {
        var rolled = anna.Placed("die").Object.Require<DiceRoller>();
        var (_, face) = DiceRoller.rotationToNumber.Single(side =>
            Angles.Between(Angles.Euler(side.Euler), rolled.dice.Rotation) < 1
        );
        return client.Placed("die").Object.Require<CounterVariable>().valueDisplay.Text == $"{face}";
    }

    /// <summary>
    /// Leaves the crate on its way from height 1 to 2. The rows that pause or stop it expect it
    /// between 1.1 and 1.9.
    /// </summary>
    private void StartRising()
    {
        anna.Do(() => anna.Placed("crate").Object.Require<AnimationSystem>().PlayAnimation("007", false));
        anna.Pass(0.5f);
    }

    /// <summary>
    /// Reports a new height for the twin over the web, as a device would. It changes the room only
    /// while the twin is synchronised, so after the stop a report of 1 must leave it near 3.
    /// </summary>
    private void MoveDevice(int height) =>
        _ = hall.Web.Post("/objects/pose", $"{{'idScene':'SCENE','id':'twin','PositionY':{height}}}").Ok;

    /// <summary>
    /// Fire and Trigger belong together: without Fire, Anna clicks the bell, which suits the
    /// default trigger; a row with a zone trigger has to bring the movement that sets it off.
    /// </summary>
    private sealed record Row(
        string Entries,
        Func<Attendee, bool> Outcome,
        TamloTriggersType Trigger = ClickObject,
        Action? Fire = null
    )
    {
        /// <summary>
        /// Time to wait before the outcome is read, on top of the 0.1 seconds that pass after
        /// firing. Rows with an animation, a die or a device need more.
        /// </summary>
        public float Seconds { get; init; } = 0.5f;
        public Action? Before { get; init; }
        public Action? Meanwhile { get; init; }
    }
}
