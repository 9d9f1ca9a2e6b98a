namespace Tamlo.Art;

public sealed partial class Shape
{
    /// <summary>A box centred on the origin: 12 triangles, or 44 with a bevel, which is shaded as if round.</summary>
    public static Shape Box(float width, float height, float depth, float bevel = 0)
    {
        var half = new Vector3(width, height, depth) / 2;
        bevel = MathF.Min(bevel, 0.98f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(bevel);
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        List<ShapeVertex[]> faces = [];

        ShapeVertex Corner(Vector3 octant, Vector3 normal) => new(octant * inner + normal * bevel, normal, Unpainted);

        for (var axis = 0; axis < 3; axis++)
        {
            var (x, y, z) = (axes[axis], axes[(axis + 1) % 3], axes[(axis + 2) % 3]);
            foreach (var a in new[] { x, -x })
            {
                faces.Add([Corner(a + y + z, a), Corner(a - y + z, a), Corner(a - y - z, a), Corner(a + y - z, a)]);
                foreach (var b in bevel > 0 ? [y, -y] : Array.Empty<Vector3>())
                {
                    faces.Add([Corner(a + b + z, a), Corner(a + b + z, b), Corner(a + b - z, b), Corner(a + b - z, a)]);
                    if (axis == 0)
                        faces.AddRange(
                            new[] { z, -z }.Select(c => new[] { a, b, c }.Select(n => Corner(a + b + c, n)).ToArray())
                        );
                }
            }
        }
        return FromCorners(faces.SelectMany(FanFacingOut));
    }

    /// <summary>A box between two opposite corners.</summary>
    public static Shape Box(Vector3 from, Vector3 to, float bevel = 0)
    {
        var size = Vector3.Abs(to - from);
        return Box(size.X, size.Y, size.Z, bevel).Move((from + to) / 2);
    }

    /// <summary>An upright rectangle facing +Z, whose picture reads rightly from the front.</summary>
    public static Shape Panel(float width, float height) => Sheet([-width / 2, width / 2], [-height / 2, height / 2]);

    /// <summary>A panel cut along rising X and Y values, to be shaded or warped at the crossings.</summary>
    public static Shape Sheet(IReadOnlyList<float> xs, IReadOnlyList<float> ys) =>
        new(
            from y in ys
            from x in xs
            let uv = new Vector2((xs[^1] - x) / (xs[^1] - xs[0]), (ys[^1] - y) / (ys[^1] - ys[0]))
            select new ShapeVertex(new Vector3(x, y, 0), Vector3.UnitZ, Unpainted, uv),
            GridIndices(xs.Count - 1, ys.Count - 1)
        );

    /// <summary>An outline in X and Y, filled, facing +Z. It may be concave but must not cross itself.</summary>
    public static Shape Polygon(IReadOnlyList<Vector2> outline) =>
        new(
            outline.Select(point => new ShapeVertex(new Vector3(point, 0), Vector3.UnitZ, Unpainted)),
            Outline.Triangulate(outline)
        );

    public static Shape Disc(float radius, int sides = 20) => Polygon(Outline.Circle(radius, sides));

    /// <summary>An outline in X and Y given a depth along Z, half on either side.</summary>
    public static Shape Extrude(IReadOnlyList<Vector2> outline, float depth, float bevel = 0)
    {
        var rim = Outline.Area(outline) > 0 ? outline : [.. outline.Reverse()];
        var face = Outline.Inset(rim, bevel);
        Vector3[] At(IEnumerable<Vector2> points, float z) => [.. points.Select(point => new Vector3(point, z))];

        var half = depth / 2;
        var sides = Loft([At(face, -half), At(rim, bevel - half), At(rim, half - bevel), At(face, half)], crease: 40);
        return sides + Polygon(face).Move(0, 0, half) + Polygon(face).InsideOut().Move(0, 0, -half);
    }

    /// <summary>A level board with rounded corners, such as a table top.</summary>
    public static Shape Slab(float width, float height, float depth, float corner, float bevel = 0) =>
        Extrude(Outline.Rounded(width, depth, corner), height, bevel).Turn(x: -90);

    private static IEnumerable<ShapeVertex> FanFacingOut(ShapeVertex[] face)
    {
        if (Vector3.Dot(NormalOf((face[0], face[1], face[2])), face[0].Normal) < 0)
            Array.Reverse(face);
        return Enumerable.Range(2, face.Length - 2).SelectMany(last => new[] { face[0], face[last - 1], face[last] });
    }
}
