/*
 * Turns the filled form into a SerializedEvent and sends it as a new event or as an update.
 * NetworkCreateEvent first runs CheckFields, which goes through the fields and then the rows, and
 * reports the first fault. Record then gathers the fields and adds one entry per row, with its
 * targets from TargetsOf. The update mode chooses the way of sending and is reset afterwards.
 */
namespace Tamlo.Client;

// Checking the form, and sending it to the room as a record.
public sealed partial class TamloTriggerEventsUiManager
{
    private const string NoTarget = "You must select a target";

    public void NetworkCreateEvent()
    {
        if (!CheckFields() || TransformGizmo.Instance?.Selection is not { } main)
            return;
        // The check passes over a counter action's target, without which nobody could build the event.
        if (newDropDowns.Exists(row => ChosenIn(row.targeteventsdropdown) is null))
        {
            SetError(NoTarget);
            return;
        }

        // Taken before SetUpdate clears the mode, as the record's id and the closing message both
        // depend on it.
        var (record, wasUpdate) = (Record(main), isUpdate);
        Log.Info("Creating event");
        Log.Info($"Json to send{WebJson.Write(record)}");
        if (wasUpdate)
            NetworkEventsTriggerManager.Instance?.SendUpdate(record);
        else
            NetworkEventsTriggerManager.Instance?.SendCreate(record);
        SetUpdate(false, "");
        InitUi();
        errorLabel.ShowSuccess(wasUpdate ? "Event updated." : "Event created. Make it a task in the event list.");
    }

    public bool CheckFields()
    {
        // The first fault wins. A description of 3 to 40 characters passes, both included. Rows
        // are checked only up to the first bad one, so CheckRow relists the targets of one row at
        // most.
        var fault =
            eventNameField.Text.Length < 3 ? "Name must be at least 3 letters"
            : eventDescriptionField.Text.Length < 3 ? "You need a description for your task"
            : eventDescriptionField.Text.Length > 40 ? "Description must be shorter than 40 character"
            : triggerDrop.Chosen is null ? "You must select a trigger"
            : newDropDowns is [] ? "You need to add at least one event"
            : newDropDowns.Select(CheckRow).FirstOrDefault(each => each is not null);
        if (fault is not null)
            SetError(fault);
        return fault is null;
    }

    public void SetError(string message) => errorLabel.ShowError(message);

    /// <returns>What is wrong with it, if anything.</returns>
    private string? CheckRow(TamloEventListUI row)
    {
        var target = row.targeteventsdropdown;
        // A null reading compares as false, so it is refused like a negative number; 0 passes.
        if (row.IsEventCounterVariable)
            return NumberText.ReadWhole(row.AdditionalValueInputField.Text) >= 0 ? null : "You must select a value";
        if (target.Options is [])
            return "You need to select a target at least";
        if (target.Chosen is null)
            return NoTarget;
        if (row.eventsdropdown.Chosen is null)
            return "You must select an event";
        if (ChosenIn(target) is not null)
            return null;
        // Something is chosen, but its id no longer leads to a placed object. Listing them anew
        // gives the user current targets to choose from.
        ListTargets(row, onlyAdditionalRefresh: false);
        return "The target object have been deleted or modified , please re-select the target!";
    }

    private SerializedEvent Record(RuntimeMadeObject main)
    {
        var record = new SerializedEvent
        {
            id = isUpdate ? updatingId : "",
            eventName = eventNameField.Text,
            eventDescription = eventDescriptionField.Text,
            mainObjectViewID = main.View.Id,
            HideOnStart = hideOnStartToggle.IsOn,
            TriggerId = triggerDrop.Value,
            DeleteOnTrigger = true,
            groupName = selectedGroup,
        };
        foreach (var row in newDropDowns)
            record.AddEntry(row.eventsdropdown.Value, row.isEvent, TargetsOf(row));
        return record;
    }

    private DoubleTargetViewId TargetsOf(TamloEventListUI row)
    {
        // Relies on NetworkCreateEvent having refused rows whose target cannot be found.
        var target = ChosenIn(row.targeteventsdropdown)!.View.Id;
        // The parent choice None has an id that matches no object, so it falls through to the last
        // case and the entry carries the target alone.
        return row switch
        {
            { IsEventChangeParent: true } when ChosenIn(row.AdditionalField) is { } parent => new(
                target,
                $"{parent.View.Id}"
            ),
            { IsEventAnimation: true, AdditionalField.Chosen: { } animation } => new(target, animation.Text),
            { HasValue: true } => new(target, name: row.AdditionalValueInputField.Text),
            _ => new(target),
        };
    }
}
