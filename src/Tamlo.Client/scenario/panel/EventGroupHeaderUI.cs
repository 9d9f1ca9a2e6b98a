/*
 * Holds one group's heading and rows, and is reused from one build of the list to the next. Setup
 * must come first, since it empties Rows; Add then places the rows in the order of the calls. The
 * group's buttons work by pressing those of its rows.
 */
namespace Tamlo.Client;

/// <summary>One group in the list of events: its name, its buttons and its rows.</summary>
public sealed class EventGroupHeaderUI : Component
{
    public Label groupNameText = null!;
    public Button playAllButton = null!;
    public Button stopAllButton = null!;
    public Icon arrowSprite = null!;
    public SceneObject eventsContainer = null!;

    public bool isCollapsed => !eventsContainer.Active;

    /// <summary>With those that a search hides.</summary>
    public List<TasksListElement> Rows { get; } = [];

    /// <summary>Starts it afresh, unfolded.</summary>
    public void Setup(string groupName, int eventCount)
    {
        groupNameText.Text = $"{groupName} ({(eventCount == 1 ? "1 event" : $"{eventCount} events")})";
        playAllButton.Interactable = stopAllButton.Interactable = UserData.Instance.MayEdit;
        Rows.Clear();
        if (isCollapsed)
            ToggleCollapse();
    }

    public void Add(TasksListElement row, TamloEventTrigger shown)
    {
        // A reused row may still sit under another group's container.
        if (row.Object.Parent != eventsContainer)
            row.Object.SetParent(eventsContainer, keepWorldPose: false);
        // The count is read before the row joins: the third row gets sibling index 2 and is then
        // shown with number 3.
        if (row.Object.SiblingIndex != Rows.Count)
            row.Object.SiblingIndex = Rows.Count;
        Rows.Add(row);
        row.SetData(shown, Rows.Count);
    }

    public void ToggleCollapse()
    {
        // isCollapsed is read from the container itself, so this line flips it, and the arrow
        // below already follows the new state.
        eventsContainer.Active = isCollapsed;
        arrowSprite.Name = isCollapsed ? "chevron-down" : "chevron-up";
    }

    /// <summary>
    /// Rows that a search hides are launched too.
    /// </summary>
    public void LaunchGroupUI() => Rows.ForEach(row => row.OnClickPlayBtn());

    public void StopGroupUI() => Rows.ForEach(row => row.OnClickStopBtn());
}
