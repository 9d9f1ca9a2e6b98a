/*
 * Prepares the form in which one event is made or changed. ShowEventsUI does the groundwork: it
 * goes back to creating, refills the groups and triggers, and empties the texts and rows.
 * AddEventUi and AddConditionUi then add rows through AddRow, which notes in each whether it is an
 * action or a condition. To update an event, show the form first and call SetUpdate with the id
 * afterwards, because showing resets the mode.
 */
using static Tamlo.Client.TamloTriggerEventManager;

namespace Tamlo.Client;

/// <summary>The event editor: a form that makes or updates one event of the object being edited.</summary>
public sealed partial class TamloTriggerEventsUiManager : Component
{
    public SceneObject eventUI = null!;
    public Widget eventsMenu = null!;
    public ScrollList Form = null!;
    public TextField eventNameField = null!;
    public TextField eventDescriptionField = null!;

    /// <summary>The triggers, in the order of their numbers.</summary>
    public Dropdown triggerDrop = null!;

    /// <summary>Says what the chosen trigger waits for, from <see cref="TriggerHints"/>.</summary>
    public Label TriggerHint = null!;
    public List<string> TriggerHints = [];
    public Toggle hideOnStartToggle = null!;
    public SceneObject newEventTemplate = null!;
    public SceneObject eventsContainer = null!;
    public Label addEventBtnTxt = null!;
    public StatusLine errorLabel = null!;

    private string updatingId = "";

    public static TamloTriggerEventsUiManager? Instance => Slot.Of<TamloTriggerEventsUiManager>();

    /// <summary>The rows, in the order of the event's entries.</summary>
    public List<TamloEventListUI> newDropDowns { get; } = [];

    public bool isUpdate { get; private set; }

    private static TamloTriggerEventManager Registry => Slot.Require<TamloTriggerEventManager>();

    /// <summary>A look at another tab of the same object loses nothing of the form.</summary>
    public void OnClickOpen()
    {
        if (!eventUI.Active)
            ShowEventsUI(true);
    }

    public void OnClickShowList()
    {
        ShowEventsUI(false);
        EnvEditor.Instance?.quitEditMode();
        TabletteManager.Instance?.Show(true);
        TabletteManager.Instance?.ShowEvents();
    }

    /// <summary>
    /// Hiding leaves the update mode but keeps the texts and rows; they are cleared at the next
    /// showing.
    /// </summary>
    public void ShowEventsUI(bool show)
    {
        eventUI.Active = show;
        SetUpdate(false);
        if (!show)
            return;
        RefreshGroupDropdown();
        InitUi();
    }

    public void SetUpdate(bool update) =>
        (isUpdate, addEventBtnTxt.Text) = (update, update ? "Update event" : "Create event");

    public void SetUpdate(bool update, string id)
    {
        SetUpdate(update);
        updatingId = id;
        // With an id that the registry does not have, the form stays in update mode and the group
        // choice is left as it was.
        if (!update || Registry.Find(id) is not { } updated)
            return;
        selectedGroup = updated.groupName is "" ? Ungrouped : updated.groupName;
        RefreshGroupDropdown();
    }

    public void InitUi()
    {
        triggerDrop.ClearOptions();
        // The names come in the order of their numbers, so an option's position is the trigger's
        // number: position 2 is ExitColliderWithPlayer.
        triggerDrop.AddOptions(Enum.GetNames<TamloTriggersType>());
        OnTriggerChanged();
        // The loop ends only if OnClickDelete takes the row out of newDropDowns; a row that stayed
        // would be deleted again without end.
        while (newDropDowns is [.., var last])
            last.OnClickDelete();
        eventNameField.Text = eventDescriptionField.Text = "";
        errorLabel.Clear();
        Form.ScrollToStart();
    }

    /// <summary>
    /// Hints are matched by position, so TriggerHints must keep the order of TamloTriggersType. A
    /// trigger beyond the end of the hints gets none.
    /// </summary>
    public void OnTriggerChanged() =>
        TriggerHint.Text = triggerDrop.Chosen is null ? "" : TriggerHints.ElementAtOrDefault(triggerDrop.Value);

    public void AddEventUi() => AddRow(isAction: true);

    public void AddConditionUi() => AddRow(isAction: false);

    protected override void OnCreate() => Slot.Claim(this);

    /// <summary>
    /// Both kinds of row share one template. The names are added in number order, so the second one
    /// is StartAnimation for an action and IsCounterEqual for a condition.
    /// </summary>
    private TamloEventListUI AddRow(bool isAction)
    {
        var row = newEventTemplate.Instantiate(eventsContainer).Require<TamloEventListUI>();
        row.isEvent = isAction;
        newDropDowns.Add(row);
        row.SetMyTextNumber();
        row.eventsdropdown.AddOptions(
            isAction ? Enum.GetNames<TamloEventsType>() : Enum.GetNames<TamloConditionType>()
        );
        ListTargets(row, onlyAdditionalRefresh: false);
        Form.ScrollToEnd();
        return row;
    }
}
