namespace Tamlo.Client;

/// <summary>This client's copy of the scene's events. The relay and the web load keep all copies equal.</summary>
public sealed partial class TamloTriggerEventManager : Component
{
    public const string Ungrouped = "Ungrouped";

    public static TamloTriggerEventManager? Instance => Slot.Of<TamloTriggerEventManager>();

    /// <summary>In order of creation.</summary>
    public List<TamloEventTrigger> tamloEventsList { get; } = [];

    /// <summary>An event came, went or was replaced. A load is not reported event by event.</summary>
    public Signal Changed { get; } = new();

    /// <summary>An event was deleted by its id, whether or not this client had it, as one still waiting for its object.</summary>
    public Signal<string> Deleted { get; } = new();

    public TamloEventTrigger? Find(string? id) => tamloEventsList.Find(each => each.id == id);

    /// <summary>Adds it, unarmed, unless it is there already.</summary>
    public void createEvent(TamloEventTrigger added, bool refreshUI)
    {
        var (name, id) = (added.eventName, added.id);
        if (tamloEventsList.Exists(added.Duplicates))
        {
            Log.Info(
                $"createEvent: Event already exists - '{name}' (ID: {id}), skipping duplicate. Total events remain: {tamloEventsList.Count}"
            );
            return;
        }
        tamloEventsList.Add(added);
        Log.Info(
            $"createEvent: Added event '{name}' (ID: {id}) to list. Total events: {tamloEventsList.Count}. refreshUI={refreshUI}"
        );
        if (!refreshUI)
            return;
        Log.Info($"createEvent: Calling RefreshAllUi(forceRefresh=true) for event '{name}'");
        Changed.Raise();
    }

    /// <summary>
    /// Stops the event of the same id and puts this one in its place. It keeps the place so that a late joiner, who
    /// repeats the updates on a list that was saved after them, ends with the same order.
    /// </summary>
    public void Replace(TamloEventTrigger updated)
    {
        if (Find(updated.id) is not { } old)
        {
            createEvent(updated, refreshUI: true);
            return;
        }
        old.StopEvent();
        tamloEventsList[tamloEventsList.IndexOf(old)] = updated;
        Changed.Raise();
    }

    public void DeleteEvent(TamloEventTrigger deleted)
    {
        if (!tamloEventsList.Remove(deleted))
            return;
        deleted.EmptyHandlers();
        Log.Error("Deleted event");
        Changed.Raise();
    }

    public void DeleteEventById(string? id)
    {
        if (Find(id) is { } deleted)
        {
            deleted.StopEvent();
            DeleteEvent(deleted);
        }
        if (id is not null)
            Deleted.Raise(id);
    }

    public List<string> GetAllGroups() => [.. tamloEventsList.Select(each => each.groupName).Distinct()];

    public List<TamloEventTrigger> GetEventsByGroup(string groupName) =>
        tamloEventsList.FindAll(each => each.groupName == groupName);

    /// <summary>Runs them now, on this client only.</summary>
    public void LaunchGroup(string groupName) => GetEventsByGroup(groupName).ForEach(each => each.PlayEvents(true));

    public void StopGroup(string groupName) => GetEventsByGroup(groupName).ForEach(each => each.StopEvent());

    protected override void OnCreate()
    {
        if (!Slot.Claim(this))
            Object.Destroy();
    }

    protected override void OnStart() => SceneMaker.Instance?.Identified.Add(this, Rejoin);

    /// <summary>An object has been put back after a delete: what was armed on it is armed again.</summary>
    private void Rejoin(RuntimeMadeObject back)
    {
        foreach (var armed in tamloEventsList.Where(each => each.mainObject == back.Object && each.HasLostItsTrigger))
        {
            Log.Info($"Arming '{armed.eventName}' (ID: {armed.id}) again on its object, which has been put back");
            AddEventsScripts(armed);
        }
    }
}
