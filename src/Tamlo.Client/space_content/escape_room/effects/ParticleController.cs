namespace Tamlo.Client;

/// <summary>Taking this with the left hand starts its particles, and with the right hand stops them.</summary>
public sealed class ParticleController : Component
{
    public Particles? particleObject;

    protected override void OnStart() => Object.Require<Grabbable>().Grabbed.Add(this, OnGrabbed);

    private void OnGrabbed(Hand hand)
    {
        if (hand.Object.Tag == "LeftHand")
            particleObject?.Play();
        else if (hand.Object.Tag == "RightHand")
            particleObject?.Stop();
    }
}
