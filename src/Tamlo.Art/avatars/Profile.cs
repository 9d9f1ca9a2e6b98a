namespace Tamlo.Art;

/// <summary>Small functions of one number, for profiles and for timing.</summary>
internal static class Profile
{
    private const float Squareness = 2.3f;

    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, and stays there.</summary>
    public static float Ease(float from, float to, float at)
    {
        float t = Math.Clamp((at - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Straight lines through points in rising order; level before the first and after the last.</summary>
    public static float Through(float at, params ReadOnlySpan<(float At, float Value)> points)
    {
        for (int i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            if (at <= to.At)
                return float.Lerp(from.Value, to.Value, Math.Max(0, (at - from.At) / (to.At - from.At)));
        }
        return points[^1].Value;
    }

    /// <summary>1 at the centre, fading smoothly to 0 at the given distance from it.</summary>
    public static float Bump(float distance, float reach) => Ease(reach, 0, Math.Abs(distance));

    /// <summary>Evenly spaced values, both ends included.</summary>
    public static IEnumerable<float> Steps(float from, float to, int steps) =>
        Enumerable.Range(0, steps + 1).Select(i => float.Lerp(from, to, (float)i / steps));

    /// <summary>Evenly spaced angles of a full turn, in degrees.</summary>
    public static IEnumerable<float> Around(int sides, float first = 0) =>
        Enumerable.Range(0, sides).Select(i => first + 360f * i / sides);

    /// <summary>A point of a unit circle that is a little square, as a chest or a skull is. Angle 0 is +Y, 90 is +X.</summary>
    public static Vector2 Oval(float degrees)
    {
        var round = new Vector2(Turn.Sin(degrees), Turn.Cos(degrees));
        return Vector2.CopySign(
            new(MathF.Pow(Math.Abs(round.X), 2 / Squareness), MathF.Pow(Math.Abs(round.Y), 2 / Squareness)),
            round
        );
    }

    /// <summary>The height of <see cref="Oval"/> above a given x.</summary>
    public static float OvalAt(float x) =>
        MathF.Pow(Math.Max(0, 1 - MathF.Pow(Math.Abs(x), Squareness)), 1 / Squareness);

    /// <summary>The size of the <see cref="Oval"/> that passes through a point.</summary>
    public static float OvalRadius(Vector2 point) =>
        MathF.Pow(MathF.Pow(Math.Abs(point.X), Squareness) + MathF.Pow(Math.Abs(point.Y), Squareness), 1 / Squareness);
}
