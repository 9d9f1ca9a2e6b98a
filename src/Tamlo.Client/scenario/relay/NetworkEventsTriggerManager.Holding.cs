/*
 * Decides whether a call from the room is carried out at once or held until a load is over. Each
 * remote call wraps its work in an action and gives it to Apply, which runs it or adds it to the
 * held list. ReplayHeldCalls later runs that list and empties it.
 */
using System.Runtime.CompilerServices;

namespace Tamlo.Client;

// A load wipes the lists, so every call that comes before its end waits, and all are then made in the order they came.
public sealed partial class NetworkEventsTriggerManager
{
    private const string ListsTag = "[BUFFERED EVENTS PROCESSING]";
    private const string SwitchesTag = "[BUFFERED START/STOP PROCESSING]";

    /// <summary>
    /// EventId is set only for single starts and stops, which is how they are told from other calls
    /// when counted and logged.
    /// </summary>
    private readonly List<(string Name, string? EventId, Action Change)> held = [];
    private bool isReplaying;

    /// <summary>
    /// Either flag is enough to hold calls. If neither object exists, calls run at once.
    /// </summary>
    private static bool IsLoading =>
        SceneMaker.Instance is { finishedLoadingEvents: false }
        || TamloEventsScenariosUiManager.Instance is { isLoadingFromServer: true };

    /// <summary>
    /// With one list creation, two starts and a deletion held, the counts logged are 1 and 2; the
    /// deletion is replayed uncounted.
    /// </summary>
    internal void ReplayHeldCalls()
    {
        (string Tag, string Kind, int Count)[] kinds =
        [
            (ListsTag, nameof(CreateListTriggerEvent), held.Count(call => call.Name is nameof(CreateListTriggerEvent))),
            (SwitchesTag, "Start/Stop", held.Count(call => call.EventId is not null)),
        ];
        foreach (var (tag, kind, count) in kinds)
            Log.Error(
                count > 0
                    ? $"{tag} Processing {count} buffered {kind} RPCs that arrived during API load"
                    : $"{tag} No buffered {kind} RPCs to process (either none arrived or queue is empty)"
            );

        isReplaying = true;
        foreach (var (name, eventId, change) in held)
        {
            if (eventId is not null)
                Log.Error($"{SwitchesTag} Processing queued {name} for event ID: {eventId}");
            // Runs the action directly, not through Apply, so it can't be queued again. Nothing
            // may add to the list during this loop, or the enumeration throws.
            change();
        }
        held.Clear();
        isReplaying = false;

        foreach (var (tag, kind, _) in kinds.Where(each => each.Count > 0))
            Log.Error($"{tag} Finished processing buffered {kind} RPCs");
    }

    /// <param name="switched">The event that a start or a stop is for.</param>
    private void Apply(Action change, string? switched = null, [CallerMemberName] string call = "")
    {
        if (!IsLoading)
        {
            change();
            return;
        }
        // The name is that of the remote method, even though its work is in a lambda, so it can be
        // compared with nameof.
        held.Add((call, switched, change));
        var tag = call switch
        {
            nameof(StartTriggerEventPerma) => "START RPC",
            nameof(StopTriggerEventPerma) => "STOP RPC",
            _ => "RPC RECEIVED",
        };
        Log.Error(
            $"[BUFFERED {tag} - QUEUED] {call} RPC received BEFORE API load complete. Queueing for later processing. Queue size will be: {held.Count}"
        );
    }
}
