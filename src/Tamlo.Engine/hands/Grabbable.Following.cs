namespace Tamlo.Engine;

// A held body is steered by its velocity and never placed, so walls and tables stop it as they stop any other.
public sealed partial class Grabbable
{
    /// <summary>The share of the way to the hand that it covers in a second, were it to keep its pace.</summary>
    private const float Eagerness = 25;

    private const float TopSpeed = 15;
    private const float PullSpeed = 8;
    private const float ArrivesWithin = 0.25f;

    /// <summary>A pull that has come no nearer for this many seconds is given up.</summary>
    private const float Patience = 0.6f;

    private Vector3 gripPoint;
    private Quaternion gripTurn;
    private (Vector3 ToGrip, float Height) slide;
    private bool isLoose;
    private (bool IsKinematic, bool HasGravity, Freeze Frozen) atRest;
    private CharacterCollider? bearer;
    private (float Distance, double Time) nearest;
    private (SceneObject? Parent, Vector3 Position, Quaternion Rotation) home;

    /// <summary>How it has moved over the last few steps, so that a throw survives a late release.</summary>
    internal Vector3 Swing { get; private set; }

    /// <summary>From its nose to where it is held.</summary>
    internal Vector3 NoseToGrip => Object.ToWorld(gripPoint) - (Nose ?? Object).Position;

    private RigidBody? Body => Object.Get<RigidBody>();

    protected internal override void OnPhysicsStep()
    {
        if (Holder is not { } hand)
        {
            Object.Get<Hinge>()?.Coast();
            return;
        }
        if (Object.Get<Hinge>() is { } hinge)
            hinge.Follow(hand);
        else
            Follow(hand);
    }

    private void Follow(Hand hand)
    {
        var way = Slides
            ? (hand.CarryPoint - slide.ToGrip) with { Y = slide.Height } - Object.Position
            : hand.CarryPoint - Object.ToWorld(gripPoint);
        var velocity = Vector3.Zero.MovedTowards(way * Eagerness, IsBeingPulled ? PullSpeed : TopSpeed);
        var rotation = hand.CarryRotation * gripTurn;
        if (Slides)
            rotation = Angles.Euler(0, rotation.ToEuler().Y, 0);
        if (Body is { IsRunning: true, IsKinematic: false } body)
        {
            // At each step, since a shared grab frees the axes when the room confirms it.
            if (Slides)
                body.Frozen |= Freeze.PositionY | Freeze.RotationX | Freeze.RotationZ;
            Swing = Vector3.Lerp(Swing, body.Velocity, body.Velocity.Length() > Swing.Length() ? 0.6f : 0.25f);
            (body.Velocity, body.AngularVelocity) = (velocity, TurnBetween(Object.Rotation, rotation) * Eagerness);
        }
        else
        {
            Object.Position += velocity * Clock.PhysicsStep;
            Object.Rotation = Quaternion.Slerp(Object.Rotation, rotation, Eagerness * Clock.PhysicsStep);
        }
        if (IsBeingPulled)
            WatchPull(hand, way.Length());
    }

    /// <summary>Along the axis of the shortest turn, in radians.</summary>
    private static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        var turn = to * Quaternion.Conjugate(from);
        var axis = new Vector3(turn.X, turn.Y, turn.Z).Unit() * (turn.W < 0 ? -1 : 1);
        return axis * float.DegreesToRadians(Angles.Between(from, to));
    }

    private void WatchPull(Hand hand, float distance)
    {
        if (distance < ArrivesWithin)
            Arrive(hand);
        else if (distance < nearest.Distance - 0.01f)
            nearest = (distance, Clock.Time);
        else if (Clock.Time > nearest.Time + Patience)
            Drop();
    }

    private void NoteGrip(Hand hand, Vector3 point)
    {
        (gripPoint, gripTurn) = (Object.ToLocal(point), Quaternion.Conjugate(hand.CarryRotation) * Object.Rotation);
        slide = (point - Object.Position, Object.Position.Y);
        (Swing, nearest) = (default, (float.MaxValue, Clock.Time));
        Object.Get<Hinge>()?.NoteGrip(hand);
    }

    private void Loosen(Hand hand)
    {
        (isLoose, bearer) = (true, hand.Bearer);
        IgnoreBearer(true);
        if (Body is not { } body)
            return;
        atRest = (body.IsKinematic, body.HasGravity, body.Frozen);
        body.IsKinematic &= KeepsKinematic;
        (body.HasGravity, body.Frozen) = (false, KeepsFrozen ? body.Frozen : Freeze.None);
    }

    private void Restore(Vector3 velocity)
    {
        if (!isLoose)
            return;
        isLoose = false;
        IgnoreBearer(false);
        if (Body is not { } body)
            return;
        (body.IsKinematic, body.HasGravity, body.Frozen) = atRest;
        body.Velocity = velocity;
    }

    private void Settle()
    {
        if (Berth is { IsSeat: true } seat)
        {
            Object.Rotation = seat.Object.Rotation;
            Object.Position += seat.Object.Position - (Nose ?? Object).Position;
            Still();
        }
        else if (ReturnsHome && Object.Parent == home.Parent)
        {
            (Object.LocalPosition, Object.LocalRotation) = (home.Position, home.Rotation);
            Still();
        }
        Berth = null;
    }

    private void Still()
    {
        if (Body is { } body)
            (body.Velocity, body.AngularVelocity) = (default, default);
    }

    /// <summary>Otherwise whoever holds it could stand on it, or be shoved along by it.</summary>
    private void IgnoreBearer(bool ignore)
    {
        if (bearer.Exists())
            foreach (var collider in Object.AllInTree<Collider>().Where(each => !each.IsTrigger))
                collider.Ignore(bearer, ignore);
    }
}
