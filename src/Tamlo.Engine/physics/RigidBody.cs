namespace Tamlo.Engine;

/// <summary>Makes the colliders on its object and below it one solid thing that falls and is pushed about.</summary>
public sealed class RigidBody : Component
{
    public float Mass { get; set; } = 1;
    public bool HasGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by code. It pushes others, and nothing pushes it.</summary>
    public bool IsKinematic { get; set; }

    public Freeze Frozen { get; set; }
    public float Damping { get; set; }
    public float AngularDamping { get; set; } = 0.05f;
}
