/*
 * Tests boxes against a moving one by shrinking the mover to a point, growing the other by its
 * size, and intersecting times per axis.
 */
namespace Tamlo.Engine;

/// <summary>The room that a shape's bounds take up along a straight move: a cheap test of what it might meet.</summary>
internal readonly struct SweptBox(in ConvexShape shape, Vector3 motion = default)
{
    private const float Margin = 1e-3f;

    private readonly Vector3 center = shape.Center;
    private readonly Vector3 halfSize = shape.HalfSize + new Vector3(Margin);
    /// <summary>
    /// An axis without motion gets 1e-12, as an infinite slowness times a zero distance would be
    /// NaN.
    /// </summary>
    private readonly Vector3 slowness =
        Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(motion), new(1e-12f)), motion);

    public Bounds Bounds =>
        new(center - halfSize + Vector3.Min(motion, default), center + halfSize + Vector3.Max(motion, default));

    public bool Meets(Vector3 boxCenter, Vector3 boxHalfSize)
    {
        var (offset, reach) = (boxCenter - center, boxHalfSize + halfSize);
        var (first, second) = ((offset - reach) * slowness, (offset + reach) * slowness);
        var (enter, leave) = (Vector3.MinNative(first, second), Vector3.MaxNative(first, second));
        // Times are shares of the move, kept within 0 to 1: at motion 2, offset 5 and reach 1,
        // entry is at 2, so they miss.
        return float.MaxNative(float.MaxNative(enter.X, enter.Y), float.MaxNative(enter.Z, 0))
            <= float.MinNative(float.MinNative(leave.X, leave.Y), float.MinNative(leave.Z, 1));
    }
}
