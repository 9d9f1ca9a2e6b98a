namespace Tamlo.Client;

/// <summary>Lets only the yaw of its body change.</summary>
public sealed class ObjectRotationLock : Component
{
    private Vector3 locked;

    protected override void OnStart() => locked = Object.Euler;

    protected override void OnPhysicsStep()
    {
        var upright = Angles.Euler(locked with { Y = Object.Euler.Y });
        // Setting a pose that it already has would keep the body awake.
        if (Object.Get<RigidBody>() is not null && Angles.Between(Object.Rotation, upright) > 0.1f)
            Object.Rotation = upright;
    }
}
