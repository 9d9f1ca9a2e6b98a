/*
 * Shows and hides the touch controls, turns taps into player actions, and holds one zoom step
 * until the camera collects it. Buttons and keys both end in setZoomValue, and CameraOrbit empties
 * the step through TakeZoomStep as it zooms. Showing and hiding goes through ShowControls, except
 * in enableRotationOnly, which leaves the menus and the tick as they are. Only the copy that the
 * local player owns and that wins the slot stays enabled.
 */
namespace Tamlo.Client;

/// <summary>The on-screen controls of a mobile player, and the zoom step that buttons and keys ask for on any device.</summary>
public sealed class PCPlayerUiManager : NetworkComponent
{
    /// <summary>All the controls below.</summary>
    public SceneObject JoystickCanvas = null!;
    public SceneObject menusBTNS = null!;

    /// <summary>Puts the sticks away.</summary>
    public Toggle touchToggle = null!;
    public SceneObject leaveUI = null!;

    /// <summary>The button that brings the controls back.</summary>
    public SceneObject analogTick = null!;
    public Joystick rotationan = null!;
    public Joystick movean = null!;
    public Button runbtn = null!;
    public Button jumpBtn = null!;
    public float zoomValueIncreament = 0.1f;

    /// <summary>
    /// What returnAnalogsToOriginalStatus goes back to: the toggle's state at the start, until
    /// toggleActivation sets it to false.
    /// </summary>
    private bool oldAnalogsState;

    public static PCPlayerUiManager? Instance => Slot.Of<PCPlayerUiManager>();

    /// <summary>The step that the camera has yet to take.</summary>
    public float zoomValue { get; private set; }

    private static bool IsMobile => DeviceManager.Instance.myDevice == device.MOBILE;

    /// <summary>
    /// Overwrites a step that is still waiting, so two presses before the camera reads it count as
    /// one.
    /// </summary>
    public void setZoomValue(bool positive) => zoomValue = positive ? zoomValueIncreament : -zoomValueIncreament;

    /// <summary>
    /// Reading clears the step, so one press moves the camera once. With the default rates, a step
    /// of 0.1 off a mobile device counts double, and 0.2 * 0.02 * 40 takes 16% off the wanted
    /// distance: 2 becomes 1.68.
    /// </summary>
    public float TakeZoomStep()
    {
        (var step, zoomValue) = (zoomValue, 0);
        return step;
    }

    /// <summary>Shows them on a mobile device only.</summary>
    public void enableAllAnalogs(bool show)
    {
        foreach (var control in (Widget[])[movean, rotationan, runbtn, jumpBtn])
            control.Object.Active = show && IsMobile;
        touchToggle.SetSilently(show);
    }

    public void toggleActivation()
    {
        ShowControls(true, tick: false);
        oldAnalogsState = false;
    }

    public void hideAnalogs() => ShowControls(false, tick: false);

    /// <summary>
    /// After toggleActivation this keeps the controls hidden and shows only the tick, which is how
    /// they are brought back once the leave panel closes.
    /// </summary>
    public void returnAnalogsToOriginalStatus() => ShowControls(oldAnalogsState, tick: true);

    public void enableRotationOnly()
    {
        enableAllAnalogs(false);
        rotationan.Object.Active = IsMobile;
    }

    public void showLeaveUI()
    {
        leaveUI.Active = !leaveUI.Active;
        if (leaveUI.Active)
            hideAnalogs();
        else
            returnAnalogsToOriginalStatus();
    }

    public void showWebView() => ShowWebView.Instance?.ShowCurrentWebView();

    public void onClickLeaveRoom() => VirtualWorldManager.Instance?.LeaveRoomAndLoadHomeScene();

    /// <summary>A switch, since both thumbs are on the sticks.</summary>
    public void onClickRun()
    {
        runbtn.IsSelected = !runbtn.IsSelected;
        PlayerActions.Current.Run.Drive(runbtn.IsSelected ? Vector2.UnitX : default);
    }

    public void onClickJump()
    {
        // Press and release come in the same call, so a tap cannot leave the jump held down.
        PlayerActions.Current.Jump.Drive(Vector2.UnitX);
        PlayerActions.Current.Jump.Drive(default);
    }

    /// <summary>
    /// Ownership is tested first, so another player's copy never tries to claim the slot.
    /// </summary>
    protected override void OnCreate() => Enabled = View.IsMine && Slot.Claim(this);

    protected override void OnStart()
    {
        oldAnalogsState = touchToggle.IsOn;
        JoystickCanvas.Active = IsMobile;
        if (IsMobile)
            toggleActivation();
    }

    protected override void OnFrame()
    {
        var actions = PlayerActions.Current;
        // If both are pressed in the same frame, zooming in wins.
        if (actions.ZoomIn.WasPressed || actions.ZoomOut.WasPressed)
            setZoomValue(actions.ZoomIn.WasPressed);
    }

    // The actions outlive this player.
    protected override void OnDisable()
    {
        // Run is a switch, so without this it would stay on after the controls are gone.
        PlayerActions.Current.Run.Drive(default);
        PlayerActions.Current.Move.Drive(default);
    }

    private void ShowControls(bool show, bool tick)
    {
        enableAllAnalogs(show);
        menusBTNS.Active = show;
        analogTick.Active = tick;
    }
}
