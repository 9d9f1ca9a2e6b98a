namespace Tamlo.Art;

/// <summary>A named place in a model, relative to its parent, with what is drawn there.</summary>
public sealed class GlbNode(string name)
{
    /// <summary>A node that shows a shape, with a part for each of its finishes.</summary>
    public GlbNode(string name, Shape shape)
        : this(name) => Parts.AddRange(shape.ByFinish().Select(part => new GlbPart(part.Shape)));

    public string Name => name;
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;
    public List<GlbNode> Children { get; } = [];
    public List<GlbPart> Parts { get; } = [];

    /// <summary>
    /// The nodes that bend this node's parts, bound in the pose that they are written in. A node with bones has its
    /// shapes in the model's space, and stays at the model's origin.
    /// </summary>
    public List<GlbNode> Bones { get; } = [];

    /// <summary>The morphs of all its parts, in the order that a clip's weights follow.</summary>
    public IEnumerable<string> MorphNames =>
        Parts.SelectMany(part => part.Morphs).Select(morph => morph.Name).Distinct();

    internal Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}

/// <summary>One draw: a shape whose vertices are written in their order, with the finish of the first.</summary>
public sealed record GlbPart(Shape Shape)
{
    /// <summary>A PNG file, multiplied by the shape's colours.</summary>
    public byte[]? Picture { get; init; }

    /// <summary>For each vertex, the bones that it follows. Needed when the node has bones.</summary>
    public IReadOnlyList<GlbInfluence> Influences { get; init; } = [];

    public IReadOnlyList<GlbMorph> Morphs { get; init; } = [];
}

/// <summary>Up to four places in <see cref="GlbNode.Bones"/>, with weights that are scaled to add up to 1.</summary>
public sealed record GlbInfluence(params (int Bone, float Weight)[] Shares);

/// <summary>A named change of form: how far each vertex moves at full weight.</summary>
public sealed record GlbMorph(string Name, IReadOnlyList<Vector3> Offsets);
