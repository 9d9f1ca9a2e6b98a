/*
 * Takes the user into a space in up to three passes: load its catalog if it is downloadable,
 * measure what is missing, then download or enter. GetBundleTamloSpace makes that choice from the
 * download size. A finished download runs onClickJoinTamloSpaceRoom again from the top, and with
 * nothing left to fetch that second pass ends in OnNoUpdateFound, which changes the scene.
 * Problems on the way end in Fail, which gives the menu back to the user.
 */
namespace Tamlo.Client;

// Into a space: from its tile, or without one into the space that SceneData already names.
public sealed partial class RoomJoinNetwork
{
    /// <summary>
    /// The keys last measured. The confirm button's handler takes no arguments, so it downloads
    /// what is noted here.
    /// </summary>
    private IReadOnlyList<string> wanted = [];

    /// <summary>What the space that is being opened is called, for the message that says that it could not be.</summary>
    private string spaceTitle = "";

    /// <summary>The catalog of the downloadable space that was last asked for. No other space's is known meanwhile.</summary>
    public static Catalog? dlcHandle
    {
        // Held in a shared slot rather than in a field, so the components of different tiles see
        // the same catalog.
        get => Slot.Shared<SpaceCatalog>().Loaded;
        private set => Slot.Shared<SpaceCatalog>().Loaded = value;
    }

    private TamloSpaceIdentifier? Tile => Object.Get<TamloSpaceIdentifier>();
    private TamloSpaceManager Menu => Tile?.myManager ?? App.Scenes.Find<TamloSpaceManager>(includeInactive: true)!;

    public void onClickJoinTamloSpaceRoom()
    {
        if (started)
            return;
        if (Tile is not { myScene: var space } tile)
        {
            Run(EnterWithoutTile(SceneData.instance.SceneToLoadName));
            return;
        }

        (tile.image.Texture, spaceTitle) = (space.tamloImage, space.tamloSceneName);
        string[] keys = [space.tamloSceneObjectName, .. space.AdditionalKeys, .. tile.additionalDownloadKeys];
        if (!space.isDlc)
            GetBundleTamloSpace(tile, keys);
        else if (space.dlcData is { } record)
            Run(GetCatalog(record.CatalogFor(DeviceManager.Instance.myDevice), GetWhole));

        // Its further scenes and templates too, or the size asked about would not be the size downloaded.
        void GetWhole() =>
            GetBundleTamloSpace(tile, [.. keys.Union(Enum.GetValues<ContentKind>().SelectMany(dlcHandle!.KeysOf))]);
    }

    public void startTamloSpaceDirectly() => onClickJoinTamloSpaceRoom();

    /// <param name="OnLoadCatalog">Runs only if it loaded. Otherwise the user is told.</param>
    public IEnumerable<Wait> GetCatalog(string linkCatalog, Action OnLoadCatalog)
    {
        Menu.ShowOnly(Menu.blockImage);
        Log.Info($"loading catalog from {linkCatalog}");
        // OnLoadCatalog may read dlcHandle, so it must not run before this task has ended without
        // failure.
        var load = Replace(App.Bundles, linkCatalog);
        yield return load;
        if (load.Failure() is { } failure)
        {
            Fail(failure);
            yield break;
        }
        OnLoadCatalog();
        Log.Info("loaded secondary catalog");
    }

    public void GetBundleTamloSpace(TamloSpaceIdentifier? identity, IReadOnlyList<string> keys)
    {
        wanted = keys;
        // Checked before the size is asked for, so that an unlisted key ends in a message that
        // names it.
        if (keys.FirstOrDefault(key => !App.Bundles.Has(key)) is { } unknown)
        {
            Fail($"No catalog lists \"{unknown}\".");
            return;
        }
        var size = App.Bundles.DownloadSize(keys);
        Menu.downloader.SetConfrimDownloadMessage(keys, size, identity?.myScene.tamloSceneName);
        // Zero means that everything is on the device already. This is also how the pass after a
        // download finds its way in.
        if (size > 0)
            OnUpdateFound(identity);
        else
            OnNoUpdateFound(identity);
    }

