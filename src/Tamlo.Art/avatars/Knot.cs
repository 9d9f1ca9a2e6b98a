namespace Tamlo.Art;

/// <summary>The two bones that carry a point; <paramref name="Share"/> is the second one's weight.</summary>
internal readonly record struct Bond(Bone First, Bone Second, float Share)
{
    public static implicit operator Bond(Bone bone) => new(bone, bone, 0);

    public GlbInfluence Influence => new(((int)First, 1 - Share), ((int)Second, Share));

    public Bond Mirrored => new(Skeleton.Opposite(First), Skeleton.Opposite(Second), Share);
}

/// <summary>A point of an avatar's surface.</summary>
internal readonly record struct Knot(Vector3 Position, Bond Bond)
{
    /// <summary>Zero takes the normal from the triangles that meet here.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>Multiplies the colour: a blush, a fold's shadow, a streak in the hair.</summary>
    public Vector3 Tint { get; init; } = Vector3.One;

    public ShapeVertex Vertex => new(Position, Normal, new Tint(new Vector4(Tint, 1)));

    public Knot Mirrored =>
        this with
        {
            Position = Turn.Mirror(Position),
            Normal = Turn.Mirror(Normal),
            Bond = Bond.Mirrored,
        };

    public Knot Shaded(float light) => this with { Tint = Tint * light };

    public Knot Moved(Vector3 by) => this with { Position = Position + by };
}
