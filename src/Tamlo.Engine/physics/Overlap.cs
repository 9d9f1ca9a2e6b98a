namespace Tamlo.Engine;

/// <summary>Two colliders that share some space, at least one of them a trigger.</summary>
public readonly record struct Overlap(Collider Own, Collider Other);
