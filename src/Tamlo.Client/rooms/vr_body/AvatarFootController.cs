/*
 * Corrects each foot late in the frame, starting from where the clip has put it. Plant looks for
 * ground below the foot and passes Limbs a position and a rotation that follows the slope, with
 * that foot's weights.
 */
namespace Tamlo.Client;

/// <summary>Puts the feet of a playing clip on the ground below them.</summary>
public sealed class AvatarFootController : Component
{
    public Animator animator = null!;
    public Vector3 footOffset;
    public float leftFootPosWeight;
    public float rightFootPosWeight;
    public float leftFootRotWeight;
    public float rightFootRotWeight;

    private Limbs Limbs => field ??= new(animator.Object);

    protected override void OnLateFrame()
    {
        Plant(HandSide.Right, rightFootPosWeight, rightFootRotWeight);
        Plant(HandSide.Left, leftFootPosWeight, leftFootRotWeight);
    }

    private void Plant(HandSide side, float positionWeight, float rotationWeight)
    {
        // Starting one unit higher also finds ground that lies above the foot. Without a hit the
        // clip's pose stands.
        if (App.Physics.CastRay(new(Limbs.Foot(side).Position + Axis.Up, -Axis.Up)) is not { } ground)
            return;
        // Removes the part of forward that points along the normal: (0, 0, 1) on a normal of (0,
        // 0.8, 0.6) gives (0, -0.48, 0.64), which lies in the slope.
        var along = Object.Forward - ground.Normal * Vector3.Dot(Object.Forward, ground.Normal);
        Limbs.PlaceFoot(
            side,
            ground.Point + footOffset,
            Angles.Looking(along, ground.Normal),
            positionWeight,
            rotationWeight
        );
    }
}
