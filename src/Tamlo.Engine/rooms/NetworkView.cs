namespace Tamlo.Engine;

/// <summary>What a spawned object's component implements to be told, on every client, that it has its id and data.</summary>
public interface ICreationListener
{
    void OnNetworkInstantiate(NetworkView view);
}

/// <summary>
/// Ties the copies of an object on all clients together. A view that comes with a scene has its id from the start; a
/// spawned one gets it from its spawner. One that has never been in a room is offline: it is this client's, and its
/// calls run here. One whose room has been left keeps its last owner, and its calls go nowhere.
/// </summary>
public sealed partial class NetworkView : Component
{
    /// <summary>It never changes hands, and its object goes when its creator leaves the room, as an avatar must.</summary>
    public bool Personal;

    private NetworkRoom? room;
    private RoomPlayer? creator;

    /// <summary>0 while it has none.</summary>
    public int Id { get; private set; }

    [Transient]
    public object?[]? CreationData { get; set; }

    /// <summary>Null offline. A scene's views, and those whose owner has left, are the master's.</summary>
    public RoomPlayer? Owner => IsPersonal ? creator : room?.OwnerOf(Id);

    public bool IsMine => room is null || Owner is { IsLocal: true };

    /// <summary>This client has asked for the ownership and not got it yet.</summary>
    public bool IsRequested { get; private set; }

    /// <summary>Raised on every client for every transfer, also one to the same owner, and when the owner leaves.</summary>
    public Signal OwnerChanged { get; } = new();

    public Signal<NetworkView> Destroyed { get; } = new();

    internal bool IsPersonal => Personal && !ViewIds.IsOfScene(Id);

    private RoomClient Network => App.Network;
    private bool IsShared => room is not null && room == Network.Room;

    /// <summary>Gives it a new id, which makes it this client's. False outside a room, or when the ids have run out.</summary>
    public bool AllocateId()
    {
        if (Network.Room?.NextViewId() is not { } id)
            return false;
        Network.Register(this, id);
        Network.Send(new ToService.AddView(id, Personal));
        return true;
    }

    /// <summary>Gives it the id that another client allocated. False outside a room, and for an id that is not free.</summary>
    public bool AdoptId(int id)
    {
        if (!Network.InRoom || ViewIds.Creator(id) <= 0 || Network.FindView(id) is not null)
            return false;
        Network.Register(this, id);
        return true;
    }

    /// <summary>
    /// The last step of deleting a spawned object: the room forgets the view's owner, state, buffered calls and cached
    /// events, and passes on nothing more about it.
    /// </summary>
    public void Retire()
    {
        if (IsShared)
            Network.Send(new ToService.RemoveView(Id));
    }

    /// <summary>Always granted, unless the view is another's personal one. <see cref="OwnerChanged"/> follows.</summary>
    public void RequestOwnership()
    {
        if (room is null || (IsPersonal && IsMine))
            App.Post(NoteNewOwner);
        else if (IsShared && !IsPersonal)
        {
            IsRequested = true;
            Network.Send(new ToService.TransferView(Id, room.Me.Id));
        }
    }

    /// <summary>Only the owner can give a view to someone else.</summary>
    public void TransferOwnership(RoomPlayer to)
    {
        if (to.IsLocal)
            RequestOwnership();
        else if (IsShared)
        {
            if (IsMine && EncodeState() is { } state)
                Network.SendSettled(new(Id, state));
            Network.Send(new ToService.TransferView(Id, to.Id));
        }
    }

    protected override void OnDestroy() => Destroyed.Raise(this);

    internal void Enter(NetworkRoom? entered, int id)
    {
        (room, Id, creator) = (entered, id, entered?.Find(ViewIds.Creator(id)));
        (IsRequested, sent, received, hasHadState) = (false, null, null, false);
    }

    internal void NoteRefusal() => IsRequested = false;

    internal void NoteNewOwner()
    {
        if (IsDestroyed)
            return;
        IsRequested &= !IsMine;
        // The new owner states everything afresh: the last words of the old one may not have reached everybody.
        sent = null;
        foreach (var component in Object.All<NetworkComponent>().ToArray())
            component.Call(static each => ((NetworkComponent)each).OnOwnerChanged());
        OwnerChanged.Raise();
    }
}