    public void OnNoUpdateFound(TamloSpaceIdentifier? identity)
    {
        // Sets started, so later clicks return at once. Until this point a declined or failed
        // attempt leaves the tile usable.
        Begin(TPSaver.NoScene, TPSaver.NoScene);
        StopRoutines();
        // Without a tile, the names that SceneData already holds stay in force.
        if (identity?.myScene is { } space)
            NoteDestination(space.tamloSceneName, space.tamloSceneObjectName, space.tamloSceneName, space.isDlc);
        Menu.ShowOnly(null);
        LoadingBlackScreen.Instance?.ChangeScene(SceneKeys.WaitingAlone);
    }

    /// <summary>Someone who is taken along to a space has no tile, and is not asked.</summary>
    public void OnUpdateFound(TamloSpaceIdentifier? identity)
    {
        if (identity is null)
        {
            OnConfirmDownloadUpdate();
            return;
        }
        // Clears the buttons before listeners are added. Otherwise a question asked twice would
        // start two downloads on one click.
        CloseQuestion(Menu.confirmDownloadMenu);
        Menu.downloader.declineDownloadBtn.Clicked.Add(OnDeclineUpdate);
        Menu.downloader.startDownloadBtn.Clicked.Add(OnConfirmDownloadUpdate);
    }

    public void OnDeclineUpdate() => CloseQuestion(null);

    public void OnConfirmDownloadUpdate()
    {
        CloseQuestion(Menu.downloadMenu);
        // Shows the full size at zero progress before the first report comes in.
        OnPercentageChanged(App.Bundles.DownloadSize(wanted), 0);
        BundleLoader.Instance.DownloadBundle(wanted, OnPercentageChanged, OnDownloadComplete, Fail);
    }

    public void OnPercentageChanged(long size, float perc) => Menu.downloader.SetPercentage(size, perc);

    public void OnDownloadComplete(IReadOnlyList<string> keys)
    {
        // The download can outlive this component, for example when the user has left the scene
        // meanwhile.
        if (!IsDestroyed)
            onClickJoinTamloSpaceRoom();
    }

    private static async Task Replace(Bundles bundles, string address)
    {
        // The new catalog is loaded before the earlier one is removed. If loading throws, the
        // earlier one stays in place and dlcHandle still names it.
        var catalog = await bundles.AddCatalog(address);
        if (dlcHandle is { } earlier)
            bundles.RemoveCatalog(earlier);
        dlcHandle = catalog;
    }

    /// <summary>A scene that no catalog here lists is looked for among the downloadable spaces.</summary>
    private IEnumerable<Wait> EnterWithoutTile(string key)
    {
        TamloSpaceDLC? record = null;
        // A key that is already listed skips the search, so record stays null and Check runs
        // straight away.
        if (!App.Bundles.Has(key))
            yield return Wait.For(
                TamloSpaceDLC.FetchAll(all => record = all.Find(each => each.sceneName == key), Log.Error)
            );
        spaceTitle = record?.title is { Length: > 0 } title ? title : key;
        if (record is null)
            Check();
        else
            yield return Wait.For(GetCatalog(record.CatalogFor(DeviceManager.Instance.myDevice), Check));

        void Check()
        {
            // True only if the loaded catalog lists the key as a scene; with no catalog the
            // comparison with true gives false. It must therefore run after GetCatalog has
            // replaced the handle.
            SceneData.instance.isDLC = dlcHandle?.KeysOf(ContentKind.Scene).Contains(key) == true;
            GetBundleTamloSpace(null, [key]);
        }
    }

    private void CloseQuestion(SceneObject? nextPanel)
    {
        Menu.downloader.declineDownloadBtn.Clicked.RemoveListeners();
        Menu.downloader.startDownloadBtn.Clicked.RemoveListeners();
        Menu.ShowOnly(nextPanel);
    }

    private void Fail(string why)
    {
        // A download may report its failure after this component is gone, when there is no menu
        // left to restore.
        if (IsDestroyed)
            return;
        Menu.ShowOnly(null);
        Menu.downloader.downloadSlider.IsWaiting = false;
        HomeUIDisabler.Instance?.AllUis.Interactable = true;
        var space = spaceTitle is "" ? "The space" : $"The space “{spaceTitle}”";
        AlertWindow.Instance?.showAlert($"{space} could not be opened. {why} Check the connection, then try again.");
    }

    private sealed class SpaceCatalog
    {
        public Catalog? Loaded { get; set; }
    }
}
