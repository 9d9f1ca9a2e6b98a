/*
 * A trigger press starts the sand and remembers the hand, and OnFrame watches that hand until it
 * lets go of either the object or the trigger.
 */
namespace Tamlo.Client;

/// <summary>Pours sand while it is held and the trigger is down.</summary>
public sealed class SandEffectControl : Component
{
    public Particles? sandParticles;

    private Hand? pouring;

    public void SandShow() => sandParticles?.Play();

    public void SandHide()
    {
        pouring = null;
        sandParticles?.Stop();
        sandParticles?.Clear();
    }

    protected override void OnStart() => Object.Require<Grabbable>().TriggerPressed.Add(this, Pour);

    protected override void OnFrame()
    {
        // An empty hand has no held object, which also differs from this one and ends the pouring.
        if (pouring is { } hand && (hand.Held?.Object != Object || !hand.Actions.Trigger.In(App).IsPressed))
            SandHide();
    }

    private void Pour(Hand hand)
    {
        pouring = hand;
        SandShow();
    }
}
