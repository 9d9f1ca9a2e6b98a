namespace Tamlo.Client;

/// <summary>Brings the installed application up to date, and then opens the login scene.</summary>
public sealed class TamloIntiliazer : Component
{
    private const string RigKey = "initPlayer/VRPlayerWitoutTablette.prefab";

    /// <summary>The line while the version is checked, and where start-up stops when this build is not current.</summary>
    public const string CheckingVersion = "Checking version...";

    public StatusLine downloadingMessage = null!;
    public ProgressBar slider = null!;
    public UpdatesManager updatesManager = null!;

    /// <summary>The loading screen's line during the first download: bytes so far, all bytes, percent.</summary>
    public string loadingString = "Loading files {2}% ({0}/{1}) ";

    /// <summary>The same for <see cref="SetPercentage"/>.</summary>
    public string updatingString = "Downloading files {2}% ({0}/{1}) ";

    /// <summary>Downloaded first, with the player's rig.</summary>
    public List<string> startKeys = [];

    /// <summary>Shown once the rig is there.</summary>
    public SceneObject spawnBehiavour = null!;

    /// <summary>Shown until then.</summary>
    public SceneObject cameraCanvas = null!;

    public List<string> tips = [];
    public List<string> usedTips = [];
    public bool useTips;
    public Label? tipsText;
    public float timeToShowTips = 0.5f;

    /// <summary>The share of the one bar over the whole start-up that each stage ends at. The scenes take the rest.</summary>
    private const float CatalogsEnd = 0.05f,
        RigEnd = 0.15f,
        VersionEnd = 0.2f;

    private bool hasCatalog;

    public bool catalogsUpdated { get; private set; }
    public bool isLoading { get; private set; } = true;

    private static string[] SceneKeys =>
        [
            "LoginScene",
            "HomeScene",
            "GeneralScene",
            "LoadingScene",
            "LoadingScene2",
            "Effects/Black Hole.prefab",
            "Objects/Object 1.prefab",
            "SceneMaker/GameObjectPrefab.prefab",
        ];

    public static string ConvertKilobytesToReadableSize(float value) => ReadableSize.Of(value);

    public void SetPercentage(long totalSize, float downloadProgress) =>
        (downloadingMessage.Text, slider.Value) = (
            Filled(updatingString, totalSize, downloadProgress),
            downloadProgress / 100
        );

    public IEnumerable<Wait> showTip() => Tips.Rotate(tips, usedTips, tipsText, timeToShowTips);

    /// <summary>What a person would call the content of a key.</summary>
    public static string PlainWordFor(string key) =>
        key switch
        {
            "LoginScene" => "the login",
            Client.SceneKeys.Home => "the home menu",
            Client.SceneKeys.General => "the classroom",
            Client.SceneKeys.Waiting or Client.SceneKeys.WaitingAlone => "the waiting room",
            RigKey => "your avatar",
            _ => "the classroom's objects",
        };

    protected override void OnStart()
    {
        if (useTips)
            Run(showTip());
        Run(CheckContentAndVersion());
    }

    private static string Filled(string format, long total, float percent) =>
        string.Format(format, ReadableSize.Of(percent / 100 * total), ReadableSize.Of(total), (int)percent);

    /// <summary>Moves the bar within a stage, and never back.</summary>
    private void Reach(float stageStart, float stageEnd, float share) =>
        slider.Value = Math.Max(slider.Value, stageStart + (stageEnd - stageStart) * Math.Clamp(share, 0, 1));

    private IEnumerable<Wait> CheckContentAndVersion()
    {
        slider.IsWaiting = true;
        yield return App.Bundles.Initialise();
        yield return Wait.For(CheckCatalogs());
        Reach(0, CatalogsEnd, 1);
        startKeys.Add(RigKey);
        // If this fails the version check says why, and the rig is fetched when it is needed.
        yield return Wait.For(
            Download(
                (total, share, _, _) =>
                {
                    Reach(CatalogsEnd, RigEnd, share);
                    LoadingBlackScreen.Instance?.loadingText.Text = Filled(loadingString, total, share * 100);
                }
            )
        );
        Reach(CatalogsEnd, RigEnd, 1);

        Log.Info("Downloading init");
        downloadingMessage.Text = CheckingVersion;
        updatesManager.onGetVersion.Add(OnGetVersion);
        // Start-up ends there, and a glow would say that it still goes on.
        updatesManager.onStopped.Add(() => slider.IsWaiting = false);
        updatesManager.CheckUpdateVersion();
        spawnBehiavour.Active = true;
        cameraCanvas.Active = false;
        LoadingBlackScreen.Instance?.StopLoadingFade();
    }

