namespace Tamlo.Art;

public sealed partial class Shape
{
    /// <summary>
    /// A skin over rings of equally many points. With rings going up, each runs from +Z towards +X and is not closed
    /// by a repeated point. A ring shrunk to one spot closes an end.
    /// </summary>
    public static Shape Loft(IEnumerable<IReadOnlyList<Vector3>> rings, float crease = DefaultCrease)
    {
        var rows = rings.ToList();
        var sides = rows[0].Count;
        var vertices = rows.SelectMany(
            (ring, row) =>
                Enumerable
                    .Range(0, sides + 1)
                    .Select(side => new ShapeVertex(
                        ring[side % sides],
                        Vector3.UnitY,
                        Unpainted,
                        new Vector2(1 - (float)side / sides, 1 - row / (rows.Count - 1f))
                    ))
        );
        return new Shape(vertices, GridIndices(sides, rows.Count - 1)).Smooth(crease);
    }

    /// <summary>
    /// Spins a profile of (radius, height) round the Y axis. Trace it from the bottom up the outside, and down the
    /// inside of a vessel; a radius of 0 closes an end.
    /// </summary>
    public static Shape Lathe(
        IEnumerable<(float Radius, float Y)> profile,
        int sides = 16,
        float crease = DefaultCrease
    ) => Loft(profile.Select(point => Ring(point.Radius, point.Y, sides)), crease);

    /// <summary>A level circle of points, in the order that <see cref="Loft"/> wants.</summary>
    public static Vector3[] Ring(float radius, float y, int sides) =>
        [.. Outline.Circle(radius, sides).Select(point => new Vector3(point.Y, y, point.X))];

    /// <summary>Upright and centred on the origin, as every solid is.</summary>
    public static Shape Cylinder(float radius, float height, int sides = 16, float bevel = 0) =>
        Lathe(
            [
                (0, -height / 2),
                (radius - bevel, -height / 2),
                (radius, bevel - height / 2),
                (radius, height / 2 - bevel),
                (radius - bevel, height / 2),
                (0, height / 2),
            ],
            sides,
            crease: bevel > 0 ? 40 : 65
        );

    public static Shape Cone(float radius, float height, float topRadius = 0, int sides = 16) =>
        Lathe([(0, -height / 2), (radius, -height / 2), (topRadius, height / 2), (0, height / 2)], sides);

    public static Shape Sphere(float radius, int sides = 16) =>
        Lathe(Outline.Arc(radius, -90, 90, Math.Max(2, sides / 2)).Select(Pinched), sides, crease: 180);

    /// <summary>The height includes both round ends.</summary>
    public static Shape Capsule(float radius, float height, int sides = 12)
    {
        var (steps, half) = (Math.Max(2, sides / 4), new Vector2(0, MathF.Max(0, height / 2 - radius)));
        var lower = Outline.Arc(radius, -90, 0, steps).Select(point => point - half);
        var upper = Outline.Arc(radius, 0, 90, steps).Select(point => point + half);
        return Lathe(lower.Concat(upper).Select(Pinched), sides, crease: 180);
    }

    /// <summary>A ring lying flat; <paramref name="thickness"/> is the radius of its tube.</summary>
    public static Shape Torus(float radius, float thickness, int sides = 20, int tubeSides = 8) =>
        Lathe(Outline.Arc(thickness, 0, 360, tubeSides).Select(point => (radius + point.X, point.Y)), sides, 180);

    public static Shape Rod(Vector3 from, Vector3 to, float radius, int sides = 8) => Tube([from, to], radius, sides);

    public static Shape Tube(IReadOnlyList<Vector3> path, float radius, int sides = 8) =>
        Tube(path, _ => radius, sides);

    /// <summary>A pipe with closed ends, whose radius is a function of how far along it is, from 0 to 1.</summary>
    public static Shape Tube(IReadOnlyList<Vector3> path, Func<float, float> radiusAt, int sides = 8)
    {
        List<Vector3[]> rings =
        [
            [.. Enumerable.Repeat(path[0], sides)],
        ];
        var across = MathF.Abs(Curve.Heading(path, 0).X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        for (var index = 0; index < path.Count; index++)
        {
            var (centre, along) = (path[index], Curve.Heading(path, index));
            // Each ring starts where the last one did, or the pipe would twist at a bend.
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            var ahead = Vector3.Cross(across, along);
            var ring = Ring(radiusAt(index / (path.Count - 1f)), 0, sides);
            rings.Add([.. ring.Select(point => centre + across * point.X + ahead * point.Z)]);
        }
        rings.Add([.. Enumerable.Repeat(path[^1], sides)]);
        return Loft(rings, crease: 75);
    }

    private static (float, float) Pinched(Vector2 point) => (point.X < 1e-6f ? 0 : point.X, point.Y);

    private static IEnumerable<int> GridIndices(int columns, int rows) =>
        from row in Enumerable.Range(0, rows)
        from column in Enumerable.Range(0, columns)
        let here = row * (columns + 1) + column
        let next = here + columns + 1
        from index in new[] { here, here + 1, next + 1, here, next + 1, next }
        select index;
}
