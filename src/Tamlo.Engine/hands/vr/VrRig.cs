namespace Tamlo.Engine;

public enum HeadTracking
{
    RotationAndPosition,
    RotationOnly,
    PositionOnly,
}

/// <summary>
/// A user in VR: a head and two hands above a spot on the floor. <see cref="MousePoses"/> moves them, and each
/// <see cref="Locomotion"/> below it moves the whole, for as long as the rig is enabled.
/// </summary>
public sealed class VrRig : Component
{
    public const float EyeHeight = 1.62f;

    public Camera Head = null!;
    public Hand LeftHand = null!;
    public Hand RightHand = null!;
    public HeadTracking Tracking;

    /// <summary>Off, it neither walks nor teleports. It still turns, looks and falls.</summary>
    public bool CanMove = true;

    /// <summary>The character that it is part of, if any. Without one it passes through walls and does not fall.</summary>
    public CharacterCollider? Character => Object.GetInParents<CharacterCollider>();

    /// <summary>What locomotion moves and turns.</summary>
    public SceneObject Feet => Character?.Object ?? Object;

    /// <summary>Takes as much of a pose of the head, in the rig's space, as <see cref="Tracking"/> allows.</summary>
    internal void TrackHead(Vector3 position, Quaternion rotation)
    {
        if (Tracking != HeadTracking.RotationOnly)
            Head.Object.LocalPosition = position;
        if (Tracking != HeadTracking.PositionOnly)
            Head.Object.LocalRotation = rotation;
    }
}
