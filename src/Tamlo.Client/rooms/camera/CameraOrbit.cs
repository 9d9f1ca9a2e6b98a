namespace Tamlo.Client;

/// <summary>Keeps its camera at some distance from a target, looking at it, and on the target's side of every wall.</summary>
public sealed partial class CameraOrbit : Component
{
    public const float NotSet = -9999;

    /// <summary>A ball of this radius holds the corners of the near plane, which a line would let through a wall.</summary>
    private const float Girth = 0.1f;

    /// <summary>
    /// How far the camera keeps from a wall beside it, where the room allows: a view along a wall from closer shows
    /// what is beyond its windows and the frames in the foreground, as if from outside.
    /// </summary>
    private const float SideRoom = 0.4f;

    /// <summary>How quickly it takes that step: most of it in a quarter of a second.</summary>
    private const float SideEasing = 12;

    /// <summary>What can move and is no larger than this across is looked past, or every book would jolt the view.</summary>
    private const float LooseThing = 1.5f;

    /// <summary>
    /// Pressed nearer than this to its target by a wall, the camera is down at the target's height, as it is about to
    /// be inside the avatar, which is hidden then: against a wall one looks through one's own eyes.
    /// </summary>
    private const float AtTheEyes = AvatarVisibility.TooClose + 0.15f;

    public SceneObject? target;

    /// <summary>How far above the target the camera turns.</summary>
    public float targetHeight = 0.3f;

    /// <summary>At the start.</summary>
    public float distance = 5;
    public float offsetFromWall = 0.1f;
    public float maxDistance = 2;
    public float minDistance = 0.1f;
    public float yMinLimit = -80;
    public float yMaxLimit = 80;
    public float xMinLimit = -360;
    public float xMaxLimit = 360;

    /// <summary>How quickly it swings behind the target.</summary>
    public float rotationDampening = 3;

    /// <summary>How quickly it moves to the wanted distance.</summary>
    public float zoomDampening = 5;
    public Layer collisionLayers = Layer.None;

    /// <summary>If set, the pitch that it takes whenever it is enabled.</summary>
    public float initRotY = NotSet;

    /// <summary>If set to anything, it looks the way the player faces whenever it is enabled.</summary>
    public float initRotX = NotSet;

    /// <summary>How far to its right it stands from where it looks at its target from.</summary>
    private float sideShift;

    /// <summary>While it trails its target, the distance and the height to go back to.</summary>
    private (float Distance, float Height)? beforeTrailing;

    /// <summary>The yaw.</summary>
    public float xDeg { get; private set; }

    /// <summary>The pitch.</summary>
    public float yDeg { get; private set; }
    public float currentDistance { get; private set; }
    public float desiredDistance { get; private set; }

    /// <summary>The wanted distance, or as much of it as the walls leave.</summary>
    public float correctedDistance { get; private set; }

    /// <summary>Looks the way that the player faces, as on arrival.</summary>
    public void LookAhead() => TakeStartingAngles();

    /// <summary>From now on it swings behind its target whenever it is not being turned.</summary>
    public void Trail(float atDistance, float height)
    {
        beforeTrailing ??= (desiredDistance, targetHeight);
        (desiredDistance, targetHeight) = (atDistance, height);
    }

    public void StopTrailing() =>
        ((desiredDistance, targetHeight), beforeTrailing) = (beforeTrailing ?? (desiredDistance, targetHeight), null);

    protected override void OnEnable() => TakeStartingAngles();

    protected override void OnStart()
    {
        if (allowMouseInputY)
            yDeg = Angles.Delta(0, Object.Euler.X);
        currentDistance = desiredDistance = correctedDistance = distance;
        RotateBehindTarget();
        TakeStartingAngles();
    }

    protected override void OnLateFrame()
    {
        if (!target.Exists() || PlayerMovement.Instance is { canRotate: false })
        {
            HoldPointer(false);
            return;
        }

        Turn();
        xDeg = ClampAngle(xDeg, xMinLimit, xMaxLimit);
        yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
        Object.Euler = new(yDeg, xDeg, 0);
        Zoom();
        Place(target.Position);
    }

