namespace Tamlo.Engine;

/// <summary>
/// Poses one of our avatars by inverse kinematics, in a late frame. It relies on their bone names, and on no bone being
/// turned at rest. A weight goes from the clip's pose at 0 to the one asked for at 1.
/// </summary>
public sealed class Limbs(SceneObject avatar)
{
    /// <summary>The share of the head's turn that each bone of the spine takes.</summary>
    private const float SpineShare = 0.08f;

    private const float ArmSlant = 30;

    private readonly Dictionary<string, SceneObject> bones = [];

    public SceneObject Hips => Bone("Hips");
    public SceneObject Head => Bone("Head");

    public SceneObject Foot(HandSide side) => Bone($"{side}Foot");

    public void TurnHead(Quaternion rotation, float weight = 1)
    {
        var share = Quaternion.Slerp(Quaternion.Identity, Quaternion.Conjugate(avatar.Rotation) * rotation, SpineShare);
        foreach (var name in (ReadOnlySpan<string>)["Spine", "Chest", "UpperChest"])
            Bone(name).LocalRotation = Quaternion.Slerp(Bone(name).LocalRotation, share, weight);
        Head.Rotation = Quaternion.Slerp(Head.Rotation, rotation, weight);
    }

    /// <param name="goal">Where the wrist should be, with the fingers along its forward and the thumb up.</param>
    public void PlaceHand(HandSide side, SceneObject goal, float weight = 1)
    {
        var (wrist, outward) = (Bone($"{side}Hand"), side == HandSide.Left ? -1 : 1);
        // At rest the fingers point down the slanting arm, and the thumb forward.
        var rotation =
            goal.Rotation * Angles.Around(Axis.Right, -90) * Angles.Around(Axis.Forward, -outward * ArmSlant);
        rotation = Quaternion.Slerp(wrist.Rotation, rotation, weight);
        Reach(
            wrist,
            Vector3.Lerp(wrist.Position, goal.Position, weight),
            avatar.Rotation.Apply(new(outward * 0.5f, -1, -0.4f))
        );
        wrist.Rotation = rotation;
    }

    public void PlaceFoot(
        HandSide side,
        Vector3 position,
        Quaternion rotation,
        float positionWeight,
        float rotationWeight
    )
    {
        var ankle = Foot(side);
        rotation = Quaternion.Slerp(ankle.Rotation, rotation, rotationWeight);
        Reach(ankle, Vector3.Lerp(ankle.Position, position, positionWeight), avatar.Forward);
        ankle.Rotation = rotation;
    }

    /// <summary>Turns the two bones above a limb's end so that it comes as near a point as it can, bent to one side.</summary>
    private static void Reach(SceneObject end, Vector3 point, Vector3 bend)
    {
        var (lower, upper) = (end.Parent!, end.Parent!.Parent!);
        var (root, along) = (upper.Position, (point - upper.Position).Unit());
        var (first, second) = (Vector3.Distance(root, lower.Position), Vector3.Distance(lower.Position, end.Position));
        if (along == Vector3.Zero || Math.Min(first, second) < 1e-3f)
            return;
        var span = Math.Clamp(Vector3.Distance(root, point), Math.Abs(first - second) + 1e-4f, first + second - 1e-4f);
        var toJoint = (first * first - second * second + span * span) / (2 * span);
        var aside = (bend - along * Vector3.Dot(bend, along)).Unit();
        Swing(
            upper,
            lower,
            root + along * toJoint + aside * MathF.Sqrt(Math.Max(0, first * first - toJoint * toJoint))
        );
        Swing(lower, end, root + along * span);
    }

    private static void Swing(SceneObject bone, SceneObject tip, Vector3 towards) =>
        bone.Rotation = Angles.FromTo(tip.Position - bone.Position, towards - bone.Position) * bone.Rotation;

    private SceneObject Bone(string name) =>
        bones.GetValueOrDefault(name).OrNull()
        ?? (bones[name] = avatar.FindInTree(name) ?? throw new InvalidOperationException($"{avatar} has no {name}."));
}
