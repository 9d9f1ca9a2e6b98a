namespace Tamlo.Art;

/// <summary>Makes people: life-size, standing on the origin and facing +Z.</summary>
public static class Avatar
{
    /// <summary>The speeds, in metres a second, at which the feet of the clips "Walk" and "Run" keep their grip.</summary>
    public const float WalkSpeed = 1.7f;

    public const float RunSpeed = 4;

    /// <summary>One skinned mesh with its blend shapes, and the skeleton under a node that tells the body type.</summary>
    public static byte[] ToGlb(AvatarLook look) => Write(look, []);

    /// <summary>The same with every clip. All avatars share their skeleton, so one's clips drive any other.</summary>
    public static byte[] ToAnimatedGlb(AvatarLook look) => Write(look, Motions.All);

    private static byte[] Write(AvatarLook look, IEnumerable<Motion> motions)
    {
        var bones = Skeleton.Nodes();
        var rig = new GlbNode($"{look.Body}Rig") { Children = { bones[0] } };
        var body = new GlbNode("Body") { Parts = { Model(look) } };
        body.Bones.AddRange(bones);
        return Glb.Write([rig, body], motions.Select(motion => motion.ToClip(bones, body)));
    }

    private static GlbPart Model(AvatarLook look)
    {
        // The face comes first, so that its corners have the same numbers in every mien.
        var figure = FaceOf(look, default);
        new Hairdresser(figure, look).Style();
        new Tailor(figure, look).Dress();

        var corners = figure.Smoothed();
        var moves = Mien.BlendShapes.Select(shape => Moves(corners, FaceOf(look, shape.Mien).Corners)).ToList();

        // Corners that meet at rest are one vertex only if they never part, as shut lips do.
        OrderedDictionary<(Knot Knot, Vector3 Travel), int> firstCorners = [];
        var indices = new int[corners.Length];
        for (var corner = 0; corner < corners.Length; corner++)
            firstCorners.TryAdd(
                (corners[corner], moves.Aggregate(Vector3.Zero, (sum, move) => sum + move[corner])),
                corner,
                out indices[corner]
            );

        var kept = firstCorners.Values;
        return new GlbPart(new Shape(kept.Select(corner => corners[corner].Vertex), indices))
        {
            Influences = [.. kept.Select(corner => corners[corner].Bond.Influence)],
            Morphs =
            [
                .. Mien.BlendShapes.Zip(
                    moves,
                    (shape, move) => new GlbMorph(shape.Name, [.. kept.Select(corner => move[corner])])
                ),
            ],
        };
    }

    private static Figure FaceOf(AvatarLook look, Mien mien)
    {
        var figure = new Figure();
        new Face(figure, look, mien).Draw();
        return figure;
    }

    private static Vector3[] Moves(Knot[] rest, IReadOnlyList<Knot> face) =>
        [.. rest.Select((knot, corner) => corner < face.Count ? face[corner].Position - knot.Position : Vector3.Zero)];
}
