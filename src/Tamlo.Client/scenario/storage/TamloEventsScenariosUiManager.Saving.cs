namespace Tamlo.Client;

// A save replaces the scene's events and then its tasks, so it must never send less than was stored by mistake. What it
// cannot store, since the objects are not in the scene, it leaves out and names, and a task goes only with its event.
public sealed partial class TamloEventsScenariosUiManager
{
    private const float MessageSeconds = 4;

    /// <summary>Says how a save or a load went.</summary>
    public StatusLine? Status;

    /// <summary>What the save under way stores, and what it leaves out.</summary>
    private Saving? saving;

    public void OnClickSave()
    {
        if (isLoadingFromServer || SceneMaker.Instance is not { finishedLoadingEvents: true })
        {
            OnSaveFail("The events are still loading.");
            return;
        }
        Status?.Show("Saving...");
        var record = NewEventsRecord();
        saving = Gather();
        record.events = saving.Events;
        foreach (var line in saving.Missing)
            Log.Warning($"The save leaves out {line}, which names an object that is not in the scene");
        if (saving.Orphans > 0)
            Log.Warning($"The save leaves out {Counted(saving.Orphans, "task")} whose event is gone");
        Post("/unityevents/save", record, OnSaveSuccess, OnSaveFail);
    }

    private Saving Gather()
    {
        List<string> missing = [];
        List<PostEvent> events = [];
        List<(string? Id, string Name)> lost = [];
        foreach (var each in Registry.tamloEventsList)
            if (StoredEvents.Write(each, missing) is { } written)
                events.Add(written);
            else
                lost.Add((each.id, each.eventName));
        var eventCount = Registry.tamloEventsList.Count;
        foreach (var (stored, loaded) in unplaced)
            if (loaded is null && Registry.Find(stored.id) is null)
            {
                lost.Add((stored.id, stored.eventName ?? ""));
                eventCount++;
            }
            else if (loaded is not null && Registry.Find(stored.id) == loaded)
                missing.AddRange(StoredEvents.Missing(stored));
        events.AddRange(unreadEvents);

        HashSet<string?> storedIds = [.. events.Select(each => each.id)];
        var authored = Runner.AuthoredEventIds.ToList();
        int TasksOf(string? id) => authored.Count(each => each == id);
        missing.InsertRange(
            0,
            lost.Select(each =>
                $"'{each.Name}'" + (TasksOf(each.Id) is > 0 and var tasks ? $" with its {Counted(tasks, "task")}" : "")
            )
        );
        var lostIds = lost.Select(each => each.Id).ToHashSet();
        var orphans = authored.Count(id => !storedIds.Contains(id) && !lostIds.Contains(id));
        // The room keeps the tasks of what is left out, which come back with their objects.
        var kept = Runner.ToRecords(storedIds.Union(lostIds).ToHashSet());
        return new(events, Runner.ToRecords(storedIds), kept, missing, orphans, eventCount, authored.Count);
    }

    private void OnSaveSuccess(PostEvents reply)
    {
        Log.Error($"Saved Succesfully{WebJson.Write(reply)}");
        if (!hasLoadedTasks)
        {
            Status?.ShowError(
                $"The events are saved, but not the tasks, which were never loaded. Load them first.{Except()}"
            );
            return;
        }
        var record = NewTasksRecord(saving?.Tasks ?? []);
        Relay.SendTaskList(NewTasksRecord(saving?.RoomTasks ?? []));
        Post("/unitytasks/save", record, OnSaveTasksSuccess, OnSaveTasksFail);
    }

    private void OnSaveTasksSuccess(PostTasks reply)
    {
        Log.Error(WebJson.Write(reply));
        if (saving is { IsWhole: false } partial)
            Status?.ShowError(
                $"Saved {partial.Events.Count - unreadEvents.Count} of {Counted(partial.EventCount, "event")} "
                    + $"and {partial.Tasks.Count} of {Counted(partial.TaskCount, "task")}.{Except()}"
            );
        else
            Status?.ShowSuccess("Events and tasks saved", MessageSeconds);
    }

    private void OnSaveFail(string error)
    {
        Log.Error(error);
        Status?.ShowError($"Failed to save: {error}");
    }

    /// <summary>The events are stored by now, and the tasks that the service holds may name some that it no longer has.</summary>
    private void OnSaveTasksFail(string error)
    {
        Log.Error(error);
        Status?.ShowError($"The events are saved, but not the tasks: {error.TrimEnd('.')}. Save again to store them.");
    }

    /// <summary>The first few of what is left out; the log has them all.</summary>
    private string Except()
    {
        const int Named = 3;
        if (saving is not { } done)
            return "";
        var text = "";
        if (done.Missing is [_, ..] missing)
            text +=
                " Not in the scene, so left out: "
                + string.Join(", ", missing.Take(Named))
                + (missing.Count > Named ? $" and {missing.Count - Named} more" : "")
                + ".";
        if (done.Orphans > 0)
            text += $" Left out {Counted(done.Orphans, "task")} whose event is gone.";
        return text;
    }

    private static string Counted(int count, string thing) => $"{count} {thing}{(count == 1 ? "" : "s")}";

    /// <param name="Missing">What names an object that is not in the scene, which it leaves out.</param>
    /// <param name="Orphans">Tasks whose event is in neither the scene nor the service.</param>
    /// <param name="RoomTasks">The list that the room keeps, and a late joiner is given after the load.</param>
    /// <param name="EventCount">Those that this client has, whether it can store them or not.</param>
    private sealed record Saving(
        List<PostEvent> Events,
        List<PostTask> Tasks,
        List<PostTask> RoomTasks,
        List<string> Missing,
        int Orphans,
        int EventCount,
        int TaskCount
    )
    {
        public bool IsWhole => Missing is [] && Orphans == 0;
    }
}
