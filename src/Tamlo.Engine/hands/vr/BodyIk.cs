namespace Tamlo.Engine;

/// <summary>
/// Bends the avatar below its object, over whatever clip is playing, so that its head, hands and feet meet their targets.
/// It relies on our avatars' bone names, and on no bone being turned at rest.
/// </summary>
public sealed class BodyIk : Component
{
    /// <summary>Where the head's bone should be, and how it should be turned.</summary>
    public SceneObject? Head;

    /// <summary>Where a wrist should be, with the fingers along its forward and the thumb up.</summary>
    public SceneObject? LeftHand;
    public SceneObject? RightHand;

    /// <summary>Where an ankle should be.</summary>
    public SceneObject? LeftFoot;
    public SceneObject? RightFoot;

    /// <summary>How far the legs follow their targets. At 0 they are the clip's.</summary>
    public float LocomotionWeight = 1;

    /// <summary>The share of the head's turn that each bone of the spine takes.</summary>
    private const float SpineShare = 0.08f;

    private const float ArmSlant = 30;

    private readonly Dictionary<string, SceneObject> bones = [];

    protected internal override void OnLateFrame()
    {
        if (Head.Exists())
            PlaceHead(Head);
        Solve("Left", -1, LeftHand, LeftFoot);
        Solve("Right", 1, RightHand, RightFoot);
    }

    /// <summary>Turns a limb's two bones so that its end comes as near a point as it can, the joint bent to one side.</summary>
    private static void Reach(SceneObject upper, SceneObject lower, SceneObject end, Vector3 point, Vector3 bend)
    {
        var (root, along) = (upper.Position, (point - upper.Position).Unit());
        var (first, second) = (Vector3.Distance(root, lower.Position), Vector3.Distance(lower.Position, end.Position));
        if (along == Vector3.Zero || first * second < 1e-6f)
            return;
        var span = Math.Clamp(Vector3.Distance(root, point), Math.Abs(first - second) + 1e-4f, first + second - 1e-4f);
        var toJoint = (first * first - second * second + span * span) / (2 * span);
        var aside = (bend - along * Vector3.Dot(bend, along)).Unit();
        Swing(upper, lower, root + along * toJoint + aside * MathF.Sqrt(Math.Max(0, first * first - toJoint * toJoint)));
        Swing(lower, end, root + along * span);
    }

    private static void Swing(SceneObject bone, SceneObject tip, Vector3 towards) =>
        bone.Rotation = Angles.FromTo(tip.Position - bone.Position, towards - bone.Position) * bone.Rotation;

    private void PlaceHead(SceneObject target)
    {
        var share = Quaternion.Slerp(Quaternion.Identity, Quaternion.Conjugate(Object.Rotation) * target.Rotation, SpineShare);
        foreach (var name in (ReadOnlySpan<string>)["Spine", "Chest", "UpperChest"])
            Bone(name).LocalRotation = share;
        Bone("Head").Rotation = target.Rotation;
        // A clip that sits or bows has moved the hips for a reason, so only a standing body is hung from its head.
        if (target.Position - Bone("Head").Position is var gap && gap.Length() < 0.25f)
            Bone("Hips").Position += gap * LocomotionWeight;
    }

    private void Solve(string side, float outward, SceneObject? hand, SceneObject? foot)
    {
        if (hand.Exists())
        {
            var (wrist, elbow) = (Bone(side + "Hand"), Object.Rotation.Apply(new(outward * 0.5f, -1, -0.4f)));
            Reach(Bone(side + "UpperArm"), Bone(side + "LowerArm"), wrist, hand.Position, elbow);
            // At rest the fingers point down the slanting arm, and the thumb forward.
            wrist.Rotation = hand.Rotation * Angles.Around(Axis.Right, -90) * Angles.Around(Axis.Forward, -outward * ArmSlant);
        }
        if (foot.Exists() && LocomotionWeight > 0)
        {
            var ankle = Bone(side + "Foot");
            var (point, level) = (Vector3.Lerp(ankle.Position, foot.Position, LocomotionWeight), ankle.Rotation);
            Reach(Bone(side + "UpperLeg"), Bone(side + "LowerLeg"), ankle, point, Object.Forward);
            ankle.Rotation = Quaternion.Slerp(level, foot.Rotation, LocomotionWeight);
        }
    }

    private SceneObject Bone(string name) =>
        bones.GetValueOrDefault(name).OrNull()
        ?? (bones[name] = Object.FindInTree("Hips")?.FindInTree(name) ?? throw new InvalidOperationException($"{Object} has no {name}."));
}
