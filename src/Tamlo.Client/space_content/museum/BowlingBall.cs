namespace Tamlo.Client;

/// <summary>It is thrown level, and waits at its start again once it has left the lane.</summary>
public sealed class BowlingBall : LanePiece
{
    public const string ZoneTag = "BowlingZone";

    public float velocityMultiplier = 2.5f;

    /// <summary>In metres a second. A flick of the mouse is much faster than an arm, and would clear the pins.</summary>
    public float topSpeed = 9;

    public float resetCooldown = 1;
    public PinsManager? pinsManager;

    private double lastResetTime = double.NegativeInfinity;

    public bool isHeld { get; private set; }

    public void OnGrab(Hand hand)
    {
        isHeld = true;
        FreeAxis();
        if (Network.Room is { } room)
            pinsManager?.TransferPinsOwnership(room.Me);
    }

    public void OnRelease(Hand hand)
    {
        isHeld = false;
        if (Body is { } body)
            body.Velocity = Vector3.Zero.MovedTowards(body.Velocity with { Y = 0 } * velocityMultiplier, topSpeed);
    }

    public void FreezeAxis() => Body?.Frozen = Freeze.All;

    public void FreeAxis() => Body?.Frozen = Freeze.None;

    public void RequestReset() => View.Call(To.All, RPC_Reset);

    protected override void OnStart()
    {
        if (Object.Get<Grabbable>() is not { } grabbable)
            return;
        // A hand gives back the axes that it found, so they are freed as soon as it pulls.
        grabbable.PullStarted.Add(OnGrab);
        grabbable.Grabbed.Add(OnGrab);
        grabbable.PullCanceled.Add(OnRelease);
        grabbable.Released.Add(OnRelease);
    }

    protected override void OnOverlapEnded(Overlap overlap)
    {
        if (overlap.Other.Object.Tag == ZoneTag && View.IsMine)
            RequestReset();
    }

    [RemoteCall]
    private void RPC_Reset()
    {
        if (isHeld || !Clock.HasReached(lastResetTime + resetCooldown))
            return;
        lastResetTime = Clock.Time;
        Halt();
        ReturnToStart();
    }
}
