namespace Tamlo.Art;

/// <summary>Paths in space for tubes to follow.</summary>
public static class Curve
{
    /// <summary>A bow from one point to another, drawn towards a third that it does not reach.</summary>
    public static Vector3[] Bow(Vector3 from, Vector3 towards, Vector3 to, int steps = 6) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(step => (float)step / steps)
                .Select(along =>
                    Vector3.Lerp(Vector3.Lerp(from, towards, along), Vector3.Lerp(towards, to, along), along)
                ),
        ];

    /// <summary>Straight runs through the points, with each corner rounded like bent pipe.</summary>
    public static Vector3[] Bent(float radius, params Vector3[] points) =>
        [
            points[0],
            .. Enumerable
                .Range(1, points.Length - 2)
                .SelectMany(index =>
                {
                    var corner = points[index];
                    Vector3 Towards(Vector3 other) => corner + Vector3.Normalize(other - corner) * radius;
                    return Bow(Towards(points[index - 1]), corner, Towards(points[index + 1]), steps: 2);
                }),
            points[^1],
        ];

    internal static Vector3 Heading(IReadOnlyList<Vector3> path, int index)
    {
        var before = index > 0 ? Vector3.Normalize(path[index] - path[index - 1]) : Vector3.Zero;
        var after = index < path.Count - 1 ? Vector3.Normalize(path[index + 1] - path[index]) : Vector3.Zero;
        return Vector3.Normalize(before + after);
    }
}
