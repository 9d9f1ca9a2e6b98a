namespace Tamlo.Engine;

/// <summary>
/// Stands in for a headset and its controllers, on the object of a <see cref="VrRig"/>. A right drag turns the head, and
/// the mouse aims one hand at whatever is under the pointer while the other rests.
/// </summary>
public sealed class MousePoses : HandDriver
{
    private const float LookSpeed = 0.2f;
    private const float ArmLength = 0.54f;

    /// <summary>How quickly a hand glides to its place, as a share of the way each second.</summary>
    private const float Glide = 18;

    // From the eyes, for the right hand. One at rest keeps below a tablet or menu that floats before the eyes.
    private static readonly Vector3 ShoulderOffset = new(0.17f, -0.22f, -0.08f);
    private static readonly Vector3 AimingOffset = new(0.17f, -0.17f, 0.42f);
    private static readonly Vector3 RestingOffset = new(0.24f, -0.3f, 0.4f);
    private static readonly Vector3 EyesFromNeck = new(0, 0.1f, 0.09f);

    /// <summary>Between an empty hand and what it points at, seen from the eyes, so that it hides neither a key nor a button.</summary>
    private const float Clearance = 16 * MathF.PI / 180;

    /// <summary>How far out towards the edges of the picture a pointing hand may go.</summary>
    private const float InView = 0.8f;

    /// <summary>From what is held, so that the hand does not hide a small thing.</summary>
    private static readonly Vector3 HoldingOffset = new(0.06f, -0.08f, -0.1f);

    private InputAction look = null!;
    private InputAction swap = null!;
    private bool isLeftActive;
    private bool isLooking;
    private Vector2 gaze;

    public override Hand Active => isLeftActive ? Rig.LeftHand : Rig.RightHand;

    private protected override float PullsTo => 0.65f;

    private VrRig Rig => field ??= Object.Require<VrRig>();
    private Hand Resting => isLeftActive ? Rig.RightHand : Rig.LeftHand;
    private HandBeam Beam => Active.Object.Require<HandBeam>();

    protected override void OnCreate()
    {
        base.OnCreate();
        look = App.Input.Action("Headset", "Look").Bind(Key.MouseRight);
        swap = App.Input.Action("Headset", "SwapHands").Bind(Key.Q);
    }

    /// <summary>Turns the head back the way the body faces, keeping how far it looks up or down.</summary>
    public void LookAhead() => gaze.X = 0;

    private protected override void Drive(SceneObject eye)
    {
        App.Ui.MousePicksWorld = false;
        App.Hints.Show(Rig, new("Right drag", "Look"), new("Q", "Other hand"));
        if (swap.WasPressed)
        {
            PutDown();
            isLeftActive = !isLeftActive;
        }

        var target = IsHolding ? Active.CarryPoint : Sight.At(DistanceAlong(Sight));
        Pose(Resting, RestingOffset, null);
        Pose(Active, AimingOffset, target);
        if (!Beam.Point(IsOffWorld ? null : RayTo(target), Wheel))
            WorkGrip(eye);
        else if (!Active.Actions.Grip.In(App).IsPressed)
            Active.Release(default);
        Look();
    }

    private protected override void Suspend()
    {
        PutDown();
        base.Suspend();
        App.Hints.Show(Rig);
        App.Window.HoldsPointer = isLooking = false;
    }

    private void PutDown()
    {
        Beam.SwitchOff();
        RestActiveHand();
    }

    private void Look()
    {
        if (look.IsPressed != isLooking)
            App.Window.HoldsPointer = isLooking = look.IsPressed;
        if (isLooking)
            gaze += Motion * LookSpeed;
        gaze.Y = Math.Clamp(gaze.Y, -80, 80);
        var rotation = Angles.Euler(gaze.Y, gaze.X, 0);
        Rig.TrackHead(Axis.Up * (VrRig.EyeHeight - EyesFromNeck.Y) + rotation.Apply(EyesFromNeck), rotation);
    }

