using System.Runtime.InteropServices;

namespace Tamlo.Engine;

/// <summary>A mesh's triangles in nested boxes. Those without an area or with a corner that is missing are left out.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    /// <summary>Below this depth the splits are even, however the triangles lie, which bounds the recursion.</summary>
    private const int DeepestUnevenSplit = 40;

    private readonly List<(Vector3 A, Vector3 B, Vector3 C)> triangles;
    private readonly List<Node> nodes = [];

    public TriangleTree(Vector3[] points, int[] indices)
    {
        triangles = new(indices.Length / 3);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (Corner(i), Corner(i + 1), Corner(i + 2));
            if (Vector3.Cross(b - a, c - a).LengthSquared() is > 1e-24f and < float.PositiveInfinity)
                triangles.Add((a, b, c));
        }
        if (triangles.Count > 0)
            Split(0, triangles.Count, depth: 0);

        Vector3 Corner(int i) => (uint)indices[i] < points.Length ? points[indices[i]] : Vector3.NaN;
    }

    /// <summary>Each node is followed by those within it.</summary>
    public ReadOnlySpan<Node> Nodes => CollectionsMarshal.AsSpan(nodes);

    public (Vector3 A, Vector3 B, Vector3 C) this[int index] => triangles[index];

    private void Split(int first, int count, int depth)
    {
        var (index, isLeaf) = (nodes.Count, count <= LeafSize);
        var own = CollectionsMarshal.AsSpan(triangles).Slice(first, count);
        var (min, max) = (own[0].A, own[0].A);
        foreach (var (a, b, c) in own)
        {
            min = Vector3.MinNative(Vector3.MinNative(min, a), Vector3.MinNative(b, c));
            max = Vector3.MaxNative(Vector3.MaxNative(max, a), Vector3.MaxNative(b, c));
        }

        nodes.Add(default);
        if (!isLeaf)
        {
            var lower = depth < DeepestUnevenSplit ? Partition(own, new(min, max)) : 0;
            lower = lower == 0 || lower == count ? count / 2 : lower;
            Split(first, lower, depth + 1);
            Split(first + lower, count - lower, depth + 1);
        }
        nodes[index] = new((min + max) / 2, (max - min) / 2, first, isLeaf ? count : 0, nodes.Count);
    }

    /// <summary>Brings the triangles in the lower half of the longest side to the front, and counts them.</summary>
    private static int Partition(Span<(Vector3 A, Vector3 B, Vector3 C)> own, Bounds bounds)
    {
        var size = bounds.Size;
        var axis =
            size.X >= size.Y && size.X >= size.Z ? Axis.Right
            : size.Y >= size.Z ? Axis.Up
            : Axis.Forward;
        var (middle, lower) = (3 * Vector3.Dot(bounds.Center, axis), 0);
        for (var i = 0; i < own.Length; i++)
        {
            if (Vector3.Dot(own[i].A + own[i].B + own[i].C, axis) >= middle)
                continue;
            (own[i], own[lower]) = (own[lower], own[i]);
            lower++;
        }
        return lower;
    }

    /// <param name="Count">How many triangles it holds itself. Only a leaf has any.</param>
    /// <param name="After">The next node that is not within it.</param>
    public readonly record struct Node(Vector3 Center, Vector3 HalfSize, int First, int Count, int After);
}
