using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tamlo.Engine;

/// <summary>
/// A core, rounded by a radius. The core is the box that three half-axes span around a centre: with one axis that
/// makes a capsule, with none a sphere. A mesh's hull may take the box's place, or the triangle that X and Y span from
/// the centre. Any scale, mirrored, skewed or flat, is then only a matter of the axes.
/// </summary>
internal readonly partial record struct ConvexShape(Vector3 Center, Vector3 X, Vector3 Y, Vector3 Z, float Radius)
    : ISupportMappable
{
    /// <summary>Beyond this many metres, floats are too coarse to collide with.</summary>
    public const float WorldLimit = 1e5f;

    public MeshShape? Mesh { get; init; }

    /// <summary>Whether it only stands in for its mesh's triangles, which <see cref="PiecesIn"/> gives.</summary>
    public bool IsConcave { get; init; }

    public bool IsTriangle { get; init; }

    /// <summary>A sphere: all radius and no core.</summary>
    public bool IsBall => (X, Y, Z) == default && Mesh is null && !IsTriangle;

    /// <summary>False for what has shrunk to a point, is not a number or lies outside the world.</summary>
    public bool IsUsable => Center.Length() < WorldLimit && HalfSize.Length() is > 1e-5f and < WorldLimit;

    public Bounds Bounds => new(Center - HalfSize, Center + HalfSize);
    public Vector3 HalfSize => Vector3.Abs(X) + Vector3.Abs(Y) + Vector3.Abs(Z) + new Vector3(Radius);
    public float HalfThickness => MathF.Min(X.Length(), MathF.Min(Y.Length(), Z.Length())) + Radius;

    /// <summary>A point well inside it.</summary>
    public Vector3 Middle => IsTriangle ? Center + (X + Y) / 3 : At(Mesh?.Middle ?? default);

    public static ConvexShape Sphere(Vector3 center, float radius) => new(center, default, default, default, radius);

    public static ConvexShape Box(Vector3 center, Vector3 size) =>
        new(center, Axis.Right * size / 2, Axis.Up * size / 2, Axis.Forward * size / 2, 0);

    public static ConvexShape Triangle(Vector3 a, Vector3 b, Vector3 c) =>
        new(a, b - a, c - a, default, 0) { IsTriangle = true };

    /// <summary>The point at the given multiples of its axes.</summary>
    public Vector3 At(Vector3 point) => Center + X * point.X + Y * point.Y + Z * point.Z;

    public ConvexShape Moved(Vector3 offset) => this with { Center = Center + offset };

    /// <summary>The radius is left as it is.</summary>
    public ConvexShape Transformed(in Matrix4x4 matrix) =>
        this with
        {
            Center = Vector3.Transform(Center, matrix),
            X = Vector3.TransformNormal(X, matrix),
            Y = Vector3.TransformNormal(Y, matrix),
            Z = Vector3.TransformNormal(Z, matrix),
        };

    /// <summary>Scaled around the origin.</summary>
    public ConvexShape Scaled(float scale) =>
        Transformed(Matrix4x4.CreateScale(scale)) with
        {
            Radius = Radius * scale,
        };

    /// <summary>Whether the two differ by no more than rounding explains.</summary>
    public bool Resembles(in ConvexShape other) =>
        (Mesh, IsConcave) == (other.Mesh, other.IsConcave)
        && Vector3.Distance(Center, other.Center) + MathF.Abs(Radius - other.Radius) < 1e-3f
        && Vector3.Distance(X, other.X) + Vector3.Distance(Y, other.Y) + Vector3.Distance(Z, other.Z) < 1e-3f;

    /// <summary>The convex pieces of it that may lie in a path: itself, or some of its triangles.</summary>
    public ShapePieces PiecesIn(in SweptBox path) => new(this, path);

    public Vector3 Farthest(Vector3 direction)
    {
        var along = new Vector3(Vector3.Dot(direction, X), Vector3.Dot(direction, Y), Vector3.Dot(direction, Z));
        var corner =
            IsTriangle ? TriangleCorner(along)
            : Mesh is null ? Vector3.CopySign(Vector3.One, along)
            : Mesh.Farthest(along);
        return Radius > 0 ? At(corner) + direction * (Radius / MathF.Max(direction.Length(), 1e-20f)) : At(corner);
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    public void GetCenter(out JVector point) => point = Middle;

    private static Vector3 TriangleCorner(Vector3 along) =>
        along is { X: <= 0, Y: <= 0 } ? default
        : along.X > along.Y ? Vector3.UnitX
        : Vector3.UnitY;
}
