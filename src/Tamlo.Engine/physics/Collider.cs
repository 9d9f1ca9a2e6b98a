namespace Tamlo.Engine;

/// <summary>A shape that bodies bump into and casts hit. It is part of the nearest body at or above its object.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger stops nothing; it only reports what is inside it.</summary>
    public bool IsTrigger { get; set; }

    public float Friction { get; set; } = 0.6f;

    /// <summary>The share of its speed that a body keeps when it rebounds, from 0 to 1.</summary>
    public float Bounce { get; set; }
}
