namespace Tamlo.Client;

/// <summary>Leaves a shared body's physics to its owner. The other copies only follow, or they would fall between poses.</summary>
public sealed class OwnersBody : NetworkComponent
{
    private bool wasLed;

    private RigidBody Body => field ??= Object.Require<RigidBody>();

    protected override void OnPhysicsStep()
    {
        var isLed = View is { IsMine: false, IsRequested: false } || Object.Get<CargoJoint>() is not null;
        if (isLed || wasLed)
            Body.IsKinematic = isLed;
        if (wasLed && !isLed)
            Object.Get<RuntimeMadeObject>()?.ChangeConstraintsBasedOnVariables();
        wasLed = isLed;
    }
}
