/*
 * Holds the controls of one row in the event form and tells from the chosen kind what else the row
 * needs. The form's manager reads these flags to list targets, check the row and build its entry,
 * and the row calls the manager when its lists must be rebuilt. The rows stand in the manager's
 * newDropDowns, whose order gives their numbers and the order of entries in the record.
 */
using static Tamlo.Client.TamloTriggerEventManager;

namespace Tamlo.Client;

/// <summary>One action or condition in the event editor.</summary>
public sealed class TamloEventListUI : Component
{
    public Label eventNumberField = null!;

    /// <summary>The kinds, in the order of their numbers.</summary>
    public CustomTextDropdown eventsdropdown = null!;
    public CustomTextDropdown targeteventsdropdown = null!;

    /// <summary>A new parent or an animation. It shares a line with its label, as the value does.</summary>
    public CustomTextDropdown AdditionalField = null!;
    public Label AdditionalFieldText = null!;
    public TextField AdditionalValueInputField = null!;
    public Label AdditionalValueText = null!;

    /// <summary>False for a condition.</summary>
    public bool isEvent = true;

    /// <summary>
    /// Read from the option's text, and null for a condition, which makes the IsEvent flags below
    /// false there. Condition is null for an action in the same way.
    /// </summary>
    public TamloEventsType? Action => isEvent ? Named<TamloEventsType>(eventsdropdown.Chosen?.Text) : null;
    public TamloConditionType? Condition => isEvent ? null : Named<TamloConditionType>(eventsdropdown.Chosen?.Text);

    public bool IsEventSpeaker => Action is TamloEventsType.PlayAudio;
    public bool IsEventChangeParent => Action is TamloEventsType.ChangeParent;
    public bool IsEventAnimation => Action is TamloEventsType.StartAnimation;
    public bool IsEventOtherAnimations =>
        Action is TamloEventsType.StopAnimation or TamloEventsType.PauseAnimation or TamloEventsType.ResumeAnimation;
    public bool IsEventCounterVariable => Action is TamloEventsType.AddToCounter or TamloEventsType.SubFromCounter;
    public bool IsEventDice => Action is TamloEventsType.RollDice;
    public bool IsConditionCounter =>
        Condition
            is TamloConditionType.IsCounterBigger
                or TamloConditionType.IsCounterEqual
                or TamloConditionType.IsCounterSmaller;
    /// <summary>
    /// Adding to, subtracting from and comparing a counter take their number from the same value
    /// field.
    /// </summary>
    public bool HasValue => IsEventCounterVariable || IsConditionCounter;

    private static TamloTriggerEventsUiManager Editor => Slot.Require<TamloTriggerEventsUiManager>();

    public void RefreshTargetsList() => Editor.ListTargets(this, onlyAdditionalRefresh: false);

    public void RefreshAdditionalList()
    {
        // Only the animations depend on the chosen target; the parents offered are the same for
        // each target.
        if (IsEventAnimation)
            Editor.ListTargets(this, onlyAdditionalRefresh: true);
    }

    /// <summary>Hiding it hides the value too.</summary>
    public void ShowAdditionalField(bool show)
    {
        AdditionalFieldText.Object.Parent!.Active = show;
        if (!show)
            ShowValueField(false);
    }

    public void ShowValueField(bool show) => AdditionalValueText.Object.Parent!.Active = show;

    public void OnClickDelete()
    {
        // Leaves the list before the renumbering, which then closes the gap: of rows 1, 2 and 3,
        // deleting 2 turns 3 into 2.
        Editor.newDropDowns.Remove(this);
        Object.Active = false;
        Object.Destroy();
        UpdateAllNumbers();
    }

    public void OnClickUp() => MoveBy(-1);

    public void OnClickDown() => MoveBy(1);

    /// <summary>
    /// Actions and conditions share one count, as in Event 1, Condition 2, Event 3. The row must
    /// already be in newDropDowns.
    /// </summary>
    public void SetMyTextNumber() =>
        eventNumberField.Text = $"{(isEvent ? "Event" : "Condition")} {Editor.newDropDowns.IndexOf(this) + 1}";

    private static void UpdateAllNumbers() => Editor.newDropDowns.ForEach(row => row.SetMyTextNumber());

    private void MoveBy(int step)
    {
        var rows = Editor.newDropDowns;
        var place = rows.IndexOf(this);
        // Above the first row and below the last there is no neighbour, and the click does
        // nothing.
        if (rows.ElementAtOrDefault(place + step) is not { } other)
            return;
        (rows[place], rows[place + step]) = (other, this);
        Object.SiblingIndex = other.Object.SiblingIndex;
        UpdateAllNumbers();
    }
}
