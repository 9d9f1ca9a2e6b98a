/*
 * Yields a convex shape once, if its bounds meet the path, and a concave one triangle by triangle.
 * MoveNext reads through a leaf's range, then FindLeaf resumes at node to find the next. Only
 * boxes are tested, so triangles that miss the path come too.
 */
namespace Tamlo.Engine;

/// <summary>Walks, without allocating, the convex pieces of a shape that may lie in a path.</summary>
internal struct ShapePieces(ConvexShape shape, SweptBox path)
{
    private int node;
    private int end;

    public ConvexShape Current { get; private set; }

    /// <summary>The current triangle's place in its mesh's tree.</summary>
    public int Index { get; private set; }

    public readonly ShapePieces GetEnumerator() => this;

    public bool MoveNext()
    {
        if (!shape.IsConcave)
        {
            Current = shape;
            return node++ == 0 && path.Meets(shape.Center, shape.HalfSize);
        }

        var tree = shape.Mesh!.Triangles;
        // Both start at 0, so the first call goes straight to FindLeaf, which sets Index itself.
        if (++Index >= end && !FindLeaf(tree))
            return false;
        var (a, b, c) = tree[Index];
        Current = ConvexShape.Triangle(shape.At(a), shape.At(b), shape.At(c));
        return true;
    }

    private bool FindLeaf(TriangleTree tree)
    {
        var (x, y, z) = (Vector3.Abs(shape.X), Vector3.Abs(shape.Y), Vector3.Abs(shape.Z));
        for (var nodes = tree.Nodes; node < nodes.Length; )
        {
            var (center, half, first, count, after) = nodes[node];
            var isMet = path.Meets(shape.At(center), x * half.X + y * half.Y + z * half.Z);
            // A missed box skips all nodes within it.
            node = isMet ? node + 1 : after;
            if (isMet && count > 0)
            {
                (Index, end) = (first, first + count);
                return true;
            }
        }
        return false;
    }
}
