/*
 * Builds events from records by finding the objects behind their view ids, then hands them to the
 * registry. Single events from the editor come through ReadAuthored, and lists through
 * CreateListEvent or ReadListed. Both routes meet in Build, which takes the target reader as an
 * argument because the two sources put an animation's name in different fields. A record that
 * can't be built gives null, and the callers then leave the registry as it is.
 */
using static Tamlo.Client.TamloTriggerEventManager;

namespace Tamlo.Client;

// Turning the records that travel between players into this client's events.
public sealed partial class TamloTriggerEventsUiManager
{
    public void CreateEvent(string json)
    {
        if (ReadAuthored(json) is { } created)
            TamloTriggerEventManager.Instance?.createEvent(created, refreshUI: true);
    }

    /// <summary>The old event stays if the new one can't be built. Its tasks follow the update.</summary>
    public void UpdateEvent(string json)
    {
        Log.Error("Updating event");
        Log.Error(json);
        if (ReadAuthored(json) is not { } updated)
            return;
        // The registry must hold the new event before the runner's tasks are pointed to it.
        TamloTriggerEventManager.Instance?.Replace(updated);
        TamloEventsScenarios.Instance?.Follow(updated);
    }

    /// <summary>
    /// Raises Changed once after the whole list, since each event is added without a refresh.
    /// </summary>
    public void CreateListEvent(string json)
    {
        CreateListEvent(WebJson.Read<List<SerializedEvent>>(json).Record ?? []);
        TamloTriggerEventManager.Instance?.Changed.Raise();
    }

    /// <summary>Unlike a single event, these keep an empty group, and are armed if they were started.</summary>
    public void CreateListEvent(List<SerializedEvent> records)
    {
        if (TamloTriggerEventManager.Instance is not { } registry)
            return;
        Log.Info($"CreateListEvent: Received {records.Count} events to create");
        foreach (var record in records)
        {
            // A record that can't be built is skipped, and the rest of the list is still created.
            if (Build(record, record.groupName ?? "", ListedTargets) is not { } created)
                continue;
            created.isStarted = record.isStarted;
            registry.createEvent(created, refreshUI: false);

            var named = $"Event '{created.eventName}' (ID: {created.id})";
            Log.Error($"[EVENT CREATED FROM API] {named} created with isStarted={record.isStarted} from API");
            if (!record.isStarted)
                Log.Error(
                    $"[EVENT NOT STARTED FROM API] {named} NOT subscribed - waiting for buffered RPC if event was started during session"
                );
            else if (
                registry.Find(created.id) is { } started
                && TamloEventsScenarios.Instance?.ItemExistsById(started.id) != true
            )
            {
                // Subscribes the event that the registry holds under this id, which need not be
                // the one just built. An event that is also a task is passed over, since the
                // runner arms it; with no runner, the event is subscribed.
                registry.subscribeToEvents(started);
                Log.Error($"[EVENT SUBSCRIBED FROM API] {named} subscribed (loaded with isStarted=true from API)");
            }
        }
        Log.Info(
            $"CreateListEvent: Finished creating {records.Count} events. Total events in manager: {registry.tamloEventsList.Count}"
        );
    }

    /// <summary>One of a list, built but not added.</summary>
    public TamloEventTrigger? ReadListed(SerializedEvent record) =>
        Build(record, record.groupName ?? "", ListedTargets);

    private TamloEventTrigger? ReadAuthored(string json) =>
        WebJson.Read<SerializedEvent>(json).Record is { } record
            ? Build(record, record.groupName is null or "" ? Ungrouped : record.groupName, AuthoredTargets)
            : null;

    /// <returns>Null if its lists do not match, or if its main object or a target is not in the room.</returns>
    private TamloEventTrigger? Build(
        SerializedEvent record,
        string group,
        Func<DoubleTargetViewId, string, DoubleTarget> readTargets
    )
    {
        var entries = record.TargetsViewIds.Count;
        // Entry i of all three lists describes one action or condition. Zip would silently stop at
        // the shortest, so two targets with only one flag must be refused here. Three empty lists
        // pass.
        if (record.EventsIds.Count != entries || record.isEvent.Count != entries)
            return null;
        List<string> kinds = [.. record.EventsIds.Zip(record.isEvent, KindName)];
        // Kinds come first because AuthoredTargets needs them to recognise an animation.
        List<DoubleTarget> targets = [.. record.TargetsViewIds.Zip(kinds, readTargets)];
        // Only the first object of each entry is required; a missing second one doesn't stop the
        // event.
        if (Viewed(record.mainObjectViewID) is not { } main || targets.Exists(entry => entry.target is null))
            return null;
        return new()
        {
            id = record.id ?? "",
            eventName = record.eventName ?? "",
            description = record.eventDescription ?? "",
            mainObject = main,
            targetObjects = targets,
            hideOnStart = record.HideOnStart,
            tamloEvent = kinds,
            isEvent = record.isEvent,
            tamloTrigger = (TamloTriggersType)record.TriggerId,
            deleteOnTrigger = record.DeleteOnTrigger,
            groupName = group,
        };
    }

    /// <summary>
    /// Here the extra data is only ever a view id, and the name is passed on as it is. The kind is
    /// unused, but Build's delegate calls for it.
    /// </summary>
    private DoubleTarget ListedTargets(DoubleTargetViewId entry, string kind) =>
        new(
            Viewed(entry.TargetsViewId),
            Viewed(NumberText.ReadWhole(entry.AdditionalTargetData)),
            entry.AdditionalTargetName
        );

    /// <summary>
    /// The data field has three readings. "-1" means no data, so the name is used, such as a
    /// counter's number. For StartAnimation, "12" is a name; for any other kind it is the view id
    /// of a second object. Text that isn't a whole number is kept as a name.
    /// </summary>
    private DoubleTarget AuthoredTargets(DoubleTargetViewId entry, string kind)
    {
        var (target, data) = (Viewed(entry.TargetsViewId), entry.AdditionalTargetData);
        if (data is DoubleTargetViewId.NoData)
            return new(target, null, entry.AdditionalTargetName);
        // An animation's name may be all digits.
        if (kind is nameof(TamloEventsType.StartAnimation) || NumberText.ReadWhole(data) is not { } viewId)
            return new(target, null, data);
        var second = Viewed(viewId);
        if (second is null)
            Log.Info("Failed to create event because the second object is not found");
        return new(target, second);
    }

    /// <summary>
    /// Null stands for both no id and an id that has no view in the room.
    /// </summary>
    private SceneObject? Viewed(int? viewId) => viewId is { } id ? App.Network.FindView(id)?.Object : null;
}
