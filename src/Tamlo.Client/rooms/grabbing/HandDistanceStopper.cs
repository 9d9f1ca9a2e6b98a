namespace Tamlo.Client;

/// <summary>While it is told to, it breaks off whatever the user pulls from a distance.</summary>
public sealed class HandDistanceStopper : Component
{
    public static HandDistanceStopper? Instance => Slot.Of<HandDistanceStopper>();

    public bool doIt;
    public bool doItAgain;

    public void stopPulling(bool stop) => (doIt, doItAgain) = (stop, true);

    protected override void OnCreate() => Slot.Take(this);

    protected override void OnFrame()
    {
        if (!doIt)
            doItAgain = false;
        else if (App.Hands?.Active.Held is { IsBeingPulled: true } pulled)
            pulled.Drop();
    }
}
