namespace Tamlo.Engine;

/// <summary>
/// What colliders need of a mesh, worked out when first asked for and shared by all that use it, at any scale. Its
/// points are measured in half-sizes of the mesh's bounds, so they run from -1 to 1.
/// </summary>
internal sealed class MeshShape
{
    /// <summary>The hull keeps the outermost point both ways along each direction, so a dense mesh costs no more.</summary>
    private static readonly Vector<int> Lanes = new([.. Enumerable.Range(0, Vector<int>.Count)]);

    private static readonly Vector3[] Directions =
    [
        .. from x in Enumerable.Range(-2, 5)
        from y in Enumerable.Range(-2, 5)
        from z in Enumerable.Range(-2, 5)
        where (x, y, z).CompareTo((0, 0, 0)) > 0 && (x % 2, y % 2, z % 2) != (0, 0, 0)
        select new Vector3(x, y, z),
    ];

    private readonly (int, Vector3[], int[]) source;
    private readonly Vector3[] points;
    private readonly int[] indices;
    private readonly Vector3[] hull;

    /// <summary>The hull's coordinates one axis at a time, padded with its first point to whole vectors.</summary>
    private readonly float[] hullX,
        hullY,
        hullZ;

    public MeshShape(Mesh mesh)
    {
        source = (mesh.Version, mesh.Positions, mesh.Indices);
        var bounds = Bounds.Of(Array.FindAll(mesh.Positions, Vectors.IsFinite));
        var (center, halfSize) = (bounds.Center, Vector3.Max(bounds.Size / 2, new(1e-7f)));
        points = Array.ConvertAll(mesh.Positions, point => (point - center) / halfSize);
        indices = mesh.Indices;
        hull = Outermost(Array.FindAll(points, Vectors.IsFinite));
        (hullX, hullY, hullZ) = (Padded(point => point.X), Padded(point => point.Y), Padded(point => point.Z));
        Middle = hull.Aggregate(Vector3.Zero, (sum, point) => sum + point) / hull.Length;
        Hull = ConvexShape.Box(center, halfSize * 2) with { Mesh = this };
    }

    /// <summary>In the mesh's own space.</summary>
    public ConvexShape Hull { get; }

    public Vector3 Middle { get; }
    public TriangleTree Triangles => field ??= new(points, indices);

    public bool IsCurrentFor(Mesh mesh) => source == (mesh.Version, mesh.Positions, mesh.Indices);

    /// <summary>The first of the hull's points that lies farthest along a direction. Collisions ask this most of all.</summary>
    public Vector3 Farthest(Vector3 direction)
    {
        var (x, y, z) = (
            new Vector<float>(direction.X),
            new Vector<float>(direction.Y),
            new Vector<float>(direction.Z)
        );
        var (most, first, index) = (new Vector<float>(float.MinValue), Vector<int>.Zero, Lanes);
        for (var i = 0; i < hullX.Length; i += Vector<float>.Count, index += new Vector<int>(Vector<float>.Count))
        {
            var along =
                new Vector<float>(hullX, i) * x + new Vector<float>(hullY, i) * y + new Vector<float>(hullZ, i) * z;
            var isFarther = Vector.GreaterThan(along, most);
            (most, first) = (
                Vector.ConditionalSelect(isFarther, along, most),
                Vector.ConditionalSelect(isFarther, index, first)
            );
        }

        var (best, bestAlong) = (0, float.MinValue);
        for (var lane = 0; lane < Vector<float>.Count; lane++)
            if (most[lane] > bestAlong || (most[lane] == bestAlong && first[lane] < best))
                (best, bestAlong) = (first[lane], most[lane]);
        return hull[best < hull.Length ? best : 0];
    }

    private float[] Padded(Func<Vector3, float> axis)
    {
        var padded = new float[(hull.Length + Vector<float>.Count - 1) / Vector<float>.Count * Vector<float>.Count];
        for (var i = 0; i < padded.Length; i++)
            padded[i] = axis(hull[i < hull.Length ? i : 0]);
        return padded;
    }

    private static Vector3[] Outermost(Vector3[] all)
    {
        if (all.Length == 0)
            return [Vector3.Zero];
        if (all.Length <= 4 * Directions.Length)
            return [.. all.Distinct()];
        return [.. Directions.SelectMany(direction => Ends(all, direction)).Distinct()];
    }

    private static Vector3[] Ends(Vector3[] all, Vector3 direction)
    {
        var (low, high, least, most) = (all[0], all[0], float.MaxValue, float.MinValue);
        foreach (var point in all)
        {
            var along = Vector3.Dot(point, direction);
            if (along < least)
                (low, least) = (point, along);
            if (along > most)
                (high, most) = (point, along);
        }
        return [low, high];
    }
}
