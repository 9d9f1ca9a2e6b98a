namespace Tamlo.Client;

/// <summary>Finds or creates a room by name, joins it, and loads the scene that the room names.</summary>
public sealed partial class RoomManager : Component
{
    public const string RoomNameKey = "RoomName";
    public const string SceneNameKey = "SceneName";

    private Routine? connecting;

    public static RoomManager? Instance => Slot.Of<RoomManager>();

    public string SceneName { get; private set; } = "";
    public string RoomName { get; private set; } = "";

    /// <summary>From the request until the room is joined, or cannot be.</summary>
    public bool joiningRoom { get; private set; }

    public Signal onJoinLobby { get; } = new();

    private RoomClient Network => App.Network;

    /// <summary>More than the name, so that two scenes or spaces of one title never share a room.</summary>
    private ValueTable Listing
    {
        get
        {
            ValueTable listing = new() { [RoomNameKey] = RoomName, [SceneNameKey] = SceneName };
            if (TPSaver.Instance.sceneID is >= 0 and var id)
                listing[Protocol.SceneKey] = id;
            return listing;
        }
    }

    /// <summary>Asks for a room. From inside another, or without a connection, it goes on once the lobby is reached.</summary>
    public void OnEnterButtonClicked(string roomName, string sceneName)
    {
        (joiningRoom, RoomName, SceneName) = (true, roomName, sceneName);
        // Someone taken from a downloaded space to a work's scene has clicked no tile that would say so.
        if (sceneName == SceneKeys.Waiting)
            SceneData.instance.isDLC = false;
        if (Network.InRoom)
            Network.LeaveRoom();
        else if (Network.State == NetworkState.InLobby)
            Network.JoinRoom(Listing);
        else if (Network.State == NetworkState.Disconnected)
            Connect();
    }

    public void CreateAndJoinRoom() => Network.CreateRoom($"Room_{RoomName}{App.Random.Next(10_000)}", Listing);

    /// <summary>Joins whichever room has a place, and loads no scene.</summary>
    public void JoinRandomRoom() => Network.JoinRoom([]);

    public void loadingScene() =>
        LoadingBlackScreen.Instance?.ChangeScene(SceneKeys.Waiting, "This is Loading Scene...");

    public void setMode(string mode) => SceneData.instance.modeName = mode;

    protected override void OnCreate()
    {
        Slot.Take(this);
        Network.EnteredLobby.Add(OnEnteredLobby);
        Network.JoinFailed.Add(OnJoinFailed);
        Network.JoinedRoom.Add(OnJoinedRoom);
        Network.Disconnected.Add(OnDisconnected);
        Network.PlayerJoined.Add(OnPlayerJoined);
    }

    protected override void OnStart()
    {
        if (Network.State == NetworkState.InLobby)
            OnEnteredLobby();
        else if (Network.State == NetworkState.Disconnected)
            Connect();
    }

    private void Connect()
    {
        if (connecting is not { IsRunning: true })
            connecting = Run(RoomConnection.Connect(GiveUp));
    }

    private void OnEnteredLobby()
    {
        Log.Info("Connected to server again ");
        onJoinLobby.Raise();
        // A listener may have made the request just now, which has then asked already.
        if (joiningRoom && Network.State == NetworkState.InLobby)
            Network.JoinRoom(Listing);
    }

    private void OnJoinFailed(JoinFailure reason)
    {
        if (!joiningRoom)
            return;
        if (reason is JoinFailure.NoMatch or JoinFailure.NameTaken)
            CreateAndJoinRoom();
        else
            GiveUp(
                reason switch
                {
                    JoinFailure.Banned => AdminstratedPlayer.BanAlert,
                    JoinFailure.Closed => "This scene is not open to you.",
                    _ => "Failed to join the room.",
                }
            );
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        if (cause == DisconnectCause.Requested)
            joiningRoom = false;
        else
            GiveUp(RoomConnection.Describe(cause));
    }

    /// <summary>Someone who only looks through the menus needs no connection: the next request makes a new one.</summary>
    private void GiveUp(string why)
    {
        Log.Error(why);
        var isAwaited = joiningRoom || HomeUIDisabler.Instance is { AllUis.Interactable: false };
        joiningRoom = false;
        if (isAwaited)
            WayHome.Take(why);
    }

    private void OnPlayerJoined(RoomPlayer player) =>
        Log.Info($"{player.Name} Player count : {Network.Room!.Players.Count}");
}
