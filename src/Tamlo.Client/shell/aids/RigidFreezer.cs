namespace Tamlo.Client;

/// <summary>Freezes the body on its object, which may come up to two seconds late.</summary>
public sealed class RigidFreezer : Component
{
    public RigidBody? rb { get; private set; }

    protected override void OnStart()
    {
        FreezeBody();
        if (rb is null)
            After(2, FreezeBody);
    }

    private void FreezeBody()
    {
        rb = Object.Get<RigidBody>();
        rb?.Frozen = Freeze.All;
    }
}
