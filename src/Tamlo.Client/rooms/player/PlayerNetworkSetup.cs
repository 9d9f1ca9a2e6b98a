namespace Tamlo.Client;

/// <summary>Makes a player object either the local player or a puppet of someone else's.</summary>
public sealed partial class PlayerNetworkSetup : NetworkComponent, ICreationListener
{
    public const string PlayerTag = "Player";

    /// <summary>The badge of an administrator.</summary>
    public SceneObject LoggedInTick = null!;
    public Label PlayerName_Text = null!;

    /// <summary>The name tag.</summary>
    public SceneObject avatarUI = null!;
    public Camera cam = null!;
    public CharacterCollider controller = null!;

    /// <summary>Plays this player's voice, as far as its range.</summary>
    public SoundSource? avatarAudioSource;

    /// <summary>Switched on for the local player only, whatever their device.</summary>
    public List<SceneObject> ListOfActivationForOwnerVr = [];

    /// <summary>Off while the player is in a vehicle: the first on their own client, the second on the others.</summary>
    public List<SceneObject> ListOfLocalActivationForVehicleVr = [];
    public List<SceneObject> ListOfGlobalActivationForVehicleVr = [];

    /// <summary>What moves and turns a VR player. Other players have none of the following.</summary>
    public SceneObject? locoMotion;
    public VrRig? rigOrigin;
    public HandDriver? inputManager;
    public BodyIk? bodyIk;
    public MultiplayerVRSynchronization? sync;

    public static PlayerNetworkSetup? Instance => Slot.Of<PlayerNetworkSetup>();

    /// <summary>Every player on this client, the local one too, in the order in which they appeared.</summary>
    public static IReadOnlyList<PlayerNetworkSetup> Everyone => Slot.Shared<List<PlayerNetworkSetup>>();

    /// <summary>Null outside a room.</summary>
    public RoomPlayer? owner => View.Owner;
    public PlayerMovement mov => field ??= Object.Require<PlayerMovement>();

    /// <summary>The root of the room's HUD and panels.</summary>
    public SceneObject? uiManager => MainSceneUI.Instance?.Object;

    public void OnNetworkInstantiate(NetworkView view)
    {
        Introduce(owner?.Name ?? "", owner?.Rights.Meet(Rights.Administrator) == true);
        LoadAvatar(view.CreationData);
    }

    /// <summary>Stands in for the creation callback outside a room.</summary>
    public void OfflineConnect(object?[] data)
    {
        Introduce(UserData.Instance.username, UserData.Instance.isAdmin);
        LoadAvatar(data);
    }

    /// <param name="enable">False on getting in, true on getting out.</param>
    public void ActivateVehicleObjects(bool enable, bool isMe)
    {
        // Another's collider, too, or it would become a part of the vehicle's body.
        controller.Enabled = enable;
        if (!isMe)
            // This client's copy of the vehicle carries them: their own poses would trail behind it.
            Object.Require<TransformSync>().Enabled = enable;
        foreach (var each in isMe ? ListOfLocalActivationForVehicleVr : ListOfGlobalActivationForVehicleVr)
            each.Active = enable;
    }

    [RemoteCall]
    internal void RPC_ChangePlayerAudioRange(float range)
    {
        if (range > 1 && float.IsFinite(range) && (owner is null || Sender.Player == owner.Id))
            avatarAudioSource?.Range = range;
    }

    protected override void OnCreate()
    {
        Slot.Shared<List<PlayerNetworkSetup>>().Add(this);
        if (View.IsMine)
            Slot.Claim(this);
    }

    protected override void OnStart()
    {
        PlayerName_Text.Ink = View.IsMine ? Color.Black : Color.White;
        // The loading screen switches it on when it lifts.
        cam.Object.Active = View.IsMine && LoadingBlackScreen.Instance is not { isLoading: true };
        if (View.IsMine)
        {
            ListOfActivationForOwnerVr.ForEach(each => each.Active = true);
            rigOrigin?.Enabled = true;
            inputManager?.Enabled = true;
            Run(Arrive());
        }
        else
        {
            bodyIk?.LocomotionWeight = 0;
            Object.Get<RigidBody>()?.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        Slot.Shared<List<PlayerNetworkSetup>>().Remove(this);
        SceneMaker.Instance?.loadingAvatars.Remove(Object);
    }

    private void Introduce(string name, bool isAdministrator)
    {
        Object.Name = $"[Player]{name}";
        PlayerName_Text.Text = name;
        LoggedInTick.Active = isAdministrator;
    }
}
