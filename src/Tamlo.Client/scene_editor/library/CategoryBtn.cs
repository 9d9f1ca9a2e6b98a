/*
 * Fetches the models of one library category and lays them out as tiles, by page or as search
 * results. A click marks the category as picked and posts the request; OnModels stores the reply
 * and passes it through Search to listModels, which calls ShowNextPage or adds what was found. The
 * tile containers belong to the manager and are shared by its categories, so each listing first
 * clears whatever another one left there.
 */
namespace Tamlo.Client;

/// <summary>A category of the library, which fetches and lists its models. The one beside the manager has no button.</summary>
public sealed class CategoryBtn : Component
{
    public Label? catName;
    public Image? catImage;
    public SceneObject? loadingImage;
    public int pageSize = 15;

    public ModelsCategory? myCategory { get; private set; }
    public List<EnvironementObject> models { get; private set; } = [];

    /// <summary>How many pages are listed.</summary>
    public int reachedPage { get; private set; }

    [Transient]
    public CategoryManager myCategoryManager
    {
        // Where SetCategory has not supplied a manager, the one on the same object is looked up at
        // first use and kept.
        get => field ??= Object.Require<CategoryManager>();
        private set;
    }

    public void SetCategory(ModelsCategory category, CategoryManager manager)
    {
        (myCategory, myCategoryManager, Object.Name) = (category, manager, category.Nom ?? "");
        catName?.Text = Object.Name;
        if (catImage is not null && !string.IsNullOrEmpty(category.Image))
            ApiConnection.Instance.getCachedImage(category.Image, catImage, loadingImage);
    }

    public void onClickCategory()
    {
        // Picked before the request goes out, because OnModels drops a reply whose category is not
        // the picked one.
        myCategoryManager.categoryPicked = this;
        Log.Error($"Category id is : {myCategory?.Id}");
        Run(
            ApiConnection.Instance.ApiPostFormData<EnvironementObjectTemplate>(
                "/objects/getAll",
                new EnvironementObject { Id = myCategory?.Id },
                OnModels,
                myCategoryManager.ShowFailure,
                UserData.Instance.token
            )
        );
    }

    public void ForceCategoryFreeModels(bool show)
    {
        if (!show)
        {
            // Also makes a reply that is still under way be ignored, so it can't bring the models
            // view back.
            myCategoryManager.categoryPicked = null;
            myCategoryManager.showCategorieUi(false);
            return;
        }
        myCategory = new() { Id = "0", Nom = "Free models" };
        onClickCategory();
    }

    /// <summary>
    /// Empty text turns into null, which lists the first page again. A model without a name matches
    /// no search.
    /// </summary>
    public void Search(string text) =>
        listModels(
            text == ""
                ? null
                : models.FindAll(model =>
                    model.nom?.Contains(text, StringComparison.InvariantCultureIgnoreCase) == true
                )
        );

    /// <param name="found">What a search has found, all of which is listed. Null for the category's first page.</param>
    public void listModels(List<EnvironementObject>? found)
    {
        var manager = myCategoryManager;
        // Loops over a copy, since the body moves tiles between the two containers being read. A
        // tile that is downloading is set aside rather than destroyed, and AddTile can bring it
        // back.
        foreach (var tile in manager.modelsContent.Children.Concat(manager.tempContent.Children).ToArray())
            if (tile.Require<ModelsBtn>().IsDownloading)
                tile.SetParent(manager.tempContent);
            else
                tile.Destroy();

        reachedPage = 0;
        manager.showMoreModels?.Active = false;
        if (found is null)
            ShowNextPage();
        else
            found.ForEach(AddTile);
    }

    public void ShowNextPage()
    {
        // Pages count from 1, as reachedPage is raised from 0 before its first use. With three
        // pages the button stays after the first and second, and goes after the third.
        var paging = new Paging(models.Count, pageSize);
        foreach (var index in paging.On(++reachedPage))
            AddTile(models[index]);
        myCategoryManager.showMoreModels?.Active = reachedPage < paging.Pages;
    }

    private void OnModels(EnvironementObjectTemplate reply)
    {
        // The user may have turned to something else meanwhile.
        if (myCategoryManager.categoryPicked != this)
            return;
        if (!reply.success)
        {
            myCategoryManager.ShowFailure(reply.error);
            return;
        }
        Log.Error($"Models = {WebJson.Write(reply)}");
        models = reply.data ?? [];
        // Goes through Search rather than straight to listModels, so text already in the search
        // field filters the new models too.
        Search(myCategoryManager.searchField.Text);
        myCategoryManager.ShowObjectsView();
        Log.Info("Succesfullygot categories");
    }

    private void AddTile(EnvironementObject model)
    {
        var manager = myCategoryManager;
        // A tile set aside with the same file is reused, with its running download. Doomed tiles
        // are skipped, as listModels may just have destroyed them. Otherwise only models whose
        // file is a glb get a tile, so a page can show fewer than pageSize.
        var setAside = manager.tempContent.Children.FirstOrDefault(tile =>
            !tile.IsDoomed && tile.Require<ModelsBtn>().myData.OBJFile == model.OBJFile
        );
        if (setAside is not null)
            setAside.SetParent(manager.modelsContent);
        else if (RuntimeMadeObject.GetFileExtension(model.OBJFile) == "glb")
            manager.modelsTemplate.Instantiate(manager.modelsContent).Require<ModelsBtn>().SetModel(model, manager);
    }
}
