/*
 * Receives the room's calls about events and tasks and carries them out on this client. Each
 * remote method hands its work to Apply, which runs it now or after a load, so the work looks up
 * its event by id only when it runs. Events go through the editor panel and the registry, tasks
 * through the runner. Starting or stopping a single event touches both, and raises EventSwitched
 * so that its row can update its buttons.
 */
namespace Tamlo.Client;

/// <summary>
/// Keeps every client's events and tasks equal. All its calls are for editors and are kept by the room, so a late joiner
/// loads what was saved and then repeats what was done.
/// </summary>
public sealed partial class NetworkEventsTriggerManager : NetworkComponent
{
    public static NetworkEventsTriggerManager? Instance => Slot.Of<NetworkEventsTriggerManager>();

    public NetworkView pv => View;

    /// <summary>The event of this id was started or stopped on its own.</summary>
    public Signal<string> EventSwitched { get; } = new();

    private static TamloTriggerEventManager Registry => Slot.Require<TamloTriggerEventManager>();
    private static TamloEventsScenarios Runner => Slot.Require<TamloEventsScenarios>();
    /// <summary>
    /// When there is no editor panel, calls that create or update events do nothing.
    /// </summary>
    private static TamloTriggerEventsUiManager? Editor => TamloTriggerEventsUiManager.Instance;

    protected override void OnCreate() => Slot.Claim(this);

    [RemoteCall(Rights.Editors)]
    private void CreateTriggerEvent(string json) => Apply(() => Editor?.CreateEvent(json));

    [RemoteCall(Rights.Editors)]
    private void UpdateTriggerEvent(string json) => Apply(() => Editor?.UpdateEvent(json));

    [RemoteCall(Rights.Editors)]
    private void CreateListTriggerEvent(string json) => Apply(() => Editor?.CreateListEvent(json));

    /// <summary>
    /// Tasks refer to events, so the runner must drop those of this id as well.
    /// </summary>
    [RemoteCall(Rights.Editors)]
    private void DeleteTriggerEvent(string id) =>
        Apply(() =>
        {
            Registry.DeleteEventById(id);
            Runner.RemoveItemsByID(id);
        });

    [RemoteCall(Rights.Editors)]
    private void StartTriggerEventPerma(string id, bool perma) => Apply(() => StartSingly(id, perma), id);

    [RemoteCall(Rights.Editors)]
    private void StopTriggerEventPerma(string id, bool perma) => Apply(() => StopSingly(id, perma), id);

    [RemoteCall(Rights.Editors)]
    private void AddTriggerTaskToList(string id, string seconds) => Apply(() => Runner.AddEventById(id, seconds));

    [RemoteCall(Rights.Editors)]
    private void AddListTriggerTaskToList(string json) => Apply(() => Runner.AddTasks(TasksIn(json)));

    /// <summary>
    /// Hands the runner a whole list to set, where AddListTriggerTaskToList hands it tasks to add.
    /// </summary>
    [RemoteCall(Rights.Editors)]
    private void SetTriggerTaskList(string json) => Apply(() => Runner.SetTasks(TasksIn(json)));

    /// <summary>
    /// Takes the place just as PlaceOf gives it, unlike the two order calls, which travel one
    /// higher.
    /// </summary>
    [RemoteCall(Rights.Editors)]
    private void RemoveTriggerTaskFromList(int index) => Apply(() => Runner.RemoveEvent(index));

    /// <param name="oldindex">Counts from 1.</param>
    [RemoteCall(Rights.Editors)]
    private void ChangeTriggerTaskOrderUp(int oldindex) => Apply(() => Move(oldindex - 1, up: true));

    [RemoteCall(Rights.Editors)]
    private void ChangeTriggerTaskOrderDown(int oldindex) => Apply(() => Move(oldindex - 1, up: false));

    [RemoteCall(Rights.Editors)]
    private void StartTasksList() => Apply(Runner.StartEvents);

    [RemoteCall(Rights.Editors)]
    private void StopTasksList(bool deleteEvent) => Apply(() => Runner.StopEvents(deleteEvent));

    /// <summary>
    /// Gives an empty list, not null, when no record can be read or it has no tasks.
    /// </summary>
    private static List<PostTask> TasksIn(string json) => WebJson.Read<PostTasks>(json).Record?.tasks ?? [];

    /// <summary>
    /// Takes the place with the sender's extra 1 already removed. To carry a task from place 4 up
    /// past a neighbour at 2, SendMoveTask sends 5 and then 4, which arrive here as 4 and 3. Each
    /// call counts on the one before it having moved the task.
    /// </summary>
    private void Move(int index, bool up)
    {
        Log.Error("Recived the trigger");
        Runner.ChangeOrder(index, up);
    }

    private void StartSingly(string id, bool perma)
    {
        const string Tag = "[BUFFERED START RPC]";
        if (Known(id, Tag) is not { } started)
            return;
        // A late joiner may load an event as started and then repeat the call that started it;
        // this keeps it from being subscribed twice. A task is left to the runner, which arms it
        // in its turn.
        if (started.isStarted || Runner.ItemExistsById(id))
        {
            Log.Error($"{Tag} Event '{started.eventName}' (ID: {id}) is started already or is a task, skipping");
            return;
        }
        Log.Error($"{(isReplaying ? SwitchesTag : Tag)} Starting event '{started.eventName}' (ID: {id})");
        (started.PermaEvent, started.isStarted) = (perma, true);
        Registry.subscribeToEvents(started);
        EventSwitched.Raise(id);
    }

    private void StopSingly(string id, bool perma)
    {
        const string Tag = "[BUFFERED STOP RPC]";
        if (Known(id, Tag) is not { } stopped)
            return;
        // Makes a repeated stop harmless: the runner and the row are told only of a real one.
        if (!stopped.isStarted)
        {
            Log.Error($"{Tag} Event '{stopped.eventName}' (ID: {id}) is not started, skipping");
            return;
        }
        Log.Error($"{(isReplaying ? SwitchesTag : Tag)} Stopping event '{stopped.eventName}' (ID: {id})");
        stopped.StopEvent();
        stopped.PermaEvent = perma;
        Runner.Follow(stopped);
        EventSwitched.Raise(id);
    }

    /// <summary>
    /// Logs an unknown id and returns null, on which both callers give up. During a replay the load
    /// is over, so the message differs.
    /// </summary>
    private TamloEventTrigger? Known(string id, string tag)
    {
        var found = Registry.Find(id);
        if (found is null)
            Log.Error(
                isReplaying
                    ? $"{SwitchesTag} Event ID {id} not found even after API load!"
                    : $"{tag} Event ID {id} not found in tamloEventsList. Event may not have been loaded yet."
            );
        return found;
    }
}
