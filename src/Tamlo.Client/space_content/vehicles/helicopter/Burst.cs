namespace Tamlo.Client;

/// <summary>Lets the particles on its object fly for a moment, and then clears the object away.</summary>
public sealed class Burst : Component
{
    private const float Moment = 0.12f;

    protected override void OnStart()
    {
        var particles = Object.Require<Particles>();
        After(Moment, particles.Stop);
        After(Moment + particles.LifeSpan, Object.Destroy);
    }
}
