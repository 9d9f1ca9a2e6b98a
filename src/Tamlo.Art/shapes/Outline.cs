/*
 * Makes flat outlines as lists of points and prepares them for solids. The figures are built from
 * points at an angle and run counter-clockwise, from +X towards +Y, without repeating the first
 * point at the end. Area, inset and triangles are then worked out from the cross product of edges,
 * whose sign tells a left turn from a right one. Nothing is stored, and the outline passed in is
 * left as it was.
 */
namespace Tamlo.Art;

/// <summary>Flat figures to fill, extrude or spin. Angles are degrees from +X towards +Y.</summary>
public static class Outline
{
    public static Vector2[] Of(params IEnumerable<(float X, float Y)> points) =>
        [.. points.Select(point => new Vector2(point.X, point.Y))];

    /// <summary>
    /// SinCosPi counts in half turns, hence the division by 180: 90 degrees becomes 0.5 and gives a
    /// point straight up.
    /// </summary>
    public static Vector2 Polar(float radius, float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin) * radius;
    }

    /// <summary>Both ends are included, so there is one more point than there are steps.</summary>
    public static Vector2[] Arc(float radius, float from, float to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => Polar(radius, float.Lerp(from, to, (float)step / steps)))];

    /// <summary>
    /// The arc includes both 0 and 360 degrees, which are the same spot, so the last point is
    /// dropped: 20 sides give 20 points.
    /// </summary>
    public static Vector2[] Circle(float radius, int sides = 20) => Arc(radius, 0, 360, sides)[..^1];

    /// <summary>
    /// Starts with a tip straight up and alternates tips and notches, 180 / points degrees apart:
    /// 36 for five points, which makes ten corners.
    /// </summary>
    public static Vector2[] Star(float radius, float innerRadius, int points = 5) =>
        [
            .. Enumerable
                .Range(0, points * 2)
                .Select(index => Polar(index % 2 == 0 ? radius : innerRadius, 90 + index * 180f / points)),
        ];

    /// <summary>A centred rectangle; the corner's radius must be less than half its shorter side.</summary>
    public static Vector2[] Rounded(float width, float height, float corner, int steps = 3) =>
        [
            .. from quarter in Enumerable.Range(0, 4)
            let signs = Vector2.CopySign(Vector2.One, Polar(1, 45 + quarter * 90))
            from point in Arc(corner, quarter * 90, quarter * 90 + 90, steps)
            select point + signs * new Vector2(width / 2 - corner, height / 2 - corner),
        ];

    /// <summary>Positive when the outline runs from +X towards +Y.</summary>
    internal static float Area(IReadOnlyList<Vector2> outline) =>
        outline.Select((point, index) => Cross(point, outline[(index + 1) % outline.Count])).Sum() / 2;

    /// <summary>
    /// Moves each side inwards by the distance and keeps the number and order of the points, so old
    /// and new can be joined pair by pair. The outline must run counter-clockwise, or it grows
    /// instead. Neighbouring points must differ, since an edge of no length has no direction.
    /// </summary>
    internal static Vector2[] Inset(IReadOnlyList<Vector2> outline, float distance) =>
        [
            .. outline.Select(
                (point, index) =>
                {
                    // Adding Count - 1 instead of taking 1 off keeps the index from going
                    // negative, so point 0 looks back to the last one.
                    var before = Inward(point - outline[(index + outline.Count - 1) % outline.Count]);
                    var after = Inward(outline[(index + 1) % outline.Count] - point);
                    // At a right angle the normals' dot is 0 and the point moves by the distance
                    // along both; on a straight run it is 1 and the sum is halved. The floor of
                    // 0.2 keeps sharp tips from shooting off: no point moves more than about 3.2
                    // times the distance.
                    return point + (before + after) * distance / MathF.Max(0.2f, 1 + Vector2.Dot(before, after));
                }
            ),
        ];

    /// <summary>Cuts off one corner after another, always one that holds no other point.</summary>
    internal static List<int> Triangulate(IReadOnlyList<Vector2> outline)
    {
        // Holds the indices of the corners not yet cut. A clockwise outline is walked backwards,
        // so a positive cross product means an outward corner either way and the triangles come
        // out counter-clockwise.
        var left = Enumerable.Range(0, outline.Count).ToList();
        if (Area(outline) < 0)
            left.Reverse();

        int[] CornerAt(int at) => [left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]];

        // A corner can go if it turns left and no other remaining point is in its triangle. A flat
        // corner has a cross product of 0 and is refused.
        bool CanCut(int[] corner)
        {
            var (a, b, c) = (outline[corner[0]], outline[corner[1]], outline[corner[2]]);
            return Cross(b - a, c - a) > 0 && !left.Except(corner).Any(other => Holds(a, b, c, outline[other]));
        }

        List<int> indices = [];
        // Each round cuts one corner, so n points give n - 2 triangles and fewer than three give
        // none. For a square the first cut is 3, 0, 1 and the last 3, 1, 2.
        while (left.Count >= 3)
        {
            // With nothing left to cut, FirstOrDefault gives null and the search ends in an
            // exception instead of looping for ever.
            var corner =
                Enumerable.Range(0, left.Count).Select(CornerAt).FirstOrDefault(CanCut)
                ?? throw new ArgumentException("The outline crosses or touches itself.", nameof(outline));
            indices.AddRange(corner);
            // Removes by value, not by position; the values are indices into the outline, each
            // there once.
            left.Remove(corner[1]);
        }
        return indices;
    }

    /// <summary>
    /// Needs a, b and c counter-clockwise. A point on an edge counts as held, so an outline that
    /// touches itself blocks the cut there.
    /// </summary>
    private static bool Holds(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        Cross(b - a, point - a) >= 0 && Cross(c - b, point - b) >= 0 && Cross(a - c, point - c) >= 0;

    /// <summary>
    /// A quarter turn to the left: the edge (1, 0) gives (0, 1), which is the inner side when the
    /// outline runs counter-clockwise.
    /// </summary>
    private static Vector2 Inward(Vector2 edge) => Vector2.Normalize(new Vector2(-edge.Y, edge.X));

    /// <summary>
    /// Positive when the second vector lies to the left of the first, and twice the area of the
    /// triangle they span.
    /// </summary>
    private static float Cross(Vector2 first, Vector2 second) => first.X * second.Y - first.Y * second.X;
}
