/*
 * Fills the event form from an existing event, to make another like it or to change it. Cloning
 * goes from ShowCloneMenu through OnClickClone to CloneParams, updating through OpenForUpdate, and
 * both use OpenWith to write the fields and add the filled rows. Here only updating calls
 * SetUpdate with the event's id, which makes the confirmation an update.
 */
using static Tamlo.Client.TamloTriggerEventManager;

namespace Tamlo.Client;

// Filling the form from an event that exists, to update it or to make another like it.
public sealed partial class TamloTriggerEventsUiManager
{
    public Dialog cloneMenu = null!;
    public CustomTextDropdown cloningDropDown = null!;

    public void ShowCloneMenu()
    {
        cloningDropDown.ClearOptions();
        // The id is the event's position in tamloEventsList, which OnClickClone reads back, since
        // two events may share a name.
        cloningDropDown.AddOptions(
            Registry.tamloEventsList.Select((each, index) => Option(each.eventName, $"{index}"))
        );
        eventsMenu.Interactable = false;
        cloneMenu.Show();
    }

    public void ReturnFromCloneMenu()
    {
        eventsMenu.Interactable = true;
        cloneMenu.Hide();
    }

    public void OnClickClone()
    {
        // With nothing chosen the id is -1, for which no event is found, and the click does
        // nothing.
        var index = NumberText.ReadWhole(cloningDropDown.GetSelectedId()) ?? -1;
        if (Registry.tamloEventsList.ElementAtOrDefault(index) is { } source)
            CloneParams(source);
    }

    public void CloneParams(TamloEventTrigger source)
    {
        if (!source.mainObject.Exists())
            return;
        OpenWith(source, $"{source.eventName}{App.Random.Next(100_000, 9_999_999)}");
        ReturnFromCloneMenu();
    }

    /// <summary>Its main object must be the one being edited.</summary>
    public void OpenForUpdate(TamloEventTrigger updated)
    {
        OpenWith(updated, updated.eventName);
        hideOnStartToggle.IsOn = updated.hideOnStart;
        SetUpdate(true, updated.id);
    }

    public void SetDropdownElementById(CustomTextDropdown dropdown, string? id)
    {
        if (dropdown.IndexOfId(id) is >= 0 and var index)
            dropdown.Value = index;
        else
            Log.Error("Desired text not found in the dropdown options.");
    }

    private void OpenWith(TamloEventTrigger source, string name)
    {
        ShowEventsUI(true);
        (eventNameField.Text, eventDescriptionField.Text) = (name, source.description);
        triggerDrop.Value = (int)source.tamloTrigger;
        // The three lists run in parallel, one place per row; the shortest sets how many rows are
        // made.
        foreach (var (kind, isAction, targets) in source.tamloEvent.Zip(source.isEvent, source.targetObjects))
            FillRow(AddRow(isAction), kind, targets);
        Form.ScrollToStart();
    }

    private void FillRow(TamloEventListUI row, string kind, DoubleTarget targets)
    {
        // The kind comes first, because HasValue and IsEventAnimation below are read from it.
        row.eventsdropdown.Value = row.eventsdropdown.Options.FindIndex(option => option.Text == kind);
        Choose(row.targeteventsdropdown, targets.target);
        if (row.HasValue)
            row.AdditionalValueInputField.Text = targets.AdditionalTargetName;
        else if (row.IsEventAnimation)
            SetDropdownElementById(row.AdditionalField, targets.AdditionalTargetName);
        else
            Choose(row.AdditionalField, targets.AdditionalTarget);

        void Choose(CustomTextDropdown choice, SceneObject? thing)
        {
            // Without a placed object to look up, the choice stays as it is.
            if (thing.OrNull()?.Get<RuntimeMadeObject>() is { } placed)
                SetDropdownElementById(choice, placed.objectApiID);
        }
    }
}