    private float DistanceAlong(Ray ray) =>
        App.Ui.Pick(null, ray)?.Distance ?? Active.Look(ray)?.Distance ?? Hand.Range;

    /// <summary>The hand's own ray, unless something that the eye sees past is in its way.</summary>
    private Ray RayTo(Vector3 target)
    {
        var own = new Ray(Active.Object.Position, target - Active.Object.Position);
        return Vector3.Distance(own.At(DistanceAlong(own)), target) < 0.005f ? own : Sight;
    }

    /// <summary>The place, or one as far from the eyes that is turned away from the point until it no longer hides it.</summary>
    private static Vector3 ClearOf(SceneObject eyes, Vector3 place, Vector3 point)
    {
        var (sight, toHand) = (Vector3.Normalize(point - eyes.Position), place - eyes.Position);
        var (reach, along) = (toHand.Length(), Vector3.Dot(Vector3.Normalize(toHand), sight));
        if (along <= MathF.Cos(Clearance))
            return place;
        var away = toHand / reach - sight * along;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -eyes.Up;
        return eyes.Position + (sight * MathF.Cos(Clearance) + away * MathF.Sin(Clearance)) * reach;
    }

    private Vector3 PointingFrom(SceneObject head, Vector3 offset, Vector3 point) =>
        ClearOf(head, KeptInView(AimedFrom(head, offset, point).MovedTowards(point, 0.05f), point), point);

    /// <summary>
    /// Where the hand would be if the head turned to the point. The arm then points where the ray goes, as a user's
    /// does, and others see it reach up, down and aside, not only its wrist turn.
    /// </summary>
    private static Vector3 AimedFrom(SceneObject head, Vector3 offset, Vector3 point) =>
        head.Position + Angles.Looking(point - head.Position, head.Up).Apply(offset);

    /// <summary>
    /// The place, or one as far from the eyes within the picture, so that the user still sees the hand. One that points
    /// low may leave it at the foot, as anyone's would, and its ray still comes up into the picture.
    /// </summary>
    private Vector3 KeptInView(Vector3 place, Vector3 point)
    {
        var eyes = Rig.Head;
        var tall = MathF.Tan(eyes.FieldOfView * MathF.PI / 360) * InView;
        var (local, through) = Through(place);
        var lowest = Math.Min(-tall, 2 * Through(point).Direction.Y);
        through = Vector2.Clamp(through, new(-tall * eyes.Aspect, lowest), new(tall * eyes.Aspect, tall));
        return eyes.Object.ToWorld(Vector3.Normalize(new(through, 1)) * local.Length());

        (Vector3 Local, Vector2 Direction) Through(Vector3 world)
        {
            var local = eyes.Object.ToLocal(world);
            return (local, new Vector2(local.X, local.Y) / Math.Max(local.Z, 1e-3f));
        }
    }

    private void Pose(Hand hand, Vector3 offset, Vector3? target)
    {
        var (head, side) = (Rig.Head.Object, new Vector3(hand.IsLeft ? -1 : 1, 1, 1));
        hand.Shoulder = head.Position + HeadingOf(head).Apply(ShoulderOffset * side);
        var place = head.ToWorld(offset * side);
        if (target is { } point)
            place = hand.Held is null
                ? PointingFrom(head, offset * side, point)
                : point + head.Rotation.Apply(HoldingOffset * side);
        place = hand.Shoulder.MovedTowards(place, ArmLength);

        hand.Object.Position = Vector3.Lerp(hand.Object.Position, place, Math.Min(1, Glide * Clock.Delta));
        hand.Object.Rotation = target is { } aim
            ? Angles.Looking(hand.Held is null ? aim - hand.Object.Position : aim - hand.Shoulder)
            : head.Rotation * Angles.Euler(-15, -10 * side.X, 0);
    }
}