    private IEnumerable<Wait> CheckCatalogs()
    {
        downloadingMessage.Text = "Checking for updates...";
        if (BundleCacheManager.Instance is not { } catalogs)
        {
            Log.Warning("There is no BundleCacheManager: the catalog update check is skipped.");
            yield break;
        }

        catalogs.CheckForCatalogUpdates(OnChecked, error => Log.Error($"Failed to check for updates: {error}"));
        yield return Wait.Until(() => !catalogs.isCheckingForUpdates);

        void OnChecked(bool updated)
        {
            (hasCatalog, catalogsUpdated) = (true, updated);
            downloadingMessage.Text = updated ? "Updates found! Preparing download..." : "No updates found.";
            Log.Info(updated ? "Catalogs were updated. Old cache cleared." : "No catalog updates found.");
        }
    }

    private void OnGetVersion(bool isCurrent)
    {
        Reach(RigEnd, VersionEnd, 1);
        if (isCurrent)
            Run(DownloadAndLeave());
        else
            slider.IsWaiting = false;
    }

    private IEnumerable<Wait> DownloadAndLeave()
    {
        // The scenes are what the user is asked to allow, so they are fetched, and said to be there, only once allowed.
        yield return downloadingMessage.Awaiting(() => updatesManager.Unanswered);
        Log.Info("Downloading the other bundles");
        startKeys = [.. SceneKeys];
        downloadingMessage.Text = $"Downloading {PlainWordFor(startKeys[0])}... 0%";
        yield return Wait.For(
            Retry.UntilDone(DownloadScenes, error => downloadingMessage.Text = $"{error} Trying again...")
        );
        (downloadingMessage.Text, slider.Value, slider.IsWaiting) = ("Succesfully downloaded all files!", 1, false);

        yield return Wait.Seconds(2);
        isLoading = false;
        LoadingBlackScreen.Instance?.ChangeScene("LoginScene");
    }

    private IEnumerable<Wait> DownloadScenes(Action<string> fail)
    {
        // The service may have come up only after the first check, or have changed its content since.
        if (!hasCatalog)
            yield return Wait.For(CheckCatalogs());
        if (App.Bundles.Has("LoginScene"))
            yield return Wait.For(Download(ShowProgress, Fail));
        else
            Fail("The service's content could not be found.");

        // The words give the key's own percent, next to its name; the bar, the whole start-up's.
        void ShowProgress(long total, float share, float percent, string key)
        {
            Reach(VersionEnd, 1, share);
            downloadingMessage.Text = $"Downloading {PlainWordFor(key)}... {percent:F0}%";
        }

        void Fail(string error)
        {
            hasCatalog = false;
            fail(error);
        }
    }

    /// <param name="progress">
    /// Told the bytes of all keys, the share of them that has come, and the percent of the key on its way and its name.
    /// </param>
    private IEnumerable<Wait> Download(Action<long, float, float, string> progress, Action<string>? fail = null)
    {
        var (isDone, error) = (false, (string?)null);
        // The loader counts each key from 0, and the keys that it passes over, being cached, count for nothing.
        var sizes = startKeys.Distinct().Where(App.Bundles.Has).Select(key => (key, App.Bundles.DownloadSize(key)));
        List<(string Key, long Size)> keys = [.. sizes];
        BundleLoader.Instance.DownloadBundle(
            startKeys,
            (total, percent, key) =>
            {
                var before = keys.TakeWhile(each => each.Key != key).Sum(each => each.Size);
                var size = keys.Find(each => each.Key == key).Size;
                progress(total, total > 0 ? (before + percent / 100 * size) / total : 0, percent, key);
            },
            _ => isDone = true,
            failure => error = failure
        );
        yield return Wait.Until(() => isDone || error is not null);
        if (error is not null)
            fail?.Invoke(error);
    }
}
