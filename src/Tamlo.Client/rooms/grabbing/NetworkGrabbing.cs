namespace Tamlo.Client;

/// <summary>
/// Makes a grab work for everybody: the grabber takes the view, the other copies stop simulating, and the flags come back
/// on release. Deleting needs the view too, so it waits for it here.
/// </summary>
public sealed class NetworkGrabbing : NetworkComponent
{
    public bool keepConstrainsWhenGrabbed;
    public bool keepKinematicWhenGrabbed;

    // The body's settings at rest.
    public bool gravityStatus;
    public bool kinematicStatus;
    public bool posFrozenStatus;
    public bool rotFrozenStatus;

    /// <summary>The id of the player whose grab is in force.</summary>
    private int? holder;

    private bool isDeleting;

    public NetworkView m_NetworkView => View;
    public RigidBody? rb => Object.Get<RigidBody>();

    /// <summary>Somebody's grab is in force.</summary>
    public bool IsHeld => holder is not null;

    /// <summary>Its axes stay frozen on this client through a grab, as the editor needs.</summary>
    [Transient]
    public bool IsPinned { get; set; }

    /// <summary>The view has arrived for a deletion that this client asked for, and the object is about to go.</summary>
    public Signal Deleting { get; } = new();

    private Grabbable? Grabbable => Object.Get<Grabbable>();

    public void OnSelectedEntered()
    {
        if (Grabbable is { } grabbable)
        {
            grabbable.KeepsKinematic |= keepKinematicWhenGrabbed;
            grabbable.KeepsFrozen |= keepConstrainsWhenGrabbed;
            // The hand is about to note the flags that it will give back, and another's grab has changed them.
            if (holder is not null && !View.IsMine && grabbable.Holder is not null)
                Rest();
        }
        View.Call(To.AllBuffered, StartNetworkGrabbing);
        TransferOwnership();
    }

    public void OnSelectedExited() => View.Call(To.AllBuffered, StopNetworkGrabbing);

    public void TransferOwnership() => View.RequestOwnership();

    /// <summary>Asks for the view, and deletes this object for the room when it arrives.</summary>
    public void DeleteWhenOwned()
    {
        isDeleting = true;
        TransferOwnership();
    }

    protected override void OnOwnerChanged()
    {
        if (isDeleting && View.IsMine)
        {
            isDeleting = false;
            Deleting.Raise();
            NetworkBundleSpawner.Instance?.DeleteObject(Object);
            return;
        }
        if (!View.IsMine && !View.IsRequested)
            Grabbable?.Drop();
        if (holder is not null)
            ApplyGrab();
    }

    [RemoteCall]
    private void StartNetworkGrabbing()
    {
        holder = Sender.Player;
        ApplyGrab();
    }

    [RemoteCall]
    private void StopNetworkGrabbing()
    {
        // Someone it was snatched from lets go after the new grab has begun.
        if (holder is null || holder == Sender.Player)
            Rest();
    }

    private void ApplyGrab()
    {
        if (Network.Room is { } room && holder is { } id && room.Find(id) is null)
            Rest();
        else if (rb is { } body && !View.IsMine)
            body.IsKinematic = true;
        else if (rb is { } own)
        {
            own.IsKinematic &= keepKinematicWhenGrabbed;
            own.Frozen = keepConstrainsWhenGrabbed || IsPinned ? own.Frozen : Freeze.None;
        }
    }

    private void Rest()
    {
        holder = null;
        if (rb is not { } body)
            return;
        (body.HasGravity, body.IsKinematic) = (gravityStatus, kinematicStatus);
        if (!IsPinned && (posFrozenStatus || rotFrozenStatus))
            body.Frozen = (posFrozenStatus ? Freeze.Position : 0) | (rotFrozenStatus ? Freeze.Rotation : 0);
    }
}
