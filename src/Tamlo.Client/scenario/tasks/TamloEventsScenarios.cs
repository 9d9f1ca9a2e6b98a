namespace Tamlo.Client;

/// <summary>
/// The scene's task list. Its places are the same for everybody, and indices count those; each client then works through
/// it by itself.
/// </summary>
public sealed partial class TamloEventsScenarios : Component
{
    private List<Place> places = [];

    public static TamloEventsScenarios? Instance => Slot.Of<TamloEventsScenarios>();

    /// <summary>The tasks that this client still has to do. Finished ones return once all have been done.</summary>
    public IReadOnlyList<TamloEventTriggerTimed> tamloOrderedEventsList => [.. Tasks.Where(task => !task.IsDone)];

    /// <summary>The list has changed, or its run has started or ended.</summary>
    public Signal Changed { get; } = new();

    private IEnumerable<TamloEventTriggerTimed> Tasks => TasksIn(places);

    public bool ItemExistsById(string id) => Tasks.Any(task => task.eventtrigger.id == id);

    /// <summary>An event can be listed twice. A time that is no number is no limit.</summary>
    public void AddEventById(string id, string time) =>
        AddTasks([new() { eventid = id, duration = NumberText.ReadWhole(time) ?? 0 }]);

    public void AddTasks(IEnumerable<PostTask> records)
    {
        places.AddRange(records.Select(Place.Of));
        Changed.Raise();
    }

    /// <summary>If that changes the tasks, a run under way begins again.</summary>
    public void SetTasks(IEnumerable<PostTask> records)
    {
        List<Place> fresh = [.. records.Select(Place.Of)];
        if (TasksIn(fresh).Select(Essence).SequenceEqual(Tasks.Select(Essence)))
        {
            foreach (var (place, task) in fresh.FindAll(each => each.Task is not null).Zip(Tasks))
                place.Task = task;
            places = fresh;
            return;
        }
        var wasStarted = started;
        StopEvents(false);
        places = fresh;
        Changed.Raise();
        if (wasStarted)
            StartEvents();

        static (TamloEventTrigger, int) Essence(TamloEventTriggerTimed task) => (task.eventtrigger, task.time);
    }

    /// <summary>The list as authored, whatever has been done of it.</summary>
    /// <param name="storedIds">The events that a save stores, whose tasks go with them; by default those that this client has.</param>
    public List<PostTask> ToRecords(IReadOnlySet<string?>? storedIds = null) =>
        [
            .. places
                .Where(place => storedIds?.Contains(place.EventId) ?? place.Task is not null)
                .Select(
                    (place, order) =>
                        new PostTask
                        {
                            eventid = place.EventId,
                            order = order,
                            duration = place.Time,
                        }
                ),
        ];

    /// <summary>The event of each task as authored, those that this client lacks too.</summary>
    public IEnumerable<string?> AuthoredEventIds => places.Select(place => place.EventId);

    /// <summary>For an event that the room has deleted. If it was the current task, the run goes on with the next.</summary>
    public void RemoveItemsByID(string id)
    {
        places.RemoveAll(place => place.EventId == id);
        OnEventChanged(id);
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
        places.RemoveAt(index);
        Changed.Raise();
    }

    public void ChangeOrder(int index, bool up)
    {
        var other = up ? index - 1 : index + 1;
        if (!IsPlace(index) || !IsPlace(other))
            return;
        (places[index], places[other]) = (places[other], places[index]);
        Changed.Raise();
    }

    /// <summary>
    /// Passes over the tasks of an event whose main object is gone, on this client. The event stays, as does each task's
    /// place, so that a save keeps them and they come back with the object if a load puts it back.
    /// </summary>
    public void OnClickDeleteFullTask(TamloEventTrigger gone)
    {
        foreach (var place in places.Where(place => place.EventId == gone.id))
            place.Task = null;
        OnEventChanged(gone.id);
    }

    internal int PlaceOf(TamloEventTriggerTimed task) => places.FindIndex(place => place.Task == task);

    /// <summary>An event was stopped or replaced: its tasks take this one, and the current task is armed afresh.</summary>
    internal void Follow(TamloEventTrigger latest)
    {
        foreach (var place in places.Where(place => place.EventId == latest.id))
            (place.Task ??= new(latest, place.Time)).eventtrigger = latest;
        OnEventChanged(latest.id);
    }

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnStart() => SceneMaker.Instance?.Identified.Add(this, Rejoin);

    /// <summary>An object has been put back after a delete: the tasks that were passed over for it are there again.</summary>
    private void Rejoin(RuntimeMadeObject back)
    {
        var events = TamloTriggerEventManager.Instance?.tamloEventsList ?? [];
        foreach (var returned in events.Where(each => each.mainObject == back.Object).ToList())
            if (places.Exists(place => place.EventId == returned.id && place.Task is null))
                Follow(returned);
    }

    private static IEnumerable<TamloEventTriggerTimed> TasksIn(List<Place> list) =>
        list.Select(place => place.Task).OfType<TamloEventTriggerTimed>();

    private bool IsPlace(int index) => index >= 0 && index < places.Count;

    private void OnEventChanged(string id)
    {
        if (current?.eventtrigger.id == id)
            SubscribeToCurrentStep();
        Changed.Raise();
    }

    /// <summary>
    /// It has no task where its event is missing, as that of a deleted object is for a late joiner. It stays, so that the
    /// room's indices mean the same to everybody.
    /// </summary>
    private sealed record Place(string? EventId, int Time)
    {
        public TamloEventTriggerTimed? Task { get; set; }

        public static Place Of(PostTask record) =>
            new(record.eventid, record.duration)
            {
                Task = TamloTriggerEventManager.Instance?.Find(record.eventid) is { } found
                    ? new(found, record.duration)
                    : null,
            };
    }
}
