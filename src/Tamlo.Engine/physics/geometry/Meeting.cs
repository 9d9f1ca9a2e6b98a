namespace Tamlo.Engine;

/// <summary>A point on the surface of the shape that was met, and the direction out of it there.</summary>
internal readonly record struct Meeting(Vector3 Point, Vector3 Normal, float Distance);
