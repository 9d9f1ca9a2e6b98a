using Jitter2.Dynamics;

namespace Tamlo.Engine;

internal sealed partial class SolverBody
{
    /// <summary>A follower that has stood still this long turns static, which lets what lies on it sleep.</summary>
    private const int StepsToRest = 10;

    /// <summary>A follower that goes farther in a step, from rest or under way, was put there and flings nothing.</summary>
    private const float LongestFirstStride = 0.1f;

    private const float LongestStride = 0.6f;
    private const float WidestTurn = 0.5f;

    private BodyPose previous;

    /// <summary>The object's pose when it was last looked at. Any other was set by code.</summary>
    private BodyPose shown = new(default, Quaternion.Identity);

    private int restingSteps;
    private bool isUnderWay;
    private bool hasNewPose;
    private bool hasStepped;

    /// <summary>Whether its object has yet to be shown where it now is.</summary>
    private bool isAhead;

    public BodyPose Pose => new(Native.Data.Position, Native.Data.Orientation);

    /// <summary>Whether code has moved it since its first step.</summary>
    public bool HasMoved { get; private set; }

    public bool IsDisplaced =>
        IsDynamic && !IsRemoved && BodyPose.Of(Object) is { IsUsable: true } pose && pose != shown;

    /// <summary>
    /// A frame may ask for the same blend again, which leaves its object where it is. So does rounding: a copy in a room
    /// that moved by it would be sent back to its owner's pose, and woken, for ever.
    /// </summary>
    public void Show(float blend)
    {
        if (IsDynamic && isAhead && !IsRemoved && BodyPose.Lerp(previous, Pose, blend).At(-centerOfMass) is var pose)
            if (!pose.IsRoundingFrom(shown))
                PutObject(pose);
    }

    public void PutObjectBack() => PutObject(shown);

    private void PutObject(BodyPose pose)
    {
        (Object.Position, Object.Rotation) = pose;
        if (BodyPose.Of(Object) is { IsUsable: true } result)
            shown = result;
    }

    private void TakePose(BodyPose pose)
    {
        if (pose == shown)
            return;
        if (!pose.IsUsable)
        {
            isAhead = true;
            return;
        }

        if (IsDynamic)
        {
            previous = Overridden(previous, pose);
            Shift(Overridden(Pose, pose));
        }
        (shown, hasNewPose, restingSteps) = (pose, true, 0);
        HasMoved |= hasStepped;
    }

    /// <summary>Takes over only what code has changed, so that a body that is steered sideways still falls.</summary>
    private BodyPose Overridden(BodyPose own, BodyPose set)
    {
        var origin = own.At(-centerOfMass);
        var position = Vector3.ConditionalSelect(
            Vector3.Equals(set.Position, shown.Position),
            origin.Position,
            set.Position
        );
        return new BodyPose(position, set.Rotation == shown.Rotation ? own.Rotation : set.Rotation).At(centerOfMass);
    }

    private void Place(BodyPose pose)
    {
        Native.Data.Orientation = pose.Rotation;
        Native.Position = pose.Position;
        Disturb();
    }

    /// <summary>
    /// For a dynamic body that code moves, such as a copy that follows its owner in every frame. Its box in the solver's
    /// tree, which is all that putting it there at once would add, follows in the next step, as every awake body's does.
    /// </summary>
    private void Shift(BodyPose pose)
    {
        (Native.Data.Orientation, Native.Data.Position) = (pose.Rotation, pose.Position);
        Disturb();
    }

    /// <summary>Moves by velocity, so that friction carries what lies on it and a blow sends things flying.</summary>
    private void Follow(int steps)
    {
        if (restingSteps >= StepsToRest)
        {
            Native.MotionType = MotionType.Static;
            return;
        }

        Native.MotionType = MotionType.Kinematic;
        Halt();
        restingSteps++;
        if (hasNewPose)
            Approach(steps);
        else
            isUnderWay &= restingSteps < StepsToRest / 2;
    }

    private void Approach(int steps)
    {
        var (stride, turn) = ((shown.Position - Pose.Position) / steps, TurnBetween(Pose, shown) / steps);
        var isJump = stride.Length() > (isUnderWay ? LongestStride : LongestFirstStride) || turn.Length() > WidestTurn;
        if (isJump)
            Place(shown);
        else
            (Native.Velocity, Native.AngularVelocity) = (stride / Clock.PhysicsStep, turn / Clock.PhysicsStep);
        (hasNewPose, isUnderWay, restingSteps) = (!isJump && steps > 1, true, 0);
    }

    /// <summary>Along the axis of the shortest turn, and as long as its angle in radians.</summary>
    private static Vector3 TurnBetween(BodyPose from, BodyPose to)
    {
        var turn = to.Rotation * Quaternion.Conjugate(from.Rotation);
        var axis = new Vector3(turn.X, turn.Y, turn.Z) * (turn.W < 0 ? -1 : 1);
        return axis.Unit() * 2 * MathF.Atan2(axis.Length(), MathF.Abs(turn.W));
    }
}
