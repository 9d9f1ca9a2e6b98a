namespace Tamlo.Client;

/// <summary>Runs a waiting room: fetches the scene's files, and moves on when both they and the countdown are through.</summary>
public sealed partial class LoadingManager : Component
{
    public Label downloadingMessage = null!;
    public ProgressBar slider = null!;

    /// <summary>The file reached, the files counted, and the percent of that file.</summary>
    public string updatingString = "Downloading files ({0}/{1}) {2}%";

    /// <summary>Those not shown yet.</summary>
    public List<string> tips = [];

    public List<string> usedTips = [];
    public Label tipsText = null!;
    public float timeToShowTips = 0.5f;
    public Button? returnBtn;

    /// <summary>Seconds until the return button is shown, counted from the third.</summary>
    public float waitingTimeForReturnBtn = 10;

    private Routine? cor;
    private bool hasMovedOn;

    /// <summary>There is one only in a waiting room.</summary>
    public static LoadingManager? Instance => Slot.Of<LoadingManager>();

    private bool IsLeaving => hasMovedOn || WayHome.IsTaken;

    /// <summary>Asks for the real room, unless files are still due or the countdown still runs.</summary>
    public void loadScene()
    {
        if (isLoading || IsLeaving || LoadingTimer.Instance?.isStillCounting() == true)
            return;
        hasMovedOn = true;
        returnBtn?.Interactable = false;
        var destination = SceneData.instance;
        RoomManager.Instance?.OnEnterButtonClicked(destination.RoomToJoinName, destination.SceneToLoadName);
    }

    public IEnumerable<Wait> loadSceneDelayed()
    {
        yield return Wait.Seconds(0.5f);
        loadScene();
    }

    public void returnHome()
    {
        StopRoutines();
        Reset();
        returnBtn?.Interactable = false;
        WayHome.Take();
    }

    public IEnumerable<Wait> showTip() => Tips.Rotate(tips, usedTips, tipsText, timeToShowTips);

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnEnable() => cor ??= Run(showTip());

    protected override void OnStart()
    {
        Reset();
        downloadingMessage.Text = "Checking files...";
        CacheSystem.Instance.BundleProgressed.Add(ShowBundleProgress);
        getSceneData(TPSaver.Instance.sceneID);
        After(2, LiftScreen);
        if (returnBtn is { } button)
        {
            After(3, LiftScreen);
            After(3 + waitingTimeForReturnBtn, () => button.Object.Active |= button.Interactable);
        }
    }

    /// <summary>Once the user is on the way out, the dark screen belongs to the next scene.</summary>
    private void LiftScreen()
    {
        if (!IsLeaving)
            LoadingBlackScreen.Instance?.StopLoadingFade();
    }
}
