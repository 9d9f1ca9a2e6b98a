/*
 * Adjusts an animated body late in each frame: the head turns to its target, the hands reach for
 * theirs, and each foot is drawn towards the ground found below it. A missing target leaves that
 * limb to the clip, and without an animator nothing happens. Plant does the feet, one side per
 * call, through the same Limbs that place the head and hands.
 */
namespace Tamlo.Client;

/// <summary>Over a playing clip: looks at one target, reaches for two, and eases the feet onto the ground.</summary>
#pragma warning disable CS8981 // Content names the component, so its name stays.
public sealed class iktest : Component
#pragma warning restore CS8981
{
    public Animator? animator;
    public SceneObject? headTarget;
    public SceneObject? leftHandTarget;
    public SceneObject? rightHandTarget;
    public float headIKWeight = 1;
    public float handIKWeight = 1;
    public float footIKWeight = 1;
    public float footRaycastDistance = 1.5f;
    public float footHeightOffset = 0.1f;
    public float smoothSpeed = 5;
    public Layer groundLayer;

    private Limbs? limbs;
    private Vector3 leftFootIKPos;
    private Vector3 rightFootIKPos;
    private Quaternion leftFootIKRot;
    private Quaternion rightFootIKRot;

    protected override void OnStart() => animator ??= Object.Get<Animator>();

    protected override void OnLateFrame()
    {
        if (!animator.Exists())
            return;
        limbs ??= new(animator.Object);
        if (headTarget.Exists())
            limbs.TurnHead(Angles.Looking(headTarget.Position - limbs.Head.Position), headIKWeight);
        if (leftHandTarget.Exists())
            limbs.PlaceHand(HandSide.Left, leftHandTarget, handIKWeight);
        if (rightHandTarget.Exists())
            limbs.PlaceHand(HandSide.Right, rightHandTarget, handIKWeight);
        Plant(limbs, HandSide.Left, ref leftFootIKPos, ref leftFootIKRot);
        Plant(limbs, HandSide.Right, ref rightFootIKPos, ref rightFootIKRot);
    }

    private void Plant(Limbs body, HandSide side, ref Vector3 position, ref Quaternion rotation)
    {
        // The share of the way to go this frame: 0.02 s at speed 5 gives 0.1. Unclamped, a frame
        // of 0.3 s would give 1.5 and throw the foot past the ground.
        var (foot, share) = (body.Foot(side), Math.Clamp(Clock.Delta * smoothSpeed, 0, 1));
        // The ray starts one unit above the foot, so that ground the foot has sunk into is still
        // hit. With a distance of 1.5 it reaches 0.5 below the foot; beyond that the clip keeps
        // the foot.
        if (
            App.Physics.CastRay(new(foot.Position + Axis.Up, -Axis.Up), footRaycastDistance, groundLayer)
            is not { } ground
        )
            return;
        position = Vector3.Lerp(foot.Position, ground.Point + Axis.Up * footHeightOffset, share);
        // The heading comes from the whole object, not from the foot, and is tilted by the turn
        // that brings the object's up onto the ground's normal.
        rotation = Quaternion.Lerp(foot.Rotation, Angles.FromTo(Object.Up, ground.Normal) * Object.Rotation, share);
        body.PlaceFoot(side, position, rotation, footIKWeight, footIKWeight);
    }
}
