namespace Tamlo.Engine;

// Entering and leaving a room, its players, properties and events. What needs a room returns false outside one.
public sealed partial class RoomClient
{
    public NetworkRoom? Room { get; private set; }
    public bool InRoom => Room is not null;
    public bool IsMaster => Room is { Master.IsLocal: true };

    /// <summary>This player's properties as last set. They follow the player into every room.</summary>
    public ValueTable OwnProperties { get; private set; } = [];

    /// <summary>Raised before anything that the room has kept arrives, so a listener can still pause the queue.</summary>
    public Signal JoinedRoom { get; } = new();

    public Signal<JoinFailure> JoinFailed { get; } = new();
    public Signal<LeaveCause> LeftRoom { get; } = new();
    public Signal<RoomPlayer> PlayerJoined { get; } = new();

    /// <summary>A player's properties, rights or muting have changed; this player's too.</summary>
    public Signal<RoomPlayer> PlayerChanged { get; } = new();

    /// <summary>The master has already been replaced. The leaver's personal views last until the end of the frame.</summary>
    public Signal<RoomPlayer> PlayerLeft { get; } = new();

    /// <summary>Hands over the changed entries, to their writer too.</summary>
    public Signal<ValueTable> RoomPropertiesChanged { get; } = new();

    public Signal<ToClient.Event> EventReceived { get; } = new();

    /// <summary>The service did not do, or did not keep, something that this client sent.</summary>
    public Signal<RefusalReason> Refused { get; } = new();

    /// <summary>Joins the oldest room that has a free place and was created with all these properties.</summary>
    public void JoinRoom(ValueTable filter) => AskForRoom(new ToService.JoinRoom(filter));

    /// <summary>Creates and joins a room, unless one with these properties has appeared meanwhile: then it joins that.</summary>
    public void CreateRoom(string name, ValueTable properties) =>
        AskForRoom(new ToService.CreateRoom(name, properties));

    /// <summary>Nothing more of the room is heard from now on. <see cref="LeftRoom"/> follows even if the queue is paused.</summary>
    public bool LeaveRoom()
    {
        if (!SendInRoom(new ToService.LeaveRoom()))
            return false;
        (Room, State) = (null, NetworkState.Leaving);
        return true;
    }

    /// <summary>A null value removes its key. The properties that the room was created with can't be changed.</summary>
    public bool SetRoomProperties(ValueTable changes) => SendInRoom(new ToService.SetRoomProperties(changes));

    public void SetOwnProperties(ValueTable changes)
    {
        OwnProperties = OwnProperties.With(changes);
        if (IsConnected)
            Send(new ToService.SetPlayerProperties(changes));
    }

    /// <param name="cached">Late joiners get it too, in its place among the buffered calls.</param>
    public bool RaiseEvent(int code, ValueTable content, Audience audience, bool cached = false) =>
        cached && audience == Audience.Master
            ? throw new ArgumentException("An event for the master alone can't be cached.")
            : SendInRoom(new ToService.RaiseEvent(code, content, audience, cached));

    /// <summary>Takes the events of that code whose content has all the filter's entries out of the room's cache.</summary>
    public bool RemoveCachedEvents(int code, ValueTable filter) => SendInRoom(new ToService.RemoveEvents(code, filter));

    /// <summary>The service carries it out, if this player is one of the <see cref="Rights.Moderators"/>.</summary>
    public bool Moderate(RoomPlayer player, Moderation measure) =>
        SendInRoom(new ToService.Moderate(player.Id, measure));

    private bool SendInRoom(ToService message)
    {
        if (InRoom)
            Send(message);
        return InRoom;
    }

    private void AskForRoom(ToService request)
    {
        if (State == NetworkState.InLobby)
        {
            Send(request);
            State = NetworkState.Joining;
        }
        else
            app.Post(() => JoinFailed.Raise(JoinFailure.NotInLobby));
    }

    private void OnJoined(ToClient.Joined joined)
    {
        (Room, State) = (new(joined), NetworkState.InRoom);
        BringSceneViewsInto(Room);
        JoinedRoom.Raise();
    }

    private void OnLeft(LeaveCause cause)
    {
        (Room, State) = (null, NetworkState.InLobby);
        LeftRoom.Raise(cause);
        if (State == NetworkState.InLobby)
            EnteredLobby.Raise();
    }

    private void OnPlayerLeft(NetworkRoom room, RoomPlayer leaver)
    {
        var orphans = views.Values.Where(view => !view.IsDestroyed && view.Owner == leaver).ToArray();
        room.PlayerList.Remove(leaver);
        foreach (var view in orphans.Where(view => !view.IsPersonal))
            view.NoteNewOwner();
        PlayerLeft.Raise(leaver);
        // Every client does this itself: left to the master, it would be lost when both leave at once.
        foreach (var view in orphans.Where(view => view.IsPersonal))
            view.Object.Destroy();
    }
}
