/*
 * Keeps the visible list in step with the registry. OnEventsDataChanged marks the list stale and
 * starts BuildUntilCurrent unless it is running already; that repeats Build until no change has
 * come in meanwhile. Build takes headers and rows from two pools and records them in the active
 * lists. Searching and the buttons for all groups go through the active headers, so during a build
 * they reach only what has been placed so far.
 */
namespace Tamlo.Client;

// The list of all events, by group. A build goes over the rows that are there, a few in each frame, so nothing flickers.
public sealed partial class TamloEventsScenariosUiManager
{
    private const int RowsPerFrame = 5;

    public SceneObject tasksListElement = null!;
    public SceneObject groupHeaderTemplate = null!;
    public SceneObject tasksListContent = null!;
    public TextField tasksSearchField = null!;
    public Label totalEventsCountText = null!;
    public Button launchAllGroupsBtn = null!;
    public Button stopAllGroupsBtn = null!;

    /// <summary>
    /// The active lists must match the start of their pools, item by item: TakeNext and HideUnused
    /// use the active count as the position of the first free item.
    /// </summary>
    private readonly List<EventGroupHeaderUI> groupHeaderPool = [];
    private readonly List<TasksListElement> taskElementPool = [];
    private readonly List<EventGroupHeaderUI> activeGroupHeaders = [];
    private readonly List<TasksListElement> activeTaskUis = [];
    private Routine? build;
    private bool isStale;

    public bool isRebuildingUI => build is { IsRunning: true };

    public void OnEventsDataChanged(bool forceRefresh)
    {
        // The list is not marked stale here, so a change during a load shows only when this is
        // called again after it.
        if (isLoadingFromServer)
        {
            if (forceRefresh)
                Log.Warning("Skipping UI rebuild - currently loading from server");
            else
                Log.Info(
                    "OnEventsDataChanged called but isLoadingFromServer=true and forceRefresh=false, deferring UI refresh"
                );
            return;
        }
        if (!Page.IsLive)
            return;
        Log.Info($"OnEventsDataChanged: Refreshing UI. Total events in manager: {EventCount}");
        Log.Info("OnEventsDataChanged: Performing full UI rebuild");
        // The mark is set even while a build runs, which then goes round again. A second routine
        // would clear and fill the same lists at the same time.
        isStale = true;
        if (!isRebuildingUI)
            build = Run(BuildUntilCurrent());
    }

    public void UpdateTaskElementButton(string eventId) =>
        activeTaskUis.Find(row => row.eventId == eventId)?.UpdatePlayStopButton();

    public void FilterTasksList(string searchText)
    {
        // The rows are settled before their header, which is hidden when none of them matches.
        foreach (var header in activeGroupHeaders)
        {
            foreach (var row in header.Rows)
                row.Object.Active = row.Matches(searchText);
            header.Object.Active = header.Rows.Exists(row => row.Object.Active);
        }
    }

    public void LaunchAllGroups() => activeGroupHeaders.ForEach(header => header.LaunchGroupUI());

    public void StopAllGroups() => activeGroupHeaders.ForEach(header => header.StopGroupUI());

    private void DeactivateAllPooledUI()
    {
        // The build has to stop first, or it would go on placing rows. With the active lists
        // emptied, HideUnused then hides both pools completely.
        build?.Stop();
        loadingSpinner?.Active = isLoadingFromServer;
        activeGroupHeaders.Clear();
        activeTaskUis.Clear();
        HideUnused();
    }

    private void HideUnused()
    {
        foreach (var unused in groupHeaderPool.Skip(activeGroupHeaders.Count))
            unused.Object.Active = false;
        foreach (var unused in taskElementPool.Skip(activeTaskUis.Count))
            unused.Object.Active = false;
    }

    private void UpdateTotalEventsCount(int count) => totalEventsCountText.Text = $"{count}";

    /// <summary>A build reads the events once, so a change meanwhile takes another.</summary>
    private IEnumerable<Wait> BuildUntilCurrent()
    {
        while (isStale)
        {
            // Cleared before the build, not after: a change that arrives during a pause sets it
            // again and leads to another round.
            isStale = false;
            foreach (var pause in Build())
            {
                // The spinner appears only when a build pauses, so a list of four events is
                // finished without showing it.
                loadingSpinner?.Active = true;
                yield return pause;
            }
        }
        loadingSpinner?.Active = false;
    }

    private IEnumerable<Wait> Build()
    {
        activeGroupHeaders.Clear();
        activeTaskUis.Clear();
        // The lookup is filled at once, so events may come and go during the pauses without
        // disturbing the loops below. Groups come in the order of their first event, and events
        // without a group join those whose group is named Ungrouped.
        var groups = Registry.tamloEventsList.ToLookup(each =>
            each.groupName is "" ? TamloTriggerEventManager.Ungrouped : each.groupName
        );
        Log.Info($"Building the list of {EventCount} events in {groups.Count} groups");
        UpdateTotalEventsCount(EventCount);
        foreach (var group in groups)
        {
            var header = TakeNext(groupHeaderPool, activeGroupHeaders, groupHeaderTemplate, tasksListContent);
            header.Setup(group.Key, group.Count());
            header.Object.Active = true;
            foreach (var shown in group)
            {
                var row = TakeNext(taskElementPool, activeTaskUis, tasksListElement, header.eventsContainer);
                header.Add(row, shown);
                row.Object.Active = row.Matches(tasksSearchField.Text);
                // The count runs across groups: twelve events pause after the fifth and the tenth
                // row.
                if (activeTaskUis.Count % RowsPerFrame == 0)
                    yield return Wait.Frame;
            }
        }
        HideUnused();
        // Headers were shown without regard to the search, and its text may have changed during a
        // pause, so the whole list is filtered once more.
        FilterTasksList(tasksSearchField.Text);
    }

    /// <summary>
    /// Takes the first pool item not yet in use, and makes one only when all are: with three taken
    /// of three, a fourth is created. A reused item keeps its old parent, so a row relies on the
    /// header's Add to move it.
    /// </summary>
    private static T TakeNext<T>(List<T> pool, List<T> taken, SceneObject template, SceneObject parent)
        where T : Component
    {
        if (taken.Count == pool.Count)
            pool.Add(template.Instantiate(parent).Require<T>());
        taken.Add(pool[taken.Count]);
        return taken[^1];
    }
}
