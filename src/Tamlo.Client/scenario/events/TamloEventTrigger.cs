using static Tamlo.Client.TamloTriggerEventManager;

namespace Tamlo.Client;

/// <summary>
/// A rule on a placed object: when its trigger fires, its entries run in order, each an action or a condition.
/// <see cref="tamloEvent"/>, <see cref="isEvent"/> and <see cref="targetObjects"/> have one item for each entry.
/// </summary>
public sealed partial class TamloEventTrigger
{
    private ITamloEvent? watcher;
    private FollowedObject main = new(null);

    public string eventName { get; init; } = "";
    public string id { get; init; } = "";
    public string description { get; init; } = "";

    /// <summary>The name of each entry's kind.</summary>
    public List<string> tamloEvent { get; init; } = [];

    /// <summary>True for an action, false for a condition.</summary>
    public List<bool> isEvent { get; init; } = [];

    public TamloTriggersType tamloTrigger { get; init; }

    /// <summary>It may have been deleted since; then one that has been put back in its place, if any.</summary>
    public required SceneObject mainObject
    {
        get => main.Current!;
        init => main = new(value);
    }

    public List<DoubleTarget> targetObjects { get; init; } = [];

    /// <summary>Built by arming. An entry that is spent, or of no known kind, has null.</summary>
    public List<EntryHandler?> tamloAction { get; } = [];

    /// <summary>Stored and sent, and without effect.</summary>
    public bool deleteOnTrigger { get; init; } = true;

    /// <summary>A run does not spend its entries, so it works every time.</summary>
    public bool PermaEvent { get; set; }

    /// <summary>Arming hides its targets for everybody.</summary>
    public bool hideOnStart { get; init; }

    public string groupName { get; init; } = "";

    /// <summary>It is armed on its own, not as a task.</summary>
    public bool isStarted { get; set; }

    /// <summary>A run has ended, at its last entry or at a false condition.</summary>
    public Signal<TamloEventTrigger> OnFinishEvent { get; } = new();

    public void HideAllTargets()
    {
        foreach (var target in targetObjects.Select(entry => entry.target.OrNull()).Distinct())
            if (target != mainObject)
                target?.Get<RuntimeMadeObject>()?.SetNetworkActive(false);
    }

    public void StopEvent()
    {
        PermaEvent = isStarted = false;
        Disarm();
    }

    /// <summary>A run that is waiting is dropped, and reports no end.</summary>
    internal void Disarm()
    {
        OnFinishEvent.RemoveListeners();
        EmptyHandlers();
        StopWaiting();
        isScenarioStarted = false;
        Watch(null);
    }

    internal void EmptyHandlers()
    {
        for (var entry = 0; entry < tamloAction.Count; entry++)
            tamloAction[entry] = null;
    }

    /// <summary>It is armed, or meant to be, but its trigger went with an object that is gone.</summary>
    internal bool HasLostItsTrigger =>
        (isStarted || watcher is not null) && watcher is not Component { IsDestroyed: false };

    /// <summary>Takes a trigger component in place of the one it had.</summary>
    internal void Watch(ITamloEvent? trigger)
    {
        watcher?.DestroyScript();
        watcher = trigger;
        trigger?.SetEvent(this);
    }

    internal T? Target<T>(int entry)
        where T : Component => targetObjects.ElementAtOrDefault(entry)?.target.OrNull()?.Get<T>();

    internal bool Duplicates(TamloEventTrigger other) =>
        id is not ""
            ? id == other.id
            : eventName is not ""
                && description is not ""
                && (eventName, description) == (other.eventName, other.description);
}