    protected override void OnDisable() => HoldPointer(false);

    private static float ClampAngle(float angle, float min, float max) => Math.Clamp(angle % 360, min, max);

    private void TakeStartingAngles()
    {
        if (initRotX != NotSet && PlayerMovement.Instance is { } player)
            xDeg = Angles.Delta(0, player.Object.Euler.Y);
        if (initRotY != NotSet)
            yDeg = initRotY;
    }

    private void RotateBehindTarget()
    {
        var yaw = Object.Euler.Y;
        if (target.Exists())
            xDeg = yaw + Math.Min(1, rotationDampening * Clock.Delta) * Angles.Delta(yaw, target.Euler.Y);
    }

    private void Place(Vector3 from)
    {
        var wanted = float.Lerp(currentDistance, desiredDistance, Math.Min(1, Clock.Delta * zoomDampening));
        wanted = Math.Clamp(wanted, minDistance, maxDistance);
        var reach = Math.Max(wanted, desiredDistance);

        // The room behind, from the usual height, says how far down towards the eyes the camera comes.
        var height = Clearance(new(from, Axis.Up), targetHeight);
        var room = Clearance(new(from + Axis.Up * height, -Object.Forward), reach);
        var pivot = from + Axis.Up * height * Lift(room);
        var back = new Ray(pivot, -Object.Forward);

        // A wall has the last word, even over the least distance, and also while the camera is still zooming in.
        var clear = Clearance(back, reach);
        correctedDistance = Math.Min(desiredDistance, clear);
        currentDistance = Math.Min(wanted, clear);
        Object.Position = AwayFromSides(back.At(currentDistance));
    }

    /// <summary>
    /// The share of its height above the target that the camera keeps with so much room behind: all of it at its least
    /// distance, and none once it is as near as <see cref="AtTheEyes"/>, so that it goes into first person smoothly.
    /// </summary>
    private float Lift(float room)
    {
        if (minDistance <= AtTheEyes)
            return 1;
        var share = Math.Clamp((room - AtTheEyes) / (minDistance - AtTheEyes), 0, 1);
        return share * share * (3 - 2 * share);
    }

    /// <summary>
    /// Steps sideways from a wall on either hand, into the room that the other side leaves: smoothly, so that posts
    /// going by do not jolt the view, but never nearer a wall than it found room for.
    /// </summary>
    private Vector3 AwayFromSides(Vector3 at)
    {
        var right = (Object.Right with { Y = 0 }).Unit();
        if (right == default)
            return at + right * (sideShift = 0);
        var (toLeft, toRight) = (Clearance(new(at, -right), SideRoom), Clearance(new(at, right), SideRoom));
        // Between two walls it keeps to the middle. Near its target it comes back behind it by degrees, not at once.
        var wanted =
            (toRight - toLeft)
            / (toLeft < SideRoom && toRight < SideRoom ? 2 : 1)
            * Math.Clamp(currentDistance / SideRoom - 1, 0, 1);
        sideShift = Math.Clamp(
            float.Lerp(sideShift, wanted, 1 - MathF.Exp(-SideEasing * Clock.Delta)),
            -toLeft,
            toRight
        );
        return at + right * sideShift;
    }

    /// <summary>How much of some length is free along a ray.</summary>
    private float Clearance(Ray way, float length)
    {
        for (var passed = 0f; passed < length; )
        {
            var rest = new Ray(way.At(passed), way.Direction);
            if (
                App.Physics.CastSphere(
                    rest,
                    Girth,
                    length - passed + offsetFromWall,
                    collisionLayers,
                    except: target?.Root
                )
                is not { } hit
            )
                break;
            if (hit.Collider.Body is null || hit.Collider.Bounds.Size.Length() > LooseThing)
                return Math.Max(0, passed + hit.Distance - offsetFromWall);
            passed += hit.Distance + 0.002f;
        }
        return length;
    }
}
