/*
 * Poses an IK goal from a tracked point: the offset is taken through the tracked object's frame
 * into the world, and the extra turn is added to its rotation. The three types hold the same four
 * settings and all end in VRMap.Place. OffsetHand calls it by itself each frame, while the other
 * two move nothing until their method is called.
 */
namespace Tamlo.Client;

/// <summary>Keeps an IK goal at an offset from a tracked point.</summary>
public sealed class VRMap
{
    public SceneObject vrTarget = null!;
    public SceneObject ikTarget = null!;

    /// <summary>In the tracked point's frame.</summary>
    public Vector3 trackingPositionOffset;

    /// <summary>Euler angles.</summary>
    public Vector3 trackingRotationOffset;

    public void Map() => Place(ikTarget, vrTarget, trackingPositionOffset, trackingRotationOffset);

    /// <summary>
    /// The turn is the right-hand factor, so it is made about the tracked object's own axes. With
    /// the factors swapped it would be made about the world's, and the goal would drift as the
    /// tracked object turns.
    /// </summary>
    internal static void Place(SceneObject goal, SceneObject tracked, Vector3 offset, Vector3 turn) =>
        (goal.Position, goal.Rotation) = (tracked.ToWorld(offset), tracked.Rotation * Angles.Euler(turn));
}

/// <inheritdoc cref="VRMap"/>
public sealed class MapTransform
{
    public SceneObject vrTarget = null!;
    public SceneObject IKTarget = null!;
    public Vector3 trackingPositionOffset;
    public Vector3 trackingRotationOffset;

    public void MapVRAvatar() => VRMap.Place(IKTarget, vrTarget, trackingPositionOffset, trackingRotationOffset);
}

/// <inheritdoc cref="VRMap"/>
public sealed class OffsetHand : Component
{
    public SceneObject vrTarget = null!;
    public SceneObject ikTarget = null!;
    public Vector3 trackingPositionOffset;
    public Vector3 trackingRotationOffset;

    protected override void OnFrame() =>
        VRMap.Place(ikTarget, vrTarget, trackingPositionOffset, trackingRotationOffset);
}
