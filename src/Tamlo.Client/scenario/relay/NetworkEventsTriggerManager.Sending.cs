namespace Tamlo.Client;

// Nothing changes on the sender's client until the room hands the call back.
public sealed partial class NetworkEventsTriggerManager
{
    private To RunSwitch => To.Latest.Replacing(StartTasksList, StopTasksList);

    public void SendCreate(SerializedEvent record) =>
        View.Call(To.AllBuffered, CreateTriggerEvent, WebJson.Write(record));

    public void SendUpdate(SerializedEvent record) =>
        View.Call(To.AllBuffered, UpdateTriggerEvent, WebJson.Write(record));

    public void SendDelete(string id) => View.Call(To.AllBuffered, DeleteTriggerEvent, id);

    /// <summary>Arms one event, to work every time, outside the task list.</summary>
    public void SendStart(string id) => View.Call(To.AllBuffered, StartTriggerEventPerma, id, true);

    public void SendStop(string id) => View.Call(To.AllBuffered, StopTriggerEventPerma, id, false);

    public void SendAddTask(string id, string seconds) => View.Call(To.AllBuffered, AddTriggerTaskToList, id, seconds);

    public void SendRemoveTask(TamloEventTriggerTimed task) =>
        View.Call(To.AllBuffered, RemoveTriggerTaskFromList, Runner.PlaceOf(task));

    /// <summary>Past the next task that this client shows, however many unseen places lie between.</summary>
    public void SendMoveTask(TamloEventTriggerTimed task, bool up)
    {
        var (shown, step) = (Runner.tamloOrderedEventsList.ToList(), up ? -1 : 1);
        if (!shown.Contains(task) || shown.ElementAtOrDefault(shown.IndexOf(task) + step) is not { } neighbour)
            return;
        for (var place = Runner.PlaceOf(task); place != Runner.PlaceOf(neighbour); place += step)
            View.Call<int>(To.AllBuffered, up ? ChangeTriggerTaskOrderUp : ChangeTriggerTaskOrderDown, place + 1);
    }

    public void SendStartTasks() => View.Call(RunSwitch, StartTasksList);

    public void SendStopTasks() => View.Call(RunSwitch, StopTasksList, false);

    /// <summary>
    /// For a save. Calls about events can be repeated on a list that has them already, but those about tasks can't, so
    /// the whole list takes their place in the room. It also corrects whoever is loading at that moment.
    /// </summary>
    internal void SendTaskList(PostTasks list) =>
        View.Call(
            To.Latest.Replacing(
                AddTriggerTaskToList,
                AddListTriggerTaskToList,
                RemoveTriggerTaskFromList,
                ChangeTriggerTaskOrderUp,
                ChangeTriggerTaskOrderDown
            ),
            SetTriggerTaskList,
            WebJson.Write(list)
        );
}
