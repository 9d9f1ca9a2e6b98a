namespace Tamlo.Art;

public sealed partial class Shape : IPlaceable<Shape>
{
    public Shape Place(Matrix4x4 matrix)
    {
        if (!Matrix4x4.Invert(matrix, out var inverse))
            throw new ArgumentException("A shape can't be scaled to nothing.", nameof(matrix));
        var forNormals = Matrix4x4.Transpose(inverse);
        return new Shape(
            Vertices.Select(vertex =>
                vertex with
                {
                    Position = Vector3.Transform(vertex.Position, matrix),
                    Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, forNormals)),
                }
            ),
            matrix.GetDeterminant() < 0 ? ReversedIndices : Indices
        );
    }

    /// <summary>The shape together with its mirror image across X = 0.</summary>
    public Shape AndMirror() => this + this.Mirror();

    /// <summary>Copies spread evenly round the Y axis.</summary>
    public Shape Around(int count) => Repeat(count, index => this.Turn(y: index * 360f / count));

    /// <summary>Copies in a row along X, centred on the origin.</summary>
    public Shape Row(int count, float spacing) =>
        Repeat(count, index => this.Move((index - (count - 1) / 2f) * spacing, 0, 0));

    /// <summary>Raises or lowers the shape until its lowest point is at a height.</summary>
    public Shape Above(float height = 0) => this.Move(0, height - Min.Y, 0);

    public Shape InsideOut() =>
        new(Vertices.Select(vertex => vertex with { Normal = -vertex.Normal }), ReversedIndices);

    public Shape TwoSided() => this + InsideOut();

    /// <summary>Moves every vertex freely and shades the result anew.</summary>
    public Shape Warp(Func<Vector3, Vector3> move, float crease = DefaultCrease) =>
        Map(vertex => vertex with { Position = move(vertex.Position) }).Smooth(crease);

    internal IEnumerable<int> ReversedIndices =>
        Indices.Chunk(3).SelectMany(face => new[] { face[0], face[2], face[1] });
}
