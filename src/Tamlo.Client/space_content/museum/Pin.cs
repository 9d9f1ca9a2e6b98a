/*
 * Judges by its tilt, on every client, whether the pin has fallen, while only the owner's body is
 * non-kinematic. A reset runs on every client: it halts and freezes the body, and
 * UpdateKinematicState frees the owner's after unfreezeDelay.
 */
namespace Tamlo.Client;

/// <summary>A bowling pin, which only its owner simulates.</summary>
public sealed class Pin : LanePiece
{
    /// <summary>A blow at this many metres a second, or more, is heard.</summary>
    private const float AudibleSpeed = 0.8f;

    /// <summary>In degrees from upright.</summary>
    public float fallAngleThreshold = 45;

    public SoundSource? Knock;

    public bool isFallen { get; private set; }

    public void TransferOwnership(RoomPlayer newOwner)
    {
        View.TransferOwnership(newOwner);
        UpdateKinematicState();
    }

    public void UpdateKinematicState()
    {
        Body?.IsKinematic = !View.IsMine;
        // Another's copy stays frozen after a reset until this client owns the pin.
        if (View.IsMine)
            Body?.Frozen = Freeze.None;
    }

    public void RequestReset() => View.Call(To.All, RPC_Reset);

    protected override void OnStart() => UpdateKinematicState();

    protected override void OnOwnerChanged() => UpdateKinematicState();

    protected override void OnFrame() => isFallen = Angles.Between(Axis.Up, Object.Up) > fallAngleThreshold;

    protected override void OnCollided(Collision collision)
    {
        if (collision.Speed > AudibleSpeed)
            Knock?.Play();
    }

    [RemoteCall]
    private void RPC_Reset()
    {
        StopRoutines();
        Halt();
        if (View.IsMine)
            ReturnToStart();
        // OnFrame measures the tilt anew, so this lasts only if the pin is upright by then.
        isFallen = false;
        After(unfreezeDelay, UpdateKinematicState);
    }
}
