namespace Tamlo.Engine;

/// <summary>Two solid colliders, as they were when they first touched.</summary>
/// <param name="Normal">Out of the other's surface.</param>
/// <param name="Velocity">Of the own collider at that point, as seen from the other, before the impact.</param>
public readonly record struct Collision(Collider Own, Collider Other, Vector3 Point, Vector3 Normal, Vector3 Velocity)
{
    public float Speed => Velocity.Length();

    internal Collision Reversed => new(Other, Own, Point, -Normal, -Velocity);
}
