/*
 * Runs a window that shows either the library's categories or the models of the picked one.
 * getCategories fetches the list and makes a CategoryBtn for each entry; a clicked button fetches
 * its own models and calls ShowObjectsView. Searches and requests for more go to categoryPicked,
 * which showCategorieUi(true) clears. Both views pass through ShowWindow, which also switches the
 * main scene's UI off while the window is open and on again when it closes.
 */
namespace Tamlo.Client;

/// <summary>The window onto the web service's library of models, from which the toolbox is stocked.</summary>
public sealed class CategoryManager : Component
{
    private const float SearchDelay = 0.7f;

    public SceneObject categoriesContent = null!;
    public SceneObject modelsContent = null!;

    /// <summary>Where tiles that are not listed wait out of sight for their downloads.</summary>
    public SceneObject tempContent = null!;
    public SceneObject cateogriesTemplate = null!;
    public SceneObject modelsTemplate = null!;
    public SceneObject fullWindow = null!;
    public SceneObject categoriesScroll = null!;
    public SceneObject objectsScroll = null!;

    /// <summary>Hidden when the library opens.</summary>
    public SceneObject? toolbox;
    public SceneObject? showMoreModels;
    public StatusLine donwloadMessage = null!;
    public TextField searchField = null!;

    /// <summary>Names the category that is listed.</summary>
    public Label categoryTitle = null!;

    private Routine? editCor;
    private Routine? fetch;

    public List<ModelsCategory> models { get; private set; } = [];
    public bool uiIsOn { get; private set; }
    public bool editing => editCor is { IsRunning: true };

    /// <summary>The files of the library's models that are in the toolbox.</summary>
    public List<string?> addedSceneObject { get; } = [];

    /// <summary>
    /// Null while the categories are shown. CategoryBtn checks it when a reply arrives, so changing
    /// it also decides whose late reply is dropped.
    /// </summary>
    [Transient]
    public CategoryBtn? categoryPicked { get; set; }

    public void getCategories()
    {
        // Ends an earlier fetch with its retries, so that two of them can't both fill the list.
        fetch?.Stop();
        var (api, token) = (ApiConnection.Instance, UserData.Instance.token);
        fetch = Run(
            Retry.UntilDone(
                failed => api.ApiGet<ModelsCategoryTemplate>("/objects/categories", OnCategories, failed, token, 20),
                ShowFailure,
                onRefused: ShowFailure
            )
        );
    }

    public void showCategorieUi(bool show)
    {
        if (show)
        {
            searchField.SetSilently("");
            categoryPicked = null;
        }
        ShowWindow(show, listsModels: false);
    }

    public void ShowObjectsView()
    {
        categoryTitle.Text = categoryPicked?.myCategory?.Nom ?? "";
        ShowWindow(true, listsModels: true);
    }

    public void onClickShowMore() => categoryPicked?.ShowNextPage();

    public void onUpdateSeachField()
    {
        // Each call restarts the wait, so three edits in quick succession lead to one search, 0.7
        // seconds after the last. The category is read when the wait ends: the search goes to
        // whichever is picked then, or nowhere if none is.
        editCor?.Stop();
        editCor = After(SearchDelay, () => categoryPicked?.Search(searchField.Text));
    }

    /// <summary>
    /// The given error goes to the log only; the user sees a fixed sentence.
    /// </summary>
    public void ShowFailure(string? error)
    {
        Log.Error(error ?? "");
        donwloadMessage.ShowError("The library could not be reached.");
    }

    protected override void OnEnable()
    {
        if (SceneMaker.Instance is { } maker)
        {
            // Takes over the entries that SceneMaker has collected, then empties its list so that
            // being enabled again does not add them twice.
            addedSceneObject.AddRange(maker.envObjectsInMenu);
            maker.envObjectsInMenu.Clear();
        }
        // Takes hold again if the window was left open when OnDisable let go. With the window
        // closed this does nothing.
        HoldPlayer(uiIsOn);
    }

    protected override void OnFrame()
    {
        if (uiIsOn)
            InteractionsManager.instance?.clearInteractions();
    }

    /// <summary>The tablet can be put away, or turn to another app, without closing this window.</summary>
    protected override void OnDisable()
    {
        if (uiIsOn)
            MainSceneUI.Instance?.enableAllUI(true, true);
    }

    private void HoldPlayer(bool hold)
    {
        // Lets go only if the window was open, so closing a closed window does not switch on a UI
        // that something else has switched off.
        if (IsRunning && (hold || uiIsOn))
            MainSceneUI.Instance?.enableAllUI(!hold, true);
    }

    private void ShowWindow(bool show, bool listsModels)
    {
        // Has to come before uiIsOn changes: HoldPlayer reads the old value, and would see false
        // on closing and never give the UI back.
        HoldPlayer(show);
        fullWindow.Active = uiIsOn = show;
        (categoriesScroll.Active, objectsScroll.Active) = (!listsModels, listsModels);
        if (show && IsRunning)
            toolbox?.Active = false;
    }

    private void OnCategories(ModelsCategoryTemplate reply)
    {
        if (!reply.success)
        {
            ShowFailure(reply.error);
            return;
        }
        Log.Info("Succesfully got categories");
        models = reply.data ?? [];
        categoriesContent.DestroyChildren();
        foreach (var category in models)
            cateogriesTemplate.Instantiate(categoriesContent).Require<CategoryBtn>().SetCategory(category, this);
    }
}
