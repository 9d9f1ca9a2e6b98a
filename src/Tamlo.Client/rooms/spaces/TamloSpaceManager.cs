/*
 * Fills the home list in two stages. Each enabling runs GetDlcs, which empties the list and asks
 * the web service for its records. The answer puts the built-in spaces up at once, and each record
 * joins them when its picture callback runs, or immediately if it names no picture. The spaces
 * list and the tiles under tamloSpaceContent keep the same order, on which insertion by position
 * relies.
 */
namespace Tamlo.Client;

/// <summary>The home list of spaces: the built-in ones, then those that the web service offers.</summary>
public sealed class TamloSpaceManager : Component
{
    private const float SearchDelay = 2;

    /// <summary>The built-in ones.</summary>
    public List<TamloSpaceScene> mySpaces = [];

    public TamloSpaceIdentifier TemplateToLoad = null!;
    public SceneObject tamloSpaceContent = null!;
    public SceneObject confirmDownloadMenu = null!;
    public SceneObject downloadMenu = null!;

    /// <summary>Covers the menus while a space's catalog is on its way.</summary>
    public SceneObject blockImage = null!;

    public TamloSpaceDownloader downloader = null!;
    public TextField searchField = null!;

    /// <summary>Shown while the list is on its way.</summary>
    public SceneObject busySign = null!;

    private readonly List<TamloSpaceScene> spaces = [];

    /// <summary>In the service's order, which the tiles keep however their pictures arrive.</summary>
    private List<TamloSpaceDLC> offered = [];

    private Routine? request;
    private Routine? searchCor;

    public IReadOnlyList<TamloSpaceScene> finalSpacesList => spaces;

    public static string getPerfectDeviceText(TamloSpaceScene space)
    {
        (bool Runs, string Name)[] platforms =
        [
            (space.isQuest, "Quest"),
            (space.isRift, "Rift"),
            (space.isPC, "PC"),
            (space.isMobile, "Mobile"),
        ];
        return platforms.All(each => each.Runs)
            ? "All platforms"
            : string.Join('/', platforms.Where(each => each.Runs).Select(each => each.Name));
    }

    /// <summary>
    /// VR needs both flags, so a built-in space marked for Quest alone stays locked there. A
    /// downloadable one gets both from the same address.
    /// </summary>
    public static bool isPlayableForMe(TamloSpaceScene space) =>
        DeviceManager.Instance.myDevice switch
        {
            device.PC => space.isPC,
            device.VR => space is { isQuest: true, isRift: true },
            _ => space.isMobile,
        };

    public void GetDlcs()
    {
        ClearList();
        spaces.Clear();
        // Pictures still on their way for the old records no longer find them here and add no
        // tile. Records compare by reference, so a newly fetched copy of the same space does not
        // count as the old one.
        offered = [];
        // An earlier answer arriving after this would add the built-in spaces a second time.
        request?.Stop();
        request = Run(TamloSpaceDLC.FetchAll(OnGetDlcs, onFailToGetDlcs));
    }

    public void OnGetDlcs(List<TamloSpaceDLC> records)
    {
        offered = records;
        spaces.AddRange(mySpaces);
        addToList();
        // Must follow the built-in tiles, since a record without a picture is inserted during this
        // very loop.
        records.ForEach(FetchPicture);
    }

    public void onFailToGetDlcs(string error)
    {
        // An empty answer still puts up the built-in spaces, and leaves no record for the busy
        // sign to wait for.
        OnGetDlcs([]);
        Log.Error(error);
    }

    /// <summary>The other tiles stay as they are, since the user may have clicked one already.</summary>
    public void AddObjectToListAfterImageLoad(TamloSpaceDLC record, Texture? picture)
    {
        var space = new TamloSpaceScene(record.title, record.sceneName, picture, isDlc: true, record)
        {
            isPC = record.adrUrlPc != "",
            isMobile = record.adrUrlMobile != "",
            isQuest = record.adrUrlVr != "",
            isRift = record.adrUrlVr != "",
        };
        // Counts the listed spaces that the service puts after this one; whatever is not in
        // offered never counts. With two built-in spaces and C of the records A, B, C already
        // listed, B gets 1: it goes in at 3 - 1 = 2, before C, and its tile, added last, moves
        // back by the same 1.
        var later = spaces.Count(each => each.dlcData is { } other && offered.IndexOf(other) > offered.IndexOf(record));
        spaces.Insert(spaces.Count - later, space);
        AddTile(space).SiblingIndex -= later;
    }

    public void addToList()
    {
        ClearList();
        spaces.ForEach(space => AddTile(space));
    }

    public void ClearList() => tamloSpaceContent.DestroyChildren();

    public void OnUpdateSearchField()
    {
        // Each call restarts the wait, so the tiles are filtered only after two seconds without a
        // change.
        searchCor?.Stop();
        searchCor = After(SearchDelay, onClickSearch);
    }

    public void onClickSearch()
    {
        searchCor?.Stop();
        tamloSpaceContent.ShowMatches(searchField);
    }

    /// <summary>Shows one of the three panels of a download, or none.</summary>
    internal void ShowOnly(SceneObject? panel)
    {
        foreach (var each in new[] { confirmDownloadMenu, downloadMenu, blockImage })
            each.Active = each == panel;
    }

    protected override void OnEnable() => GetDlcs();

    protected override void OnFrame()
    {
        // Records without a tile yet keep the sign on after the request has ended: with 3 built-in
        // spaces and 4 offered, it shows until spaces holds 7.
        busySign.Active = request is { IsRunning: true } || spaces.Count < mySpaces.Count + offered.Count;
        tamloSpaceContent.Active = !busySign.Active || spaces.Count > 0;
    }

    private SceneObject AddTile(TamloSpaceScene space)
    {
        // Stored in the space itself, so a built-in one keeps the default image when the list is
        // built again.
        space.tamloImage ??= ApiConnection.Instance.defaultImage;
        var tile = TemplateToLoad.Object.Instantiate(tamloSpaceContent);
        tile.Require<TamloSpaceIdentifier>().Show(space, this);
        return tile;
    }

    private void FetchPicture(TamloSpaceDLC record)
    {
        if (record.image == "")
        {
            AddObjectToListAfterImageLoad(record, null);
            return;
        }
        var holder = Object.AddChild(new("InstantiationSpriteTamloSpace") { Active = false }).Add<Sprite>();
        ApiConnection.Instance.getCachedImage(
            record.image,
            () =>
            {
                holder.Object.Destroy();
                // The list may have been opened anew since.
                if (offered.Contains(record))
                    AddObjectToListAfterImageLoad(record, holder.Picture);
            },
            holder
        );
    }
}
