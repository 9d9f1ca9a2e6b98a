namespace Tamlo.Client;

/// <summary>
/// The scene's task list. It is the same for everybody as authored, and its indices count in that order; each client
/// then works through it by itself.
/// </summary>
public sealed partial class TamloEventsScenarios : Component
{
    private readonly List<TamloEventTriggerTimed> authored = [];

    public static TamloEventsScenarios? Instance => Slot.Of<TamloEventsScenarios>();

    /// <summary>The tasks that this client still has to do. Finished ones return once all have been done.</summary>
    public IReadOnlyList<TamloEventTriggerTimed> tamloOrderedEventsList => authored.FindAll(task => !task.IsDone);

    /// <summary>The list has changed, or its run has started or ended.</summary>
    public Signal Changed { get; } = new();

    public bool ItemExistsById(string id) => authored.Exists(task => task.eventtrigger.id == id);

    /// <summary>An event can be listed twice. A time that is no number is no limit.</summary>
    public void AddEventById(string id, string time) =>
        AddTasks([new() { eventid = id, duration = NumberText.ReadWhole(time) ?? 0 }]);

    /// <summary>Those whose event is unknown are left out.</summary>
    public void AddTasks(IEnumerable<PostTask> records)
    {
        authored.AddRange(Resolved(records));
        Changed.Raise();
    }

    /// <summary>If that changes the list, a run under way begins again.</summary>
    public void SetTasks(IEnumerable<PostTask> records)
    {
        List<TamloEventTriggerTimed> tasks = [.. Resolved(records)];
        if (tasks.Select(Essence).SequenceEqual(authored.Select(Essence)))
            return;
        var wasStarted = started;
        StopEvents(false);
        authored.Clear();
        authored.AddRange(tasks);
        Changed.Raise();
        if (wasStarted)
            StartEvents();

        static (TamloEventTrigger, int) Essence(TamloEventTriggerTimed task) => (task.eventtrigger, task.time);
    }

    /// <summary>The list as authored, whatever has been done of it.</summary>
    public List<PostTask> ToRecords() =>
        [
            .. authored.Select(
                (task, order) =>
                    new PostTask
                    {
                        eventid = task.eventtrigger.id,
                        order = order,
                        duration = task.time,
                    }
            ),
        ];

    /// <summary>For an event that has gone. If it was the current task, the run goes on with the next.</summary>
    public void RemoveItemsByID(string id)
    {
        if (authored.RemoveAll(task => task.eventtrigger.id == id) > 0)
            Changed.Raise();
        if (current?.eventtrigger.id == id)
            SubscribeToCurrentStep();
    }

    /// <summary>The current task stays armed.</summary>
    public void RemoveEvent(int index)
    {
        Log.Error($"is being removed {index}");
        if (!IsPlace(index))
        {
            Log.Warning($"Attempted to remove event at invalid index: {index}");
            return;
        }
        authored.RemoveAt(index);
        Changed.Raise();
    }

    public void ChangeOrder(int index, bool up)
    {
        var other = up ? index - 1 : index + 1;
        if (!IsPlace(index) || !IsPlace(other))
            return;
        (authored[index], authored[other]) = (authored[other], authored[index]);
        Changed.Raise();
    }

    public void OnClickDeleteFullTask(TamloEventTrigger gone)
    {
        TamloTriggerEventManager.Instance?.DeleteEvent(gone);
        RemoveItemsByID(gone.id);
    }

    internal int PlaceOf(TamloEventTriggerTimed task) => authored.IndexOf(task);

    /// <summary>An event was stopped or replaced: its tasks take this one, and the current task is armed afresh.</summary>
    internal void Follow(TamloEventTrigger latest)
    {
        foreach (var task in authored.Where(task => task.eventtrigger.id == latest.id))
            task.eventtrigger = latest;
        if (current?.eventtrigger.id == latest.id)
            SubscribeToCurrentStep();
        Changed.Raise();
    }

    protected override void OnCreate() => Slot.Claim(this);

    private static IEnumerable<TamloEventTriggerTimed> Resolved(IEnumerable<PostTask> records) =>
        from record in records
        let found = TamloTriggerEventManager.Instance?.Find(record.eventid)
        where found is not null
        select new TamloEventTriggerTimed(found, record.duration);

    private bool IsPlace(int index) => index >= 0 && index < authored.Count;
}
