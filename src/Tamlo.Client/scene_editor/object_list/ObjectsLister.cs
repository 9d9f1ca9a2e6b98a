/*
 * Fills a window with one row for each placed object, filters the rows by name and selects the
 * object whose row is clicked. CreateList clears, rebuilds and then filters, so opening and
 * refreshing share one path.
 */
namespace Tamlo.Client;

/// <summary>Lists every placed object, hidden ones too. The rows are rebuilt, never patched.</summary>
public sealed class ObjectsLister : Component
{
    public SceneObject ListContent = null!;
    public SceneObject spawnedTemplate = null!;
    public SceneObject myUI = null!;
    public TextField searchField = null!;

    public static ObjectsLister? Instance => Slot.Of<ObjectsLister>();

    public void OnClickShowUi(bool show)
    {
        // Cleared before CreateList, which filters by this field, so the window opens with all its
        // rows showing.
        searchField.SetSilently("");
        if (show)
            CreateList();
        myUI.Active = show;
    }

    public void OnClickRefresh() => CreateList();

    public void CreateList()
    {
        ClearList();
        foreach (var placed in SceneMaker.Instance?.PlacedObjects ?? [])
            spawnedTemplate.Instantiate(ListContent).Require<SceneListItem>().Show(placed, this);
        OnEditSearchField(searchField.Text);
    }

    public void ClearList() => ListContent.DestroyChildren();

    public void OnEditSearchField(string searchValue)
    {
        // Rows that ClearList has just destroyed can still be among the children, and are passed
        // over. Empty text is contained in every name, so it shows all rows.
        foreach (var row in ListContent.Children.Where(row => !row.IsDoomed))
            row.Active = row.Name.Contains(searchValue, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The one way to edit what can't be pointed at.</summary>
    public void onClickItem(SceneObject obj)
    {
        EnvEditor.Instance?.DisableViewMode();
        TransformGizmo.Instance?.Select(obj.Require<RuntimeMadeObject>());
    }

    protected override void OnCreate() => Slot.Claim(this);
}
