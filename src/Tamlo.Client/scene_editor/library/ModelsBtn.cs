/*
 * Shows one library model as a tile and takes it from not downloaded, to downloaded, to added to
 * the toolbox and back. SetModel comes first, as it supplies the data and the manager that the
 * rest relies on. OnClickModel downloads the files and ends in OnDownloaded or OnFail. isOwned
 * decides whether a button shows at all, and the manager's addedSceneObject, shared by its tiles,
 * decides which one.
 */
namespace Tamlo.Client;

/// <summary>A model of the library. A click downloads it, and then it can be added to the toolbox.</summary>
public sealed class ModelsBtn : DownloadTile
{
    /// <summary>So that a double click on one button does not land on the other, which takes its place.</summary>
    private const float SwapDelay = 1;

    public Label modelName = null!;
    public Image modelImage = null!;
    public SceneObject loadingImage = null!;
    public SceneObject addBtn = null!;
    public SceneObject removeBtn = null!;

    private Routine? download;
    private Routine? swap;

    public EnvironementObject myData { get; private set; } = new();
    public CategoryManager myCategoryManager { get; private set; } = null!;
    /// <summary>
    /// Goes by file, not by tile, so a tile that is rebuilt after a search still knows that its
    /// model was added.
    /// </summary>
    public bool isAddedToMenu => myCategoryManager.addedSceneObject.Contains(myData.OBJFile);
    public bool IsDownloading => download is { IsRunning: true };

    public void SetModel(EnvironementObject data, CategoryManager manager)
    {
        (myData, myCategoryManager) = (data, manager);
        modelName.Text = Object.Name = data.nom ?? "";
        if (!string.IsNullOrEmpty(data.Image))
            ApiConnection.Instance.getCachedImage(data.Image, modelImage, loadingImage);
        SetOwned(CacheSystem.Instance.doesModelExist(data.OBJFile));
        Log.Info(isOwned ? "Object already downloaded" : "Object not found");
        handleAddButtons(0);
    }

    public void handleAddButtons(float delay)
    {
        // Stops a swap that is still waiting, which could otherwise show its button next to the
        // new one. The button is chosen now, not when the delay ends, so the list has to be up to
        // date before this call.
        swap?.Stop();
        addBtn.Active = removeBtn.Active = false;
        if (!isOwned)
            return;
        var button = isAddedToMenu ? removeBtn : addBtn;
        if (delay > 0)
            swap = After(delay, () => button.Active = true);
        else
            button.Active = true;
    }

    public void setTextMessage(string text) => myCategoryManager.donwloadMessage.Show(text, seconds: MessageTime);

    public void OnClickModel()
    {
        // A second click during a download is ignored, as is a click on a model that names no
        // file.
        if (string.IsNullOrEmpty(myData.OBJFile) || IsDownloading)
            return;
        Log.Info($"{myData.OBJFile} {myData.MTLFile}");
        setTextMessage($"Downloading {myData.nom}...");
        ShowProgress("Downloading...");
        TitledAddress[] files = [new(myData.OBJFile, myData.nom), new(myData.MTLFile, $"{myData.nom} (its texture)")];
        // Addresses that NamesFile turns down are left out, so a model can download without its
        // second file.
        var addresses = files.Where(file => ApiConnection.Instance.NamesFile(file.Address));
        download = Run(CacheSystem.Instance.DownloadWithoutQueue(addresses, _ => OnDownloaded(), ShowProgress, OnFail));
    }

    public void onClickAddBtn()
    {
        if (isAddedToMenu)
            return;
        // Comes before handleAddButtons, which reads this list to pick the remove button.
        myCategoryManager.addedSceneObject.Add(myData.OBJFile);
        handleAddButtons(SwapDelay);
        Log.Error($"MTL {myData.MTLFile}");
        // When both addresses are the same the second is blanked, before myData is handed to
        // Spawn3DToMenu.
        if (myData.MTLFile == myData.OBJFile)
            myData.MTLFile = "";
        Log.Error($"obj {myData.OBJFile}");
        SceneMaker.Instance?.Spawn3DToMenu(myData.OBJFile!, myData.Image, myData);
        setTextMessage($"Succesfully added {myData.nom} to your spawn menu");
    }

    public void onClickRemoveBtn()
    {
        myCategoryManager.addedSceneObject.Remove(myData.OBJFile);
        handleAddButtons(SwapDelay);
        ToolsGenerator.Instance?.RemoveEntry(myData.OBJFile);
        setTextMessage($"Succesfully removed {myData.nom} from your spawn menu");
    }

    private void OnDownloaded()
    {
        // Ownership comes first, since handleAddButtons shows no button for a model that is not
        // owned.
        SetOwned(true);
        setTextMessage($"Succesfully downloaded {myData.nom}");
        Log.Info("Finished downloading");
        downloadingTxt.Object.Active = false;
        handleAddButtons(0);
    }

    /// <summary>
    /// The tile stays as not owned, and once the routine has ended another click starts the
    /// download afresh.
    /// </summary>
    private void OnFail(string error)
    {
        myCategoryManager.donwloadMessage.ShowError(error);
        downloadingTxt.ShowError(error);
    }
}
