namespace Tamlo.Client;

/// <summary>A zone in which the local player is offered a closer look at something, through a camera of its own.</summary>
public sealed class CameraCloseView : Component
{
    public SceneObject cameraa = null!;
    public Button showHideBtn = null!;
    public SphereCollider col = null!;
    public float DetectionRadius = 2.5f;

    public static IReadOnlyList<CameraCloseView> Instances => Slot.Shared<List<CameraCloseView>>();

    public Signal startedViewing { get; } = new();
    public Signal stoppedViewing { get; } = new();

    private static bool IsEditing => EnvEditor.Instance is { editMode: true };

    public void onClickBtn()
    {
        if (cameraa.Active || !IsEditing)
            View(!cameraa.Active);
    }

    public void cameraActive(bool active) => cameraa.Active = active;

    protected override void OnCreate() => Slot.Shared<List<CameraCloseView>>().Add(this);

    protected override void OnStart()
    {
        col.Radius = DetectionRadius;
        App.Input.Action("HUD", "Close view").Bind(Key.C).Started.Add(this, OnKey);
    }

    protected override void OnOverlapStarted(Overlap overlap)
    {
        if (IsLocalPlayer(overlap) && EnvEditor.Instance is { editMode: false })
            showHideBtn.Object.Active = true;
    }

    protected override void OnOverlapEnded(Overlap overlap)
    {
        if (IsLocalPlayer(overlap))
            Withdraw();
    }

    protected override void OnDisable() => Withdraw();

    protected override void OnDestroy() => Slot.Shared<List<CameraCloseView>>().Remove(this);

    private static bool IsLocalPlayer(Overlap overlap) => overlap.Other == PlayerNetworkSetup.Instance?.controller;

    private void OnKey()
    {
        if (showHideBtn.IsRunning)
            onClickBtn();
    }

    /// <summary>Frees the player only if it was this view that held them.</summary>
    private void Withdraw()
    {
        showHideBtn.Object.Active = false;
        if (cameraa.Active)
            View(false);
    }

    private void View(bool isViewing)
    {
        MainSceneUI.Instance?.enableAllUI(!isViewing, true);
        MainSceneUI.Instance?.enableUpperMenu(!isViewing);
        cameraActive(isViewing);
        showHideBtn.IsSelected = isViewing;
        (isViewing ? startedViewing : stoppedViewing).Raise();
    }
}
