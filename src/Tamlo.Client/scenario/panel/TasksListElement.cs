namespace Tamlo.Client;

/// <summary>
/// A row of the events panel, for an event or for a task; its template decides which buttons it has. They send to the
/// room, and the row changes when the call comes back.
/// </summary>
public sealed class TasksListElement : Component
{
    public Label number = null!;
    public Label taskName = null!;
    public Label description = null!;
    public Label trigger = null!;
    public Label action = null!;
    public Button removebtn = null!;

    public Button? playbtn;
    public Button? stopbtn;
    public Button? addbtn;
    public Button? editBtn;

    public Label? TimeLimit;
    public Button? stepUp;
    public Button? stepDown;

    private TamloEventTrigger? shown;
    private TamloEventTriggerTimed? task;

    public string? eventId => shown?.id;

    private static TamloEventsScenariosUiManager Panel => Slot.Require<TamloEventsScenariosUiManager>();
    private static TamloEventsScenarios Runner => Slot.Require<TamloEventsScenarios>();
    private static NetworkEventsTriggerManager Relay => Slot.Require<NetworkEventsTriggerManager>();

    /// <summary>As it is now: it may have been replaced or deleted since the row was filled.</summary>
    private TamloEventTrigger? Registered => TamloTriggerEventManager.Instance?.Find(eventId);

    /// <param name="place">Counts from 1.</param>
    public void SetData(TamloEventTrigger source, int place)
    {
        (shown, number.Text) = (source, $"{place}");
        (taskName.Text, description.Text) = (source.eventName, source.description);
        (trigger.Text, action.Text) = ($"{source.tamloTrigger}", source.tamloEvent.FirstOrDefault());
        UpdatePlayStopButton();
    }

    public void SetData(TamloEventTriggerTimed source, int place, int outOf)
    {
        task = source;
        SetData(source.eventtrigger, place);
        TimeLimit?.Text = source.time > 0 ? $"{source.time} s" : "No limit";
        stepUp?.Interactable = UserData.Instance.MayEdit && place > 1;
        stepDown?.Interactable = UserData.Instance.MayEdit && place < outOf;
    }

    public bool Matches(string search) =>
        new[] { taskName.Text, description.Text, shown?.groupName, trigger.Text, action.Text }.Any(text =>
            text?.Contains(search, StringComparison.OrdinalIgnoreCase) == true
        );

    public void UpdatePlayStopButton()
    {
        // One that was saved while it was armed comes back started but not permanent, and must be stoppable too.
        var isPlaying = task is null && shown is { PermaEvent: true } or { isStarted: true };
        var mayEdit = UserData.Instance.MayEdit;
        playbtn?.Object.Active = !isPlaying;
        stopbtn?.Object.Active = isPlaying;
        foreach (var button in new[] { playbtn, stopbtn })
            button?.Interactable = mayEdit;
        foreach (var button in new[] { addbtn, editBtn, removebtn })
            button?.Interactable = mayEdit && !isPlaying;
    }

    public void OnClickPlayBtn()
    {
        if (Registered is not { } started)
            return;
        if (Runner.ItemExistsById(started.id))
        {
            Panel.Explain("A task is armed when its turn comes.");
            return;
        }
        Log.Info($"Playing event {started.id}");
        Log.Info($"Playing event {started.eventName}");
        Relay.SendStart(started.id);
    }

    public void OnClickStopBtn()
    {
        if (Registered is { } stopped)
            Relay.SendStop(stopped.id);
    }

    public void OnClickListTask()
    {
        if (Panel.CheckTimeField() && Registered is { } listed)
            Relay.SendAddTask(listed.id, Panel.timeField.Text);
    }

    public void OnClickStepUpEvent() => Relay.SendMoveTask(task!, up: true);

    public void OnClickStepDownEvent() => Relay.SendMoveTask(task!, up: false);

    // A rebuild may give this row to another event while the question is up, so both hold on to the id.
    public void OnClickUnlistTask()
    {
        var id = eventId;
        Panel.OnClickDeleteConfirm(Unlist, "Unlist Task", "Are you sure you want to unlist this task?");

        void Unlist()
        {
            if (Runner.tamloOrderedEventsList.FirstOrDefault(each => each.eventtrigger.id == id) is { } first)
                Relay.SendRemoveTask(first);
        }
    }

    public void OnClickDeleteTask()
    {
        var id = eventId;
        Panel.OnClickDeleteConfirm(Delete, "Delete Task", "Are you sure you want to delete this task?");

        void Delete()
        {
            if (TamloTriggerEventManager.Instance?.Find(id) is { } deleted)
                Relay.SendDelete(deleted.id);
        }
    }

    public void OnClickEditEvent()
    {
        if (Registered is not { } edited || TransformGizmo.Instance is not { } gizmo)
            return;
        // An armed click keeps hands off its object, and an event may have hidden it: neither stands in the way.
        if (edited.mainObject.OrNull()?.Get<RuntimeMadeObject>() is { } main)
            gizmo.Select(main);
        if (!gizmo.IsThisObjectSelected(edited.mainObject))
        {
            Panel.Explain("This event's object is gone.");
            return;
        }
        ActionsOnObjectManager.Instance?.SetModifyUiActiveOnly(false);
        Panel.SetInterfaceDeActived();
        TamloTriggerEventsUiManager.Instance?.OpenForUpdate(edited);
    }
}
