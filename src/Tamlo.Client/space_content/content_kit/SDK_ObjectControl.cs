namespace Tamlo.Client;

/// <summary>Makes a space's object, which must have a body, a placed object that stays where it is released, and reports its grabs.</summary>
public sealed class SDK_ObjectControl : Component
{
    private const float SubscriptionWait = 3;

    public enum Hand
    {
        None,
        LeftHand,
        RightHand,
        PC,
    }

    public Signal<(SceneObject Object, Hand Hand)> onGrabObject { get; } = new();
    public Signal<(SceneObject Object, Hand Hand)> onReleaseObject { get; } = new();

    /// <summary>The hand of the first grab made and ended before the listeners were on, which they hear of once they are.</summary>
    private Engine.Hand? earlyGrab;

    private double earlyGrabAt;

    private bool isSubscribed;

    public void OnGrabObject(Engine.Hand hand, Grabbable grabbable) => Report("Grabbed", onGrabObject, hand, grabbable);

    public void OnReleaseObject(Engine.Hand hand, Grabbable grabbable) =>
        Report("Released", onReleaseObject, hand, grabbable);

    public void OnObjectGrabbedDissapear(SceneObject? selectedObj)
    {
        if (!selectedObj.Exists())
            return;
        Log.Info("scaled");
        selectedObj.LocalScale = new(0.1f);
    }

    protected override void OnCreate()
    {
        var body = Object.Require<RigidBody>();
        var grabbing = Object.Add<NetworkGrabbing>();
        Object.Add<ApiObjectGrabbable>();
        Object.Add<ObjectNetworkTagger>();
        Object.Add<AnimationSystem>();
        var placed = Object.Add<RuntimeMadeObject>();
        placed.isKinematic = grabbing.kinematicStatus = body.IsKinematic = true;
        grabbing.gravityStatus = body.HasGravity;
        grabbing.keepKinematicWhenGrabbed = Object.Get<Grabbable>() is { KeepsKinematic: true };
        placed.HandleVrGrabbables();
    }

    protected override void OnStart()
    {
        // Whoever takes a new object at once, as a lesson asks, must not go unheard for the wait. A grab that is let go
        // in the instant that it is made was refused.
        if (Object.Get<Grabbable>() is { } early)
        {
            early.Grabbed.Add(this, _ => earlyGrabAt = Clock.Time);
            early.Released.Add(
                this,
                hand =>
                {
                    if (!isSubscribed && Enabled && Clock.Time > earlyGrabAt)
                        earlyGrab ??= hand;
                }
            );
        }
        After(SubscriptionWait, Subscribe);
    }

    /// <summary>The listeners stay for good: the object's grabs are reported again as soon as this is enabled again.</summary>
    private void Subscribe()
    {
        if (Object.Get<RuntimeMadeObject>()?.grabbable is not { } grabbable)
        {
            After(SubscriptionWait, Subscribe);
            return;
        }
        isSubscribed = true;
        grabbable.Grabbed.Add(
            this,
            hand =>
            {
                // The object's own listener came first, and drops a grab that it refuses.
                if (grabbable.Holder == hand)
                    OnGrabObject(hand, grabbable);
            }
        );
        grabbable.Released.Add(this, hand => OnReleaseObject(hand, grabbable));
        if (grabbable is { Holder: { } holder, IsBeingPulled: false })
            OnGrabObject(holder, grabbable);
        else if (earlyGrab is { } hand)
        {
            OnGrabObject(hand, grabbable);
            OnReleaseObject(hand, grabbable);
        }
        earlyGrab = null;
    }

    private void Report(string what, Signal<(SceneObject, Hand)> signal, Engine.Hand hand, Grabbable grabbable)
    {
        if (!Enabled)
            return;
        Log.Info(what);
        signal.Raise((grabbable.Object, hand.IsLeft ? Hand.LeftHand : Hand.RightHand));
    }
}
