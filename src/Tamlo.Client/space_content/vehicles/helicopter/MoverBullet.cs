namespace Tamlo.Client;

/// <summary>A projectile. It exists on its shooter's client alone.</summary>
public sealed class MoverBullet : Component
{
    public enum Type
    {
        Bullet,
        Missile,
        Bomb,
        Flare,
    }

    public Type type;

    /// <summary>In seconds.</summary>
    public new float Lifetime = 5;

    public float Speed = 80;
    public float SpeedMult = 1;

    /// <summary>It is left to physics, and only points the way that it goes.</summary>
    public bool RigidbodyProjectile;

    public SceneObject? Target;

    /// <summary>The template of its impact effect.</summary>
    public SceneObject? destroy;

    /// <summary>Kept for the scenes that set them: a hit does no damage and pushes nothing.</summary>
    public float SpeedMax = 80;
    public float damage = 70;
    public float explosionForce = 1000;
    public float explosionRadius = 30;

    protected override void OnStart() => After(Lifetime, Object.Destroy);

    protected override void OnFrame()
    {
        if (Object.Get<RigidBody>() is not { } body)
            return;
        if (type is Type.Missile or Type.Bomb && Target.Exists())
        {
            Object.Rotation = Quaternion.Slerp(
                Object.Rotation,
                Angles.Looking(Target.Position - Object.Position),
                Clock.Delta
            );
            Speed += type == Type.Missile ? Clock.Delta : 0;
        }
        if (!RigidbodyProjectile)
            body.Velocity = Object.Forward * Speed;
        else if (body.Velocity != default)
            Object.Rotation = Angles.Looking(body.Velocity);
        Speed += SpeedMult * Clock.PhysicsStep;
    }

    protected override void OnCollided(Collision collision)
    {
        if (!Object.IsDoomed)
            destroy?.Instantiate(Object.Position, Object.Rotation);
        Object.Destroy();
    }
}
