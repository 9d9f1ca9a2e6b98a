namespace Tamlo.Client;

/// <summary>Lets whoever holds the pointer switch its beam with the trigger, for the whole room.</summary>
public sealed class LaserActivator : NetworkComponent
{
    public ActionName activateLaserLeft = new HandActions(HandSide.Left).Trigger;
    public ActionName activateLaserRight = new HandActions(HandSide.Right).Trigger;

    /// <summary>The beam shines while the trigger is held. Otherwise each press switches it.</summary>
    public bool holdToActivate;

    public bool canActivate;
    public LaserBeam laser = null!;

    public bool isActive { get; private set; }

    /// <summary>The hand that holds it, or held it last, is the left one.</summary>
    public bool left { get; private set; }

    public void OnGrab(Hand hand)
    {
        canActivate = true;
        Log.Info("Grabbed be3");
        Listen(false);
        left = hand.IsLeft;
        Listen(true);
    }

    public void OnRelease(Hand hand)
    {
        left = hand.IsLeft;
        Listen(false);
        if (holdToActivate)
            DeactivateLaser();
    }

    public void SetCanActivate(bool b) => canActivate = b;

    public void ActivateLaser()
    {
        Log.Info("Activated");
        if (canActivate)
            View.Call(To.Latest, RPCActivateLaser, holdToActivate || !isActive);
    }

    public void DeactivateLaser() => View.Call(To.Latest, RPCActivateLaser, false);

    [RemoteCall]
    public void RPCActivateLaser(bool activate) => laser.Enabled = isActive = activate;

    private void Listen(bool listens)
    {
        var trigger = (left ? activateLaserLeft : activateLaserRight).In(App);
        trigger.Started.Toggle(ActivateLaser, listens);
        trigger.Canceled.Toggle(OnTriggerReleased, listens && holdToActivate);
    }

    private void OnTriggerReleased()
    {
        Log.Info("Deactivated");
        if (canActivate)
            DeactivateLaser();
    }
}
