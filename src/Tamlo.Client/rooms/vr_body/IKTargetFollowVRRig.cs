namespace Tamlo.Client;

/// <summary>Keeps a body under its head, turns it after the head, and moves the goals of its head and hands.</summary>
public sealed class IKTargetFollowVRRig : Component
{
    /// <summary>The share of the turn that it makes in each sixtieth of a second, whatever the frame rate.</summary>
    public float turnSmoothness = 0.1f;

    public VRMap head = null!;
    public VRMap leftHand = null!;
    public VRMap rightHand = null!;
    public Vector3 headBodyPositionOffset;

    protected override void OnLateFrame()
    {
        Object.Position = head.ikTarget.Position + headBodyPositionOffset;
        var facing = Angles.Euler(Object.Euler with { Y = head.vrTarget.Euler.Y });
        Object.Rotation = Quaternion.Lerp(Object.Rotation, facing, Easing.Following(turnSmoothness, Clock.Delta));
        head.Map();
        leftHand.Map();
        rightHand.Map();
    }
}
