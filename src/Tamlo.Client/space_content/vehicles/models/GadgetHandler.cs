namespace Tamlo.Client;

/// <summary>A joystick that a hand grabs and tilts, to work a robot.</summary>
public sealed class GadgetHandler : Component
{
    /// <summary>A pull of this many metres to the side tilts it fully.</summary>
    private const float Throw = 0.15f;

    private const float DeadZone = 0.2f;
    private const float FullTilt = 30;

    public RobotAnimator? animator;

    /// <summary>Unseen, round the knob. It follows the hand, and the stick leans towards it.</summary>
    public Grabbable Handle = null!;

    public SceneObject Stick = null!;

    private Vector3 rest;

    protected override void OnCreate() => rest = Handle.Object.LocalPosition;

    protected override void OnFrame()
    {
        if (Handle.Holder is null)
            (Handle.Object.LocalPosition, Handle.Object.LocalRotation) = (rest, Quaternion.Identity);
        var horizontal = Math.Clamp((Handle.Object.LocalPosition.X - rest.X) / Throw, -1, 1);
        Stick.LocalEuler = new(0, 0, -horizontal * FullTilt);
        if (MathF.Abs(horizontal) > DeadZone)
            animator?.PlayAnim(MathF.Sign(horizontal));
    }
}
