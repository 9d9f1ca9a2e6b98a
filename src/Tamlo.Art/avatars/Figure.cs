namespace Tamlo.Art;

/// <summary>
/// A skinned surface, stitched together from rows of knots. A patch faces the side from which its rows run right to
/// left and follow each other upward. Colours are linear.
/// </summary>
internal sealed class Figure
{
    private readonly List<Knot> corners = [];

    /// <summary>Three for each triangle, with the final colour as their tint.</summary>
    public IReadOnlyList<Knot> Corners => corners;

    /// <summary>A loop round an axis, starting at the side nearest to <paramref name="front"/>.</summary>
    public static Knot[] Ring(
        Vector3 centre,
        Vector3 axis,
        Vector3 front,
        Vector2 radii,
        int sides,
        Bond bond,
        float firstAngle = 0
    )
    {
        var side = Vector3.Normalize(Vector3.Cross(axis, front));
        front = Vector3.Normalize(Vector3.Cross(side, axis));
        return
        [
            .. Profile
                .Around(sides, firstAngle)
                .Select(a => new Knot(centre + side * radii.X * Turn.Sin(a) + front * radii.Y * Turn.Cos(a), bond)),
        ];
    }

    public void Patch(Vector3 colour, params IEnumerable<Knot[]> rows)
    {
        Knot[]? below = null;
        foreach (var above in rows)
        {
            for (int i = 1; below is not null && i < above.Length; i++)
            {
                Triangle(colour, below[i - 1], below[i], above[i]);
                Triangle(colour, below[i - 1], above[i], above[i - 1]);
            }
            below = above;
        }
    }

    /// <summary>Joins loops that follow each other along their axis.</summary>
    public void Tube(Vector3 colour, params IEnumerable<Knot[]> rings) =>
        Patch(colour, rings.Select(ring => (Knot[])[.. ring, ring[0]]));

    /// <summary>Joins loops that follow each other against their axis, as a sleeve hangs from a shoulder.</summary>
    public void Hang(Vector3 colour, params IEnumerable<Knot[]> rings) => Tube(colour, rings.Reverse());

    /// <summary>A cord that tapers along a path; each radius is across, then towards <paramref name="front"/>.</summary>
    public void Strand(
        Vector3 colour,
        int sides,
        Func<Vector3, Vector3> front,
        params IReadOnlyList<(Knot At, Vector2 Radii)> path
    ) =>
        Tube(
            colour,
            path.Select(
                (step, i) =>
                {
                    var along =
                        path[Math.Min(i + 1, path.Count - 1)].At.Position - path[Math.Max(i - 1, 0)].At.Position;
                    var ring = Ring(step.At.Position, along, front(step.At.Position), step.Radii, sides, step.At.Bond);
                    return Array.ConvertAll(ring, knot => knot with { Tint = step.At.Tint });
                }
            )
        );

    public void Ball(Vector3 colour, Knot centre, Vector3 radii, int sides, int bands) =>
        Tube(
            colour,
            Profile
                .Steps(-90, 90, bands)
                .Select(a =>
                    Ring(
                        centre.Position + Vector3.UnitY * radii.Y * Turn.Sin(a),
                        Vector3.UnitY,
                        Vector3.UnitZ,
                        new Vector2(radii.X, radii.Z) * Turn.Cos(a),
                        sides,
                        centre.Bond
                    )
                )
        );

    /// <summary>Draws something on the right side of the body, and its mirror image on the left.</summary>
    public void BothSides(Action draw)
    {
        draw();
        OnTheLeft(draw);
    }

    /// <summary>Moves what is drawn for the right side of the body to the left.</summary>
    public void OnTheLeft(Action draw)
    {
        int first = corners.Count;
        draw();
        for (int i = first; i < corners.Count; i += 3)
            (corners[i], corners[i + 1], corners[i + 2]) = (
                corners[i].Mirrored,
                corners[i + 2].Mirrored,
                corners[i + 1].Mirrored
            );
    }

    /// <summary>The corners with their normals, smooth wherever patches share knots.</summary>
    public Knot[] Smoothed()
    {
        var sums = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < corners.Count; i++)
        {
            int first = i - i % 3;
            var (at, next, last) = (
                corners[i].Position,
                corners[first + (i + 1) % 3].Position,
                corners[first + (i + 2) % 3].Position
            );
            var area = Vector3.Cross(next - at, last - at);
            // Weighing by angle keeps the diagonals of a patch from showing in its shading.
            float angle = MathF.Atan2(area.Length(), Vector3.Dot(next - at, last - at));
            sums[Place(at)] = sums.GetValueOrDefault(Place(at)) + area * angle;
        }
        return
        [
            .. corners.Select(knot =>
                knot.Normal == Vector3.Zero ? knot with { Normal = Unit(sums[Place(knot.Position)]) } : knot
            ),
        ];

        static Vector3 Place(Vector3 position) => Vector3.Round(position * 20_000);
        static Vector3 Unit(Vector3 sum) => sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : Vector3.UnitY;
    }

    private void Triangle(Vector3 colour, params ReadOnlySpan<Knot> knots)
    {
        if (
            knots[0].Position == knots[1].Position
            || knots[1].Position == knots[2].Position
            || knots[2].Position == knots[0].Position
        )
            return;
        foreach (var knot in knots)
            corners.Add(knot with { Tint = Vector3.Min(knot.Tint * colour, Vector3.One) });
    }
}
