using static Tamlo.Client.TamloTriggerEventManager;

namespace Tamlo.Client;

/// <summary>Events to and from the web service's records. An entry whose target is gone is left out, either way.</summary>
internal static class StoredEvents
{
    /// <summary>False for one with a trigger, action or condition that this version does not know.</summary>
    public static bool IsReadable(PostEvent stored) =>
        TriggerOf(stored) is not null && EntriesOf(stored).All(entry => entry.Kind is not null);

    /// <param name="stored">A readable one.</param>
    /// <returns>Null if its main object is not in the scene.</returns>
    public static SerializedEvent? Read(PostEvent stored)
    {
        if (ViewOf(stored.mainObjectId) is not { } main)
            return null;
        SerializedEvent record = new()
        {
            id = stored.id,
            eventName = stored.eventName,
            eventDescription = stored.description,
            groupName = stored.groupName,
            mainObjectViewID = main,
            HideOnStart = stored.hideOnStart,
            DeleteOnTrigger = stored.deleteOnTrigger,
            isStarted = stored.isStarted,
            TriggerId = (int)TriggerOf(stored)!,
        };
        foreach (var (entry, isAction, kind) in EntriesOf(stored))
        {
            if (ViewOf(entry.targetId) is not { } target)
                continue;
            // The identity of a parent that is gone must not be taken for a view.
            var parent = ViewOf(entry.AdditionalTarget)?.ToString() ?? DoubleTargetViewId.NoData;
            record.AddEntry(kind!.Value, isAction, new(target, parent, entry.AdditionalTargetName ?? ""));
        }
        return record;
    }

    /// <param name="leftOut">Gets a line for each of its entries whose target is gone, which it leaves out.</param>
    /// <returns>Null if its main object is gone.</returns>
    public static PostEvent? Write(TamloEventTrigger written, List<string> leftOut)
    {
        if (IdentityOf(written.mainObject) is not { } main)
            return null;
        var entries = written.targetObjects.Zip(written.tamloEvent, written.isEvent).ToList();
        foreach (var (_, kind, _) in entries.Where(entry => IdentityOf(entry.First.target) is null))
            leftOut.Add($"the {kind} of '{written.eventName}'");
        entries.RemoveAll(entry => IdentityOf(entry.First.target) is null);
        return new()
        {
            id = written.id,
            eventName = written.eventName,
            groupName = written.groupName,
            description = written.description,
            trigger = $"{written.tamloTrigger}",
            mainObjectId = main,
            targetObjects = entries.ConvertAll(entry => Write(entry.First, entry.Second)),
            isEvent = entries.ConvertAll(entry => entry.Third),
            deleteOnTrigger = written.deleteOnTrigger,
            hideOnStart = written.hideOnStart,
            isStarted = written.isStarted,
        };
    }

    /// <summary>The entries of a stored one whose targets are not in the scene, as a save that leaves them out names them.</summary>
    public static IEnumerable<string> Missing(PostEvent stored) =>
        from entry in stored.targetObjects ?? []
        where ViewOf(entry.targetId) is null
        select $"the {entry.targetEvent} of '{stored.eventName}'";

    /// <summary>Whether it names this object, as its main object or as a target.</summary>
    public static bool Names(PostEvent stored, string? identity) =>
        identity is { Length: > 0 }
        && (
            stored.mainObjectId == identity || stored.targetObjects?.Exists(entry => entry.targetId == identity) == true
        );

    private static TargetObject Write(DoubleTarget entry, string kind) =>
        new(IdentityOf(entry.target), kind, IdentityOf(entry.AdditionalTarget) ?? "", entry.AdditionalTargetName);

    private static TamloTriggersType? TriggerOf(PostEvent stored) =>
        Named<TamloTriggersType>(stored.trigger, ignoreCase: true);

    private static IEnumerable<(TargetObject Entry, bool IsAction, int? Kind)> EntriesOf(PostEvent stored) =>
        from each in (stored.targetObjects ?? []).Index()
        let isAction = stored.isEvent?.ElementAtOrDefault(each.Index) == true
        select (each.Item, isAction, KindNumber(each.Item.targetEvent, isAction));

    private static int? ViewOf(string? identity) =>
        identity is null or "" ? null : SceneMaker.Instance?.FindObjectByApiId(identity)?.pv.Id;

    private static string? IdentityOf(SceneObject? thing) => thing.OrNull()?.Get<RuntimeMadeObject>()?.objectApiID;
}
