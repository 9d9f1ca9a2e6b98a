using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class Attendee
{
    /// <summary>Fills the head of the open event editor.</summary>
    public Attendee DescribeEvent(string name, string description, string trigger = "ClickObject")
    {
        Type("Name", name).Type("Description", description).Choose("Trigger", trigger);
        return this;
    }

    /// <summary>Adds an action or a condition to the open event editor.</summary>
    public Attendee AddEntry(string kind, string? target = null, string? value = null)
    {
        Click(kind.StartsWith("Is") ? "Add condition" : "Add action");
        var row = Do(() => TamloTriggerEventsUiManager.Instance!.newDropDowns[^1].eventNumberField.Text);
        Choose("Kind", kind, near: row);
        if (target is not null)
            Choose("Target", target, near: row);
        if (value is not null)
            Type("Value", value, near: row);
        return this;
    }

    /// <summary>The names in the events panel's open list, from the top.</summary>
    public string[] ListedEvents =>
        Do(() =>
            TamloEventsScenariosUiManager
                .Instance!.Page.AllInTree<TasksListElement>()
                .Select(row => $"{row.number.Text} {row.taskName.Text} {row.TimeLimit?.Text}".Trim())
                .ToArray()
        );
}
