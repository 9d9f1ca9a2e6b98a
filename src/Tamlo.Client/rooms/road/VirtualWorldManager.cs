namespace Tamlo.Client;

/// <summary>Brings the user home when the room is left or lost, unless that is on the way to another room.</summary>
public sealed class VirtualWorldManager : Component
{
    public static VirtualWorldManager? Instance => Slot.Of<VirtualWorldManager>();

    /// <summary>Raised once the home scene has loaded, when this component is already gone.</summary>
    public Signal onLeaveRoom { get; } = new();

    private RoomClient Network => App.Network;

    private static bool IsSwitchingRooms => RoomManager.Instance is { joiningRoom: true };

    public void LeaveRoomAndLoadHomeScene()
    {
        if (!Network.LeaveRoom() && Network.State != NetworkState.Leaving)
            GoHome();
    }

    protected override void OnCreate()
    {
        if (!Slot.Claim(this))
        {
            Object.Destroy();
            return;
        }
        Network.PlayerJoined.Add(OnPlayerJoined);
        Network.LeftRoom.Add(OnLeftRoom);
        Network.Disconnected.Add(OnDisconnected);
    }

    private void OnPlayerJoined(RoomPlayer player) =>
        Log.Info($"{player.Name} joined to :  Player count : {Network.Room!.Players.Count}");

    private void OnLeftRoom(LeaveCause cause)
    {
        if (!IsSwitchingRooms)
            GoHome(cause == LeaveCause.Banned ? AdminstratedPlayer.BanAlert : null);
    }

    /// <summary>Whoever hangs up on purpose also decides where to go next.</summary>
    private void OnDisconnected(DisconnectCause cause)
    {
        if (cause != DisconnectCause.Requested)
            GoHome(RoomConnection.Describe(cause));
    }

    private void GoHome(string? alert = null) => WayHome.Take(alert, onLeaveRoom.Raise);
}
