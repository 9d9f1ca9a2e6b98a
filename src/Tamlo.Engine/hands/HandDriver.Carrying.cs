namespace Tamlo.Engine;

// What is held stays under the pointer, at a depth that the wheel sets, and keeps its attitude as the pointer moves.
public abstract partial class HandDriver
{
    /// <summary>For each point that the mouse moves while it turns a thing.</summary>
    public const float DegreesPerPoint = 0.5f;

    /// <summary>For each notch of the wheel, of a thing that slides.</summary>
    private const float DegreesPerNotch = 5;

    private const float NearestToEye = 0.3f;
    private const float FarthestAhead = 4;
    private const float NoseClearance = 0.021f;

    /// <summary>Until it is let go, so that one sees that it is in the hand.</summary>
    private const float SeatClearance = 0.025f;

    /// <summary>From this speed, in metres a second, to twice that, an upward flick turns into a throw forward.</summary>
    private const float FlickSpeed = 0.45f;

    /// <summary>How far beyond the shoulder the thing is, so that zooming the camera does not move it.</summary>
    private float ahead;

    /// <summary>How far the user has turned the thing, as seen from the camera's heading.</summary>
    private Quaternion attitude = Quaternion.Identity;

    /// <summary>How far from the shoulder a pulled thing comes to rest.</summary>
    private protected abstract float PullsTo { get; }

    private float ShoulderDepth => Vector3.Dot(Active.Shoulder - Sight.Origin, Sight.Direction);

    private bool IsTurning
    {
        get;
        set
        {
            if (field != value)
                App.Window.HoldsPointer = field = value;
        }
    }

    private protected static Quaternion HeadingOf(SceneObject eye) => Angles.Euler(0, eye.Euler.Y, 0);

    /// <summary>Closes and opens the active hand as its grip action says. A click may do both in one frame.</summary>
    private protected void WorkGrip(SceneObject eye)
    {
        var (hand, grip) = (Active, Active.Actions.Grip.In(App));
        if (grip.WasPressed && !IsHolding)
        {
            (attitude, hand.CarryRotation) = (Quaternion.Identity, HeadingOf(eye));
            hand.Press();
            var depth = Vector3.Dot(hand.CarryPoint - Sight.Origin, Sight.Direction);
            ahead = hand.Held is { IsBeingPulled: true } ? PullsTo : depth - ShoulderDepth;
        }
        if (grip.IsPressed)
            return;
        // The pointer may have come onto a place in the very frame that the button was let go, which at a few frames
        // a second is as long as a person holds still there.
        if (hand.Held is { IsBeingPulled: false, BerthKind: not "" } held)
            held.Berth = Berth.Along(Sight, held, hand);
        hand.Release(Thrown(hand.Held, HeadingOf(eye).Apply(Axis.Forward)));
    }

    /// <summary>A mouse can't swing into the picture, so a flick up the screen stands for that.</summary>
    private static Vector3 Thrown(Grabbable? thing, Vector3 forward)
    {
        var swing = thing is { IsBeingPulled: false } ? thing.Swing : default;
        var flick = swing.Y * Math.Clamp(swing.Y / FlickSpeed - 1, 0, 1);
        return swing + (forward * 1.5f - Axis.Up * 0.5f) * flick;
    }

    /// <summary>Moves what is held farther by notches of the wheel, or turns it if it slides.</summary>
    internal void Push(float notches)
    {
        if (Active.Held is { Slides: true })
            Turn(new(notches * DegreesPerNotch, 0));
        else
            ahead = Math.Max(
                NearestToEye - ShoulderDepth,
                Math.Min(ahead + notches * 0.05f * Math.Max(1, ahead), FarthestAhead)
            );
    }

    /// <param name="degrees">X about the vertical, and Y over and away from the eye.</param>
    internal void Turn(Vector2 degrees)
    {
        var over = Angles.Around(Axis.Right, Active.Held is { Slides: true } ? 0 : degrees.Y);
        attitude = Quaternion.Normalize(Angles.Around(Axis.Up, degrees.X) * over * attitude);
    }

    private void Carry(SceneObject eye)
    {
        if (Active.Held is not { } held)
            return;
        if (IsTurning)
            Turn(-Motion * DegreesPerPoint);
        Active.CarryRotation = HeadingOf(eye) * attitude;
        if (held.Slides)
        {
            Slide();
            return;
        }

        // It glides over a table instead of being pressed into it, where friction would hold it fast.
        var depth = Math.Max(NearestToEye, ShoulderDepth + ahead);
        var scenery = App.Physics.CastRay(Sight, depth, Physics.Castable & ~Layer.Player, except: held.Object);
        var surface = scenery is { Collider: { Body: null } and not CharacterCollider } ? scenery : null;
        Active.CarryPoint = Sight.At(surface?.Distance ?? depth);
        if (held.Nose is not null || held.BerthKind != "")
            LeadByTheNose(held, surface);
    }

    /// <summary>It stays where it is while the pointer is above the horizon.</summary>
    private void Slide()
    {
        if ((Active.CarryPoint.Y - Sight.Origin.Y) / Sight.Direction.Y is > 0 and < Hand.Range and var distance)
            Active.CarryPoint = Sight.At(distance);
    }

    /// <summary>A thing without a nose is led only into a berth, and otherwise held where it was taken.</summary>
    private void LeadByTheNose(Grabbable held, CastHit? surface)
    {
        held.Berth = Berth.Along(Sight, held, Active);
        if (held.Berth is null && held.Nose is null)
            return;
        var spot = Active.CarryPoint + (surface?.Normal * NoseClearance ?? default);
        if (held.Berth is { } berth)
        {
            spot = berth.Object.Position + Axis.Up * (berth.IsSeat ? SeatClearance : 0);
            ahead =
                (held.ShownAt > 0 ? held.ShownAt : Vector3.Dot(spot - Sight.Origin, Sight.Direction)) - ShoulderDepth;
        }
        Active.CarryPoint = spot + held.NoseToGrip;
    }
}
