namespace Tamlo.Client;

// A save replaces the scene's events and then its tasks, so it must never send less than was stored by mistake.
public sealed partial class TamloEventsScenariosUiManager
{
    private const float MessageSeconds = 4;

    /// <summary>Says how a save or a load went.</summary>
    public StatusLine? Status;

    public void OnClickSave()
    {
        if (isLoadingFromServer || SceneMaker.Instance is not { finishedLoadingEvents: true })
        {
            OnSaveFail("The events are still loading.");
            return;
        }
        Status?.Show("Saving...");
        var record = NewEventsRecord();
        record.events = [.. Registry.tamloEventsList.Select(StoredEvents.Write).OfType<PostEvent>(), .. unreadEvents];
        Post("/unityevents/save", record, OnSaveSuccess, OnSaveFail);
    }

    private void OnSaveSuccess(PostEvents reply)
    {
        Log.Error($"Saved Succesfully{WebJson.Write(reply)}");
        if (!hasLoadedTasks)
        {
            Status?.ShowError("The events are saved, but not the tasks, which were never loaded. Load them first.");
            return;
        }
        var record = NewTasksRecord(Runner.ToRecords(unreadEvents.Select(unread => unread.id)));
        Relay.SendTaskList(record);
        Post("/unitytasks/save", record, OnSaveTasksSuccess, OnSaveFail);
    }

    private void OnSaveTasksSuccess(PostTasks reply)
    {
        Log.Error(WebJson.Write(reply));
        Status?.ShowSuccess("Events and tasks saved", MessageSeconds);
    }

    private void OnSaveFail(string error)
    {
        Log.Error(error);
        Status?.ShowError($"Failed to save: {error}");
    }
}
