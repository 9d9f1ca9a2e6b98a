namespace Tamlo.Client;

/// <summary>The flat interface over a room.</summary>
public sealed partial class MainSceneUI : Component
{
    public SceneObject leaveGameConfirm = null!;
    public SceneObject LeaveRoomConfirm = null!;
    public Widget upperMenu = null!;

    /// <summary>The button that opens the map.</summary>
    public SceneObject map = null!;
    public Label sceneName = null!;
    public Label modeName = null!;
    public SceneObject loadTrainingBtn = null!;

    /// <summary>The buttons that open the room's panels.</summary>
    public SceneObject menus = null!;

    /// <summary>Shown while the microphone is on.</summary>
    public Button micMute = null!;

    /// <summary>Shown while it is off.</summary>
    public Button micUnmute = null!;

    /// <summary>Of no use on a device without keys.</summary>
    public SceneObject KeyHints = null!;

    /// <summary>Of no use in a headset.</summary>
    public SceneObject CameraButtons = null!;

    /// <summary>Tells a player why they can't walk.</summary>
    public SceneObject FrozenNotice = null!;

    /// <summary>Tells a player why their microphone stays off.</summary>
    public SceneObject MutedNotice = null!;

    /// <summary>Gives back what a panel took before the edit mode, and would have returned during it.</summary>
    private Action? afterEditing;

    public static MainSceneUI? Instance => Slot.Of<MainSceneUI>();

    /// <summary>The one way for a panel to have the screen to itself, and to give it back.</summary>
    /// <param name="controlMovement">Whether the player is held still meanwhile.</param>
    public void enableAllUI(bool b, bool controlMovement)
    {
        if (EnvEditor.Instance is { editMode: true })
        {
            if (b)
                afterEditing += () => enableAllUI(true, controlMovement);
            return;
        }
        EnvEditor.Instance?.EnableAllInGameUIS(b);
        InteractionsManager.instance?.clearInteractions();
        SittingBtn.Instance?.FollowHud(b);
        if (controlMovement && PlayerMovement.Instance is { } player)
        {
            player.canMove = player.canRotate = b;
            PCPlayerUiManager.Instance?.enableAllAnalogs(b);
        }
    }

    public void enableSideMenus(bool b) => menus.Active = b;

    public void enableUpperMenu(bool b) => upperMenu.Interactable = b;

    public void ShowMap(bool b) => map.Active = b;

    public void onClickShowMap() => MapManager.Instance?.activateMap(true);

    public void OnClickLeaveRoom() => Ask(LeaveRoomConfirm, true);

    public void OnClickLeaveGame() => Ask(leaveGameConfirm, true);

    public void CancelLeaveRoom() => Ask(LeaveRoomConfirm, false);

    public void CancelLeaveGame() => Ask(leaveGameConfirm, false);

    public void LeaveRoom() => VirtualWorldManager.Instance?.LeaveRoomAndLoadHomeScene();

    public void LeaveGame() => App.Quit();

    public void OnClickResetPosition()
    {
        SittingBtn.Instance?.chairsystem?.StandUp();
        if (SpawnManager.Instance is { } spawner)
            PlayerMovement.Instance?.ArriveAt(spawner.spawnTransform);
    }

    public void onClickSwitchCamera() => CameraManager.Instance?.switchCamera();

    public void enableRotation() => PlayerMovement.Instance?.canRotate = true;

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnStart()
    {
        (sceneName.Text, modeName.Text) = (SceneData.instance.sceneName, SceneData.instance.modeName);
        modeName.Object.Active = modeName.Text != "";
        sceneName.Object.Parent!.Active = sceneName.Text != "" || modeName.Text != "";
        loadTrainingBtn.Active &= modeName.Text != SceneData.AssessmentMode;
        OfferMicrophone();
        KeyHints.Active = DeviceManager.Instance.myDevice != device.MOBILE;
        CameraButtons.Active = DeviceManager.Instance.myDevice != device.VR;
        OfferTablet();
        EnvEditor.Instance?.Ended.Add(OnEditingEnded);
    }

    private void OnEditingEnded()
    {
        afterEditing?.Invoke();
        afterEditing = null;
    }

    internal void Ask(SceneObject confirmation, bool show)
    {
        confirmation.Active = show;
        enableUpperMenu(!show);
        TabletteManager.Instance?.uiDsiabler.Interactable = !show;
    }
}
