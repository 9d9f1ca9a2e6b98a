namespace Tamlo.Engine;

/// <summary>
/// What colliders need of a mesh, worked out when first asked for and shared by all that use it, at any scale. Its
/// points are measured in half-sizes of the mesh's bounds, so they run from -1 to 1.
/// </summary>
internal sealed class MeshShape
{
    /// <summary>The hull keeps the outermost point both ways along each direction, so a dense mesh costs no more.</summary>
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

    public MeshShape(Mesh mesh)
    {
        source = (mesh.Version, mesh.Positions, mesh.Indices);
        var bounds = Bounds.Of(Array.FindAll(mesh.Positions, Vectors.IsFinite));
        var (center, halfSize) = (bounds.Center, Vector3.Max(bounds.Size / 2, new(1e-7f)));
        points = Array.ConvertAll(mesh.Positions, point => (point - center) / halfSize);
        indices = mesh.Indices;
        hull = Outermost(Array.FindAll(points, Vectors.IsFinite));
        Middle = hull.Aggregate(Vector3.Zero, (sum, point) => sum + point) / hull.Length;
        Hull = ConvexShape.Box(center, halfSize * 2) with { Mesh = this };
    }

    /// <summary>In the mesh's own space.</summary>
    public ConvexShape Hull { get; }

    public Vector3 Middle { get; }
    public TriangleTree Triangles => field ??= new(points, indices);

    public bool IsCurrentFor(Mesh mesh) => source == (mesh.Version, mesh.Positions, mesh.Indices);

    public Vector3 Farthest(Vector3 direction)
    {
        var (best, most) = (hull[0], float.MinValue);
        foreach (var point in hull)
            if (Vector3.Dot(point, direction) is var along && along > most)
                (best, most) = (point, along);
        return best;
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
