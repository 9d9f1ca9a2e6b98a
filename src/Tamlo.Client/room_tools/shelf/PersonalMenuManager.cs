namespace Tamlo.Client;

/// <summary>A shelf that shows a list of objects, a page at a time. Every player has their own.</summary>
public sealed class PersonalMenuManager : Component
{
    public List<SceneObject> MenuobjectsList = [];

    /// <summary>The same objects as they are put on a table.</summary>
    public List<SceneObject> RealobjectsList = [];

    /// <summary>Each carries a <see cref="MenuObject"/>.</summary>
    public List<SceneObject> listOfPositions = [];
    public int pageSize = 4;
    public int page = 1;
    public Pager? Pager;

    public static PersonalMenuManager? Instance => Slot.Of<PersonalMenuManager>();

    public IReadOnlyList<SceneObject> tableSpawnPositions { get; private set; } = [];

    private Paging Paging => new(MenuobjectsList.Count, pageSize);

    public static List<T> Slice<T>(List<T> list, int startIndex, int endIndex) =>
        [.. list.Take(endIndex).Skip(startIndex)];

    public void onNextPage() => getElements(page = Paging.Nearest(page + 1));

    public void onPreviousPage() => getElements(page = Paging.Nearest(page - 1));

    public void getElements(int cpage)
    {
        listOfPositions.ForEach(slot => slot.Active = false);
        var id = (cpage - 1) * pageSize;
        foreach (var (slot, entry) in listOfPositions.Zip(Slice(MenuobjectsList, id, cpage * pageSize)))
            slot.Require<MenuObject>().Show(id++, entry);
        Pager?.Show(Paging, cpage);
    }

    /// <summary>In place of what stood there.</summary>
    public void PutOnTable(int id)
    {
        if (tableSpawnPositions is not [var table, ..] || RealobjectsList.ElementAtOrDefault(id) is not { } real)
            return;
        table.DestroyChildren();
        real.Instantiate(table);
    }

    protected override void OnStart()
    {
        Slot.Take(this);
        tableSpawnPositions = [.. References.Instance?.tableSpawnPositions ?? []];
        getElements(page);
    }
}
