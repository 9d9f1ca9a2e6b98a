/*
 * Copies the source's vertex data into growing lists, splits each triangle in two across its
 * longest edge, over and over, and builds a new mesh from what is left. Old vertices keep their
 * indices and middles go behind them. Cut is for one call per instance, since a second would add
 * all triangles again.
 */
namespace Tamlo.Engine;

/// <summary>Halves every edge until none is longer than the grain. Neighbours halve theirs alike, so no cracks open.</summary>
internal sealed class MeshCutter(Mesh source, float grain)
{
    private readonly List<Vector3> positions = [.. source.Positions];
    private readonly List<Vector3> normals = [.. source.Normals];
    private readonly List<Vector2> uvs = [.. source.Uvs];
    private readonly List<Vector4> colors =
    [
        .. source.Colors is [] ? source.Positions.Select(_ => Vector4.One) : source.Colors,
    ];
    private readonly List<int> indices = [];
    private readonly Dictionary<(int, int), int> middles = [];

    public Mesh Cut()
    {
        foreach (var corners in source.Indices.Chunk(3))
            Cut(corners[0], corners[1], corners[2]);
        return new()
        {
            Name = source.Name,
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = [.. colors],
            Indices = [.. indices],
        };
    }

    private void Cut(int a, int b, int c)
    {
        // Turning the corners keeps the winding. Sides of 1, 2 and 3 take two turns to bring the 3
        // to a-b, and equal sides take none.
        while (Length(a, b) < Math.Max(Length(b, c), Length(c, a)))
            (a, b, c) = (b, c, a);
        if (Length(a, b) > grain)
        {
            var middle = Between(a, b);
            Cut(a, middle, c);
            Cut(middle, b, c);
        }
        else
            indices.AddRange(a, b, c);
    }

    private float Length(int from, int to) => Vector3.Distance(positions[from], positions[to]);

    private int Between(int a, int b)
    {
        // Neighbours may walk a shared edge in opposite directions; 7-3 and 3-7 both become (3, 7)
        // and get one vertex.
        var edge = (Math.Min(a, b), Math.Max(a, b));
        if (middles.TryGetValue(edge, out var known))
            return known;
        positions.Add((positions[a] + positions[b]) / 2);
        colors.Add((colors[a] + colors[b]) / 2);
        if (normals.Count > 0)
            normals.Add((normals[a] + normals[b]) / 2);
        if (uvs.Count > 0)
            uvs.Add((uvs[a] + uvs[b]) / 2);
        return middles[edge] = positions.Count - 1;
    }
}
