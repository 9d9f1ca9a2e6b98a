namespace Tamlo.Art;

/// <summary>
/// The one skeleton that all avatars share. At rest no bone is rotated, the arms slant away from the body and the
/// palms face the thighs.
/// </summary>
internal static class Skeleton
{
    public const int Count = (int)Bone.RightFoot + 1;
    public const int Fingers = 5;
    public const float UpperArm = 0.27f;
    public const float Forearm = 0.235f;

    private const int BonesPerSide = Bone.RightEye - Bone.LeftEye;

    public static readonly Vector3 ShoulderJoint = new(0.165f, 1.345f, -0.005f);

    /// <summary>Turns a right arm that hangs straight down into its place at rest.</summary>
    public static readonly Quaternion ArmSlant = Turn.Roll(30);

    public static IEnumerable<Bone> Bones => Enum.GetValues<Bone>();

    /// <summary>A node for each bone, in the bones' order, each under its parent.</summary>
    public static GlbNode[] Nodes()
    {
        GlbNode[] nodes = [.. Bones.Select(bone => new GlbNode(bone.ToString()) { Position = Offset(bone) })];
        foreach (var bone in Bones.Skip(1))
            nodes[(int)Parent(bone)!].Children.Add(nodes[(int)bone]);
        return nodes;
    }

    public static Bone Opposite(Bone bone) =>
        bone >= Bone.RightEye ? bone - BonesPerSide
        : bone >= Bone.LeftEye ? bone + BonesPerSide
        : bone;

    public static Bone? Parent(Bone bone) =>
        bone switch
        {
            Bone.Root => null,
            >= Bone.LeftEye and < Bone.RightEye => Opposite(Parent(Opposite(bone))!.Value),
            Bone.RightEye => Bone.Head,
            Bone.RightShoulder => Bone.UpperChest,
            Bone.RightUpperLeg => Bone.Hips,
            Bone.RightIndex1 or Bone.RightMiddle1 or Bone.RightRing1 or Bone.RightLittle1 => Bone.RightHand,
            _ => bone - 1,
        };

    /// <summary>Where a joint rests, measured from the ground between the feet.</summary>
    public static Vector3 Position(Bone bone) =>
        bone switch
        {
            Bone.Root => Vector3.Zero,
            Bone.Hips => new(0, 0.93f, 0),
            Bone.Spine => new(0, 1.02f, 0),
            Bone.Chest => new(0, 1.14f, 0),
            Bone.UpperChest => new(0, 1.27f, 0),
            Bone.Neck => new(0, 1.43f, -0.01f),
            Bone.Head => new(0, 1.52f, -0.005f),
            < Bone.RightEye => Turn.Mirror(Position(Opposite(bone))),
            Bone.RightEye => Face.EyePivot,
            Bone.RightShoulder => new(0.04f, 1.37f, -0.005f),
            Bone.RightUpperArm => ShoulderJoint,
            Bone.RightLowerArm => OnArm(new(0, -UpperArm, 0)),
            Bone.RightHand => OnHand(Vector3.Zero),
            Bone.RightUpperLeg => new(0.083f, 0.88f, 0),
            Bone.RightLowerLeg => new(0.083f, 0.48f, 0),
            Bone.RightFoot => new(0.083f, 0.08f, 0),
            _ => OnHand(Knuckle((bone - Bone.RightThumb1) / 3, (bone - Bone.RightThumb1) % 3)),
        };

    public static Vector3 Offset(Bone bone) => Position(bone) - Position(Parent(bone) ?? Bone.Root);

    /// <summary>A joint of the right hand: finger 0 is the thumb, joint 0 is nearest the wrist.</summary>
    public static Bone Finger(int finger, int joint) => Bone.RightThumb1 + finger * 3 + joint;

    /// <summary>A finger joint seen from the wrist of a hanging right arm. Joint 3 is the tip.</summary>
    public static Vector3 Knuckle(int finger, int joint)
    {
        (Vector3 root, Vector3 tip) = finger switch
        {
            0 => (new Vector3(-0.004f, -0.022f, 0.018f), new Vector3(-0.02f, -0.098f, 0.076f)),
            1 => (new(0, -0.088f, 0.03f), new(0, -0.166f, 0.038f)),
            2 => (new(0, -0.09f, 0.01f), new(0, -0.174f, 0.013f)),
            3 => (new(0, -0.088f, -0.01f), new(0, -0.167f, -0.013f)),
            _ => (new(0, -0.083f, -0.029f), new(0, -0.147f, -0.037f)),
        };
        ReadOnlySpan<float> share = [0, 0.42f, 0.72f, 1];
        return Vector3.Lerp(root, tip, share[joint]);
    }

    /// <summary>The resting place of a point given from the shoulder of a hanging right arm.</summary>
    public static Vector3 OnArm(Vector3 point) => ShoulderJoint + Vector3.Transform(point, ArmSlant);

    public static Vector3 OnHand(Vector3 point) => OnArm(point - new Vector3(0, UpperArm + Forearm, 0));
}
