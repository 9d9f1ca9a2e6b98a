namespace Tamlo.Client;

/// <summary>Covers every change of scene, and goes away when the new scene is ready to be seen.</summary>
public sealed partial class LoadingBlackScreen : Component
{
    /// <summary>The most seconds that it stays up once the scene has loaded.</summary>
    public const float maxWaitTime = 300;

    private const int AboveAll = 999;

    /// <summary>The camera that the user looks through while there is no player. Both rest while the screen is up.</summary>
    public SceneObject? mainVrCam;

    /// <summary>Carries the loading camera, with the message below it.</summary>
    public SceneObject loadingCam = null!;

    public Label loadingText = null!;

    /// <summary>How far a room's build has come. It is seen only while one is built, and keeps its place otherwise.</summary>
    public ProgressBar? progressBar;

    /// <summary>Under the bar: what a room's build is doing where its message does not say.</summary>
    public Label? stageText;

    private readonly List<Routine> waits = [];
    private SceneMaker? building;
    private Camera loadingCamera = null!;
    private double waitStartTime;

    public static LoadingBlackScreen? Instance => Slot.Of<LoadingBlackScreen>();

    public bool isLoading { get; private set; }
    public string baseLoadingMessage { get; private set; } = "Loading...";
    public Signal onEndLoading { get; } = new();

    private static SceneObject? PlayerCamera => PlayerNetworkSetup.Instance?.cam.Object;
    private double Waited => Clock.Time - waitStartTime;

    /// <summary>Comes up, replaces the loaded scenes by the one of this key, and lifts when that is ready.</summary>
    public void ChangeScene(string key, string message = "Loading...") =>
        StartLoadingFade(message, () => BundleLoader.Instance.LoadBundleScene(key, StopLoadingFade));

    /// <param name="onFinish">Runs once the screen is up.</param>
    public void StartLoadingFade(string message, Action? onFinish) => Run(StartLoadingFadeCor(message, onFinish));

    public IEnumerable<Wait> StartLoadingFadeCor(string message, Action? onFinish)
    {
        // A wait left over from the last scene would lift the screen in the middle of this load.
        waits.ForEach(wait => wait.Stop());
        waits.Clear();
        loadingText.Text = baseLoadingMessage = message;
        isLoading = true;
        building = null;
        if (progressBar is not null)
            (progressBar.Value, progressBar.Opacity, progressBar.IsWaiting) = (0, 0, false);
        stageText?.Text = "";
        Cover();
        yield return Wait.Frame;
        PlayerCamera?.Active = false;
        mainVrCam.OrNull()?.Active = false;
        yield return Wait.Frame;
        onFinish?.Invoke();
    }

    /// <summary>Says that the new scene has loaded. Of several calls, the first to find it ready lifts the screen.</summary>
    public void StopLoadingFade()
    {
        waitStartTime = Clock.Time;
        waits.Add(Run(WaitForCameraPlayer()));
    }

    public void HideCamera() =>
        Lift(() =>
            Log.Warning("LoadingBlackScreen: PlayerNetworkSetup or camera not found, but hiding loading screen")
        );

    public void ForceHideCamera()
    {
        Log.Warning("LoadingBlackScreen: TIMEOUT - Force hiding camera!");
        Lift(() => Log.Error("LoadingBlackScreen: TIMEOUT - Could not find player camera after max wait time!"));
    }

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes();
        if (!Slot.Claim(this))
            Destroy();
        loadingCamera = loadingCam.Require<Camera>();
        (loadingCamera.Backdrop, loadingCamera.Background) = (Backdrop.Color, Color.Black);
    }

    /// <summary>It also stands in whenever no other camera fills the window.</summary>
    protected override void OnFrame()
    {
        // A player may appear after the screen has lifted.
        if (PlayerCamera is not null)
            mainVrCam.OrNull()?.Active = false;
        if (isLoading || !HasOtherCamera())
            Cover();
        else
            loadingCam.Active = false;
    }

    private bool HasOtherCamera()
    {
        foreach (var camera in App.Stage.Cameras)
            if (camera != loadingCamera && camera.FillsWindow)
                return true;
        return false;
    }

    private void Cover() => (loadingCam.Active, loadingCamera.Enabled, loadingCamera.Depth) = (true, true, AboveAll);

    private IEnumerable<Wait> WaitForCameraPlayer()
    {
        while (true)
        {
            yield return Wait.Seconds(0.2f);
            var isWaitingRoom = App.Scenes.Active.Name is "LoadingScene" or "LoadingScene2";
            if (!isWaitingRoom && Waited > maxWaitTime)
            {
                Log.Warning("LoadingBlackScreen: Max wait time exceeded, forcing hide camera");
                ForceHideCamera();
                yield break;
            }
            if ((isWaitingRoom ? Wait.Seconds(0.5f) : LastWait()) is { } last)
            {
                yield return last;
                HideCamera();
                yield break;
            }
        }
    }

    /// <summary>What is left to wait for once the scene is ready, or null while it is not.</summary>
    private Wait? LastWait() =>
        SceneMaker.Instance is { } maker ? (maker.IsReady ? Wait.For([Wait.Frame, Wait.Frame]) : default(Wait?))
        : PlayerCamera is not null ? Wait.Seconds(1.5f)
        : Waited > 2 ? Wait.Frame
        : default(Wait?);

    private void Lift(Action reportMissingCamera)
    {
        if ((PlayerCamera ?? mainVrCam.OrNull()) is { } camera)
            camera.Active = true;
        else
            reportMissingCamera();
        loadingCam.Active = false;
        isLoading = false;
        onEndLoading.Raise();
    }
}
