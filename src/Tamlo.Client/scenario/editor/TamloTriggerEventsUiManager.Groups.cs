/*
 * Lets the user put the event into a known group or name a new one. The entry for adding a group
 * stands last in the dropdown and opens the panel without touching selectedGroup, so that closing
 * the panel can restore the earlier choice. Record writes selectedGroup into the event.
 */
using static Tamlo.Client.TamloTriggerEventManager;

namespace Tamlo.Client;

// A new group exists only in this choice until an event carries it.
public sealed partial class TamloTriggerEventsUiManager
{
    private const string AddNewGroup = "Add new group...";

    public Dropdown groupDropdown = null!;
    public SceneObject newGroupPanel = null!;
    public TextField newGroupInputField = null!;

    public string selectedGroup { get; private set; } = Ungrouped;

    public void RefreshGroupDropdown()
    {
        var groups = Registry.GetAllGroups();
        if (!groups.Contains(Ungrouped))
            groups.Insert(0, Ungrouped);
        groupDropdown.ClearOptions();
        groupDropdown.AddOptions([.. groups, AddNewGroup]);
        // If the selected group is not in the list any more, IndexOf gives -1, which becomes 0,
        // the first entry.
        ChooseGroup(Math.Max(0, groups.IndexOf(selectedGroup)));
    }

    public void OnGroupDropdownChanged(int index)
    {
        if (groupDropdown.Options[index].Text is AddNewGroup)
            OpenNewGroupPanel();
        else
            ChooseGroup(index);
    }

    public void OpenNewGroupPanel()
    {
        newGroupPanel.Active = true;
        newGroupInputField.Focus();
    }

    /// <summary>The choice goes back to the group that the event would get.</summary>
    public void CloseNewGroupPanel()
    {
        (newGroupPanel.Active, newGroupInputField.Text) = (false, "");
        if (groupDropdown.Chosen?.Text is AddNewGroup)
            groupDropdown.SetSilently(groupDropdown.Options.FindIndex(option => option.Text == selectedGroup));
    }

    public void OnConfirmNewGroup()
    {
        if (newGroupInputField.Text.Trim() is not { Length: > 0 } name)
            return;
        // The place of the add entry, which the insertion pushes down: with three options the name
        // goes in at 2 and the entry moves to 3.
        var place = groupDropdown.Options.Count - 1;
        groupDropdown.Options.Insert(place, new() { Text = name });
        ChooseGroup(place);
    }

    private void ChooseGroup(int index)
    {
        groupDropdown.SetSilently(index);
        selectedGroup = groupDropdown.Options[index].Text;
        // Comes after the new choice is set, so the closing has no earlier choice to restore.
        CloseNewGroupPanel();
    }
}
