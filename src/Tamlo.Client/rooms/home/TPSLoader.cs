/*
 * Fetches the list of works, makes one tile for each that is not hidden, and shows them by
 * switching tiles on and off. GetNMaps starts the request through Fetch, OnSuccess builds the
 * tiles, and LoadUiElements picks those of one page. The same Fetch and its single request also
 * serve the scenes of an opened work, so ShowWorks has to stop that request on the way back.
 */
namespace Tamlo.Client;

/// <summary>The home list of practical works, a page at a time, which gives way to the scenes of the one that is opened.</summary>
public sealed partial class TPSLoader : Component
{
    private const int ListTimeout = 8;

    public SceneObject uiElementTemplate = null!;
    public SceneObject tpSpawnContent = null!;
    public SceneObject sceneTpContent = null!;
    public SceneObject tpUI = null!;
    public SceneObject sceneUI = null!;
    public SceneObject returnBtn = null!;
    public Button reloadBtn = null!;
    public StatusLine ErrorTxt = null!;
    public int elementsPerPage = 6;
    public Pager pager = null!;
    public TextField searchField = null!;

    /// <summary>Names the list, or the open work.</summary>
    public Label heading = null!;

    /// <summary>Shown while a list is on its way.</summary>
    public SceneObject busySign = null!;

    private readonly List<TPDefiner> uiElements = [];
    private Routine? request;
    /// <summary>
    /// The list's own heading, saved by the first ShowWorks so that it can return after a work's
    /// title has replaced it.
    /// </summary>
    private string? listHeading;

    public static TPSLoader? Instance => Slot.Of<TPSLoader>();

    /// <summary>
    /// Holds hidden works too, so a place in this list need not match one in uiElements.
    /// </summary>
    public IReadOnlyList<SimpleTP> tps { get; private set; } = [];
    public int currentPage { get; private set; } = 1;
    public bool loadedOnce { get; private set; }

    public void GetNMaps(bool refresh)
    {
        if (loadedOnce && !refresh)
        {
            LoadUiElements(1);
            return;
        }
        // Set when the request starts, not when it succeeds. Showing the list again does not send
        // a second one unless a refresh is asked for.
        loadedOnce = true;
        // OnSuccess only adds tiles, so the old ones have to go first or a refresh would list
        // works twice.
        clearContent();
        Fetch(
            failed =>
                ApiConnection.Instance.ApiGet<SimpleTPTemplate>(
                    "/tps/getAll",
                    OnSuccess,
                    failed,
                    UserData.Instance.token,
                    ListTimeout
                ),
            OnFail
        );
    }

    public void OnSuccess(SimpleTPTemplate reply)
    {
        // The service answered but said no, which takes the path of a refusal.
        if (!reply.success)
        {
            OnRefused(reply.error);
            return;
        }
        tps = reply.data ?? [];
        InitializeUiElements();
        LoadUiElements(1);
    }

    public void OnFail(string error)
    {
        SetError(error);
        Log.Error(error);
    }

    public void InitializeUiElements()
    {
        foreach (var work in tps.Where(work => !work.IsHidden))
        {
            // Each tile starts switched off; LoadUiElements decides which ones appear.
            var tile = uiElementTemplate.Instantiate(tpSpawnContent);
            (tile.Active, tile.Name) = (false, work.Titre ?? "");
            var opener = tile.Require<TPScenesLoader>();
            opener.tpsLoader = this;
            opener.setRoomLocked(work.IsLocked);
            opener.definer.initMyRoom(work);
            uiElements.Add(opener.definer);
        }
    }

    public void LoadUiElements(int page)
    {
        var paging = new Paging(uiElements.Count, elementsPerPage);
        // A page outside the range is refused, not moved to the nearest one, and currentPage keeps
        // its value. NextPage on the last page thus changes nothing on screen.
        if (page != paging.Nearest(page))
        {
            Log.Error($"Requested page {page} is out of bounds for the tps array.");
            return;
        }
        currentPage = page;
        // Places in uiElements. They are copied to an array because each tile is checked against
        // them below.
        var shown = pager.Show(paging, page).ToArray();
        foreach (var (place, tile) in uiElements.Index())
            tile.Object.Active = shown.Contains(place);
        FetchShownPictures();
    }

    public void NextPage() => LoadUiElements(currentPage + 1);

    public void PreviousPage() => LoadUiElements(currentPage - 1);

    public void onClickSearch()
    {
        // Searches whichever list is on screen. For the works, an empty field brings back the
        // current page.
        if (!tpUI.Active)
            sceneTpContent.ShowMatches(searchField);
        else if (searchField.Text == "")
            LoadUiElements(currentPage);
        else
        {
            tpSpawnContent.ShowMatches(searchField);
            // A search may uncover tiles of pages not yet opened, whose pictures have not been
            // fetched.
            FetchShownPictures();
        }
    }

    /// <summary>Back from a work's scenes to the page that it is on.</summary>
    public void OnClickReturn()
    {
        ShowWorks();
        LoadUiElements(currentPage);
    }

    public void ShowPagesArrow(bool active) => pager.Object.Active = active;

    public void EnabledAllBtns(bool enable)
    {
        foreach (var tile in tpSpawnContent.Children)
            tile.Get<Button>()?.Interactable = enable;
    }

    public void SetError(string? text) => ErrorTxt.ShowError(text);

    public void clearContent()
    {
        // Tiles and list are emptied together, since an entry left behind would point to a
        // destroyed tile.
        tpSpawnContent.DestroyChildren();
        uiElements.Clear();
    }

    /// <summary>One list is fetched at a time, again and again until the service gives it or says no.</summary>
    internal void Fetch(Func<Action<string>, IEnumerable<Wait>> attempt, Action<string> onFailure)
    {
        // Stopped first, so that a late reply to the earlier request cannot fill the list as well.
        request?.Stop();
        request = Run(Retry.UntilDone(attempt, onFailure, OnRefused));
    }

    internal void OnRefused(string? error)
    {
        // The refusal may concern a work's scenes, so the list of works is brought back before the
        // error is shown.
        ShowWorks();
        OnFail(error ?? "");
    }

    internal void ShowScenesOf(string? work)
    {
        (tpUI.Active, sceneUI.Active) = (false, true);
        heading.Text = work;
    }

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnEnable()
    {
        currentPage = 1;
        ErrorTxt.Clear();
        // Must come before GetNMaps: while the return button is active it stops the current
        // request, which would then be the new one.
        ShowWorks();
        GetNMaps(refresh: false);
    }

    protected override void OnFrame()
    {
        busySign.Active = request is { IsRunning: true };
        // Hidden only while a request runs and there are no tiles yet; tiles that exist stay
        // visible.
        tpSpawnContent.Active = !busySign.Active || uiElements.Count > 0;
    }

    private void ShowWorks()
    {
        // While the way back is offered, it is a work's scenes that are being fetched.
        if (returnBtn.Active)
            request?.Stop();
        (tpUI.Active, sceneUI.Active) = (true, false);
        (returnBtn.Active, reloadBtn.Object.Active) = (false, true);
        // The right side is read only while listHeading is null, so later calls restore the first
        // text, not the title of a work.
        heading.Text = listHeading ??= heading.Text;
        ShowPagesArrow(true);
        EnabledAllBtns(true);
    }

    private void FetchShownPictures()
    {
        // InitImage fetches once for each tile, so returning to a page asks for nothing again.
        foreach (var tile in uiElements.Where(tile => tile.Object.Active))
            tile.InitImage();
    }
}
