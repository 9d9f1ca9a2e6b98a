using System.Collections.Immutable;

namespace Tamlo.Art;

/// <summary>A corner of a <see cref="Shape"/>. The uv (0, 0) is the top left of a picture.</summary>
public readonly record struct ShapeVertex(Vector3 Position, Vector3 Normal, Tint Tint, Vector2 Uv = default);

/// <summary>
/// Painted triangles that never change: every method gives a new shape. A triangle's front is the side that
/// Cross(b - a, c - a) points to.
/// </summary>
public sealed partial class Shape(IEnumerable<ShapeVertex> vertices, IEnumerable<int> indices)
{
    public static readonly Shape Empty = new([], []);

    private static readonly Tint Unpainted = new(Vector4.One);

    public ImmutableArray<ShapeVertex> Vertices { get; } = [.. vertices];
    public ImmutableArray<int> Indices { get; } = [.. indices];

    public int TriangleCount => Indices.Length / 3;

    public Vector3 Min => Vertices.Select(vertex => vertex.Position).DefaultIfEmpty().Aggregate(Vector3.Min);
    public Vector3 Max => Vertices.Select(vertex => vertex.Position).DefaultIfEmpty().Aggregate(Vector3.Max);

    public IEnumerable<(ShapeVertex A, ShapeVertex B, ShapeVertex C)> Triangles =>
        Indices.Chunk(3).Select(corners => (Vertices[corners[0]], Vertices[corners[1]], Vertices[corners[2]]));

    public static Shape operator +(Shape first, Shape second) => Merge(first, second);

    /// <summary>One shape that holds the vertices of all, in their order.</summary>
    public static Shape Merge(params IEnumerable<Shape> shapes)
    {
        List<ShapeVertex> vertices = [];
        List<int> indices = [];
        foreach (var shape in shapes)
        {
            var offset = vertices.Count;
            vertices.AddRange(shape.Vertices);
            indices.AddRange(shape.Indices.Select(index => index + offset));
        }
        return new Shape(vertices, indices);
    }

    /// <summary>Merges what <paramref name="make"/> gives for 0, 1, 2 and so on.</summary>
    public static Shape Repeat(int count, Func<int, Shape> make) => Merge(Enumerable.Range(0, count).Select(make));

    public Shape Paint(Tint tint) => Paint(_ => tint);

    /// <summary>Paints each vertex by where it is; colours blend in between.</summary>
    public Shape Paint(Func<Vector3, Tint> tintAt) => Map(vertex => vertex with { Tint = tintAt(vertex.Position) });

    /// <summary>Paints each triangle by where its centre is, with sharp borders.</summary>
    public Shape PaintFaces(Func<Vector3, Tint> tintAt) =>
        FromCorners(
            Triangles.SelectMany(face =>
            {
                var tint = tintAt(CentreOf(face));
                return new[] { face.A, face.B, face.C }.Select(vertex => vertex with { Tint = tint });
            })
        );

    /// <summary>Darkens or lightens each vertex by where it is, keeping its paint.</summary>
    public Shape Shade(Func<Vector3, float> factorAt) =>
        Map(vertex => vertex with { Tint = vertex.Tint.Shade(factorAt(vertex.Position)) });

    public Shape Map(Func<ShapeVertex, ShapeVertex> change) => new(Vertices.Select(change), Indices);

    /// <summary>The shape split into what can be drawn at once.</summary>
    public IEnumerable<(Finish Finish, Shape Shape)> ByFinish() =>
        Triangles
            .GroupBy(face => face.A.Tint.Finish)
            .OrderBy(faces => faces.Key)
            .Select(faces => (faces.Key, FromTriangles(faces)));

    /// <summary>Drops the triangles that look straight along a direction, such as a back against a wall.</summary>
    public Shape WithoutFaces(Vector3 looking) =>
        FromTriangles(Triangles.Where(face => Vector3.Dot(NormalOf(face), looking) < 0.999f));

    /// <summary>Drops the triangles whose centres lie somewhere.</summary>
    public Shape Without(Func<Vector3, bool> isGone) => FromTriangles(Triangles.Where(face => !isGone(CentreOf(face))));

    /// <summary>Cuts each triangle in four, so that it can be bent.</summary>
    public Shape Subdivided() =>
        FromCorners(
            Triangles.SelectMany(face =>
            {
                var (a, b, c) = face;
                var (ab, bc, ca) = (Between(a, b), Between(b, c), Between(c, a));
                return new[] { a, ab, ca, ab, b, bc, ca, bc, c, ab, bc, ca };
            })
        );

    private static ShapeVertex Between(ShapeVertex a, ShapeVertex b) =>
        new(
            (a.Position + b.Position) / 2,
            Vector3.Normalize(a.Normal + b.Normal),
            a.Tint.Mix(b.Tint, 0.5f),
            (a.Uv + b.Uv) / 2
        );

    private static Vector3 CentreOf((ShapeVertex A, ShapeVertex B, ShapeVertex C) face) =>
        (face.A.Position + face.B.Position + face.C.Position) / 3;

    private static Shape FromTriangles(IEnumerable<(ShapeVertex A, ShapeVertex B, ShapeVertex C)> faces) =>
        FromCorners(faces.SelectMany(face => new[] { face.A, face.B, face.C }));

    /// <summary>Three corners a triangle; equal corners become one vertex.</summary>
    private static Shape FromCorners(IEnumerable<ShapeVertex> corners)
    {
        OrderedDictionary<ShapeVertex, int> numbers = [];
        List<int> indices = [];
        foreach (var corner in corners)
        {
            numbers.TryAdd(corner, numbers.Count);
            indices.Add(numbers[corner]);
        }
        return new Shape(numbers.Keys, indices);
    }

    private static Vector3 NormalOf((ShapeVertex A, ShapeVertex B, ShapeVertex C) face) =>
        Vector3.Normalize(Vector3.Cross(face.B.Position - face.A.Position, face.C.Position - face.A.Position));
}
