/*
 * Places avatarBody by the IK head late in each frame, turns it toward the head's level heading,
 * then maps the head and hands. Nothing moves while IKHead is missing.
 */
namespace Tamlo.Client;

/// <summary>Like <see cref="IKTargetFollowVRRig"/>, for a body on another object, turning at a rate and not by frames.</summary>
public sealed class PlayerIKUpperController : Component
{
    public MapTransform head = null!;
    public MapTransform leftHand = null!;
    public MapTransform rightHand = null!;
    public float turnSmoothness;
    public SceneObject? IKHead;
    public Vector3 headBodyOffset;
    public SceneObject avatarBody = null!;

    private const float TooSteepToTell = 0.00001f;

    protected override void OnLateFrame()
    {
        if (!IKHead.Exists())
            return;
        avatarBody.Position = IKHead.Position + headBodyOffset;
        var level = IKHead.Forward with { Y = 0 };
        // Looking straight up or down leaves no usable heading. Zero then merely shortens the
        // forward vector in the blend, so for a share below 1 the body keeps its direction.
        var wanted = level.Length() < TooSteepToTell ? default : level.Unit();
        // A rate of 5 and a frame of 0.02 s give 0.1; the clamp keeps a long frame from
        // overshooting.
        var share = Math.Clamp(Clock.Delta * turnSmoothness, 0, 1);
        avatarBody.Rotation = Angles.Looking(Vector3.Lerp(avatarBody.Forward, wanted, share));
        head.MapVRAvatar();
        leftHand.MapVRAvatar();
        rightHand.MapVRAvatar();
    }
}
