/*
 * Counts the fallen pins each frame, and asks the master for a reset once enough have stayed down
 * for checkDelay. The master then has each pin and the ball send its own reset to the room.
 * Cooldowns limit both the asking and the granting.
 */
namespace Tamlo.Client;

/// <summary>A bowling lane. Every client watches the pins, and the master sets them up again.</summary>
public sealed class PinsManager : NetworkComponent
{
    public List<Pin> pins = [];
    public BowlingBall? ball;
    public int pinsToFallForReset = 10;

    /// <summary>The seconds for which they must stay down.</summary>
    public float checkDelay = 2;

    public float cooldown = 1;

    private float checkTimer;
    private bool waitingToCheck;
    private double lastRequestTime = double.NegativeInfinity;
    /// <summary>
    /// Kept apart from lastRequestTime, or the master's own request would use up the cooldown and
    /// be refused on arrival.
    /// </summary>
    private double lastResetTime = double.NegativeInfinity;

    public void TransferPinsOwnership(RoomPlayer newOwner) => pins.ForEach(pin => pin.TransferOwnership(newOwner));

    public void RequestReset()
    {
        if (HasCooled(ref lastRequestTime))
            View.Call(To.Master, RPC_RequestReset);
    }

    public void ResetAll()
    {
        pins.ForEach(pin => pin.RequestReset());
        ball?.RequestReset();
    }

    protected override void OnFrame()
    {
        if (pins.Count(pin => pin.isFallen) < pinsToFallForReset)
        {
            waitingToCheck = false;
            return;
        }
        // A new countdown starts from checkDelay: 2 s less a frame of 0.02 s leaves 1.98. One
        // frame with too few pins down starts it over.
        checkTimer = (waitingToCheck ? checkTimer : checkDelay) - Clock.Delta;
        waitingToCheck = checkTimer > 0;
        if (!waitingToCheck)
            RequestReset();
    }

    [RemoteCall]
    private void RPC_RequestReset()
    {
        if (Network.IsMaster && HasCooled(ref lastResetTime))
            ResetAll();
    }

    /// <summary>If so, the cooldown starts again.</summary>
    private bool HasCooled(ref double lastTime)
    {
        if (!Clock.HasReached(lastTime + cooldown))
            return false;
        lastTime = Clock.Time;
        return true;
    }
}
