/*
 * Each physics step reads the controls, looks for the ground, then lifts, pushes, turns and tilts
 * the body. ReadControls has to come first, since it sets the hMove and EngineForce that the later
 * steps use. Lift also leaves the ground's distance and point for the dust and for Dn. On the
 * driver's client contacts decide IsOnGround; WriteDrive and ReadDrive carry it to the others with
 * the engine force.
 */
namespace Tamlo.Client;

/// <summary>Flies a helicopter. Its lift fades with height, so each engine force has a height at which it hovers.</summary>
public sealed partial class HelicopterController : IVehicle
{
    public enum InputType
    {
        Keyboard,
        Mobile,
    }

    public enum Type
    {
        Combat,
        Cargo,
    }

    private const float GroundSearch = 300;

    /// <summary>On a mobile device it is always <see cref="InputType.Mobile"/>.</summary>
    public InputType inputType;

    public Type type;
    public Layer GroundMaskLayer = Layer.Default;
    public float TurnForce = 3;
    public float ForwardForce = 10;
    public float ForwardTiltForce = 20;
    public float TurnTiltForce = 30;
    public float HeightLimit = 100;
    public float turnTiltForcePercent = 1.5f;

    /// <summary>Kept for the scenes that set it; the turn does not depend on it.</summary>
    public float turnForcePercent = 1.3f;

    /// <summary>Its own, unless another is set.</summary>
    public RigidBody? HelicopterModel;

    /// <summary>
    /// Pairs of colliders, so with two skids down there are two entries, and lifting one skid does
    /// not yet count as taking off.
    /// </summary>
    private readonly HashSet<(Collider Own, Collider Other)> contacts = [];
    private Vector2 hMove;
    private Vector2 hTilt;
    private float hTurn;

    public bool IsOnGround { get; private set; } = true;
    public float distanceToGround { get; private set; }
    public Vector3 pointToGround { get; private set; }

    private RigidBody Body => HelicopterModel ??= Object.Require<RigidBody>();

    internal override void WriteDrive(List<object?> values) => values.AddRange([IsOnGround, _engineForce]);

    internal override void ReadDrive(object?[] values)
    {
        if (values is not [var isOnGround, var force])
            return;
        // Set before the force, because the EngineForce setter leaves turning rotors alone while
        // IsOnGround is false.
        IsOnGround = isOnGround as bool? ?? IsOnGround;
        EngineForce = NumberOr(force, EngineForce);
    }

    internal override void SwitchOff()
    {
        // Needs the joint and Cargo, so it comes before Cargo is cleared. Below, IsOnGround turns
        // true before the force becomes 0, or the setter would leave the rotors turning.
        Dn();
        base.SwitchOff();
        contacts.Clear();
        (IsOnGround, EngineForce, Cargo, hMove, hTilt, hTurn) = (true, 0, null, default, default, 0);
        Dust?.Limit = 0;
    }

    protected override void OnCreate()
    {
        if (DeviceManager.Instance.myDevice == device.MOBILE)
            inputType = InputType.Mobile;
    }

    protected override void OnEnable() =>
        App.Hints.Show(this, new("Space", "Climb"), new("C", "Sink"), new("W S", "Forward, back"), new("A D", "Turn"));

    /// <summary>
    /// Hangs a Cargo that was set beforehand; without one, Up returns at once.
    /// </summary>
    protected override void OnStart() => Up();

    protected override void OnPhysicsStep()
    {
        ReadControls();
        Lift();
        Travel();
        Tilt();
    }

    protected override void OnCollided(Collision collision)
    {
        contacts.Add((collision.Own, collision.Other));
        IsOnGround |= isDriver;
    }

    protected override void OnSeparated(Collision collision)
    {
        contacts.Remove((collision.Own, collision.Other));
        if (isDriver)
            IsOnGround = contacts.Count > 0;
    }

    private float Read(string axis) =>
        inputType == InputType.Mobile ? Axes.Current.OfEither(axis) : Axes.Current.OfKeys(axis);

    private void ReadControls()
    {
        hMove = ObeysInput && !IsOnGround ? new(Read(horizontalAxis), Read(verticalAxis)) : default;
        if (!ObeysInput)
            return;
        var power = Read(jumpButton) switch
        {
            > 0 => 0.1f,
            < 0 => -0.12f,
            _ => 0,
        };
        EngineForce = Math.Max(0, EngineForce + power + 0.1f * VehicleActions.Current.Collective.Value.X);
    }

    private void Lift()
    {
        // Starts 0.1 above the object's origin, so that ground level with the origin is still hit.
        // If nothing is hit, the last distance and point stay.
        var down = new Ray(Object.Position + Object.Up * 0.1f, -Object.Up);
        if (App.Physics.CastRay(down, GroundSearch, GroundMaskLayer, except: Object) is { } ground)
        {
            (distanceToGround, pointToGround) = (Vector3.Distance(Object.Position, ground.Point), ground.Point);
            isOverLand = ground.Collider.Body is null;
            Dust?.Object.Position = pointToGround;
        }
        // With a HeightLimit of 100, a force of 20 pushes like 10 at height 50, and like 0 from
        // 100 upwards.
        var thinning = Math.Clamp(Body.Object.Position.Y / HeightLimit, 0, 1);
        Body.Push(Body.Object.Up * Body.Mass * EngineForce * (1 - thinning));
    }

    private void Travel()
    {
        // Flying forward softens the turn: with X and Y both 1 it is 1 * (1.5 - 1) = 0.5, and with
        // Y at 0 it is the full 1.
        var turn = float.Lerp(
            hMove.X,
            hMove.X * (turnTiltForcePercent - MathF.Abs(hMove.Y)),
            Math.Clamp(hMove.Y, 0, 1)
        );
        hTurn = float.Lerp(hTurn, TurnForce * turn, Math.Clamp(TurnForce * Clock.PhysicsStep, 0, 1));
        Body.Twist(Body.Object.Up * hTurn * Body.Mass);
        Body.Push(Body.Object.Forward * Math.Max(0, ForwardForce * hMove.Y * Body.Mass));
    }

    private void Tilt()
    {
        hTilt = Vector2.Lerp(hTilt, hMove * new Vector2(TurnTiltForce, ForwardTiltForce), Clock.PhysicsStep);
        // Only pitch and roll are set. The yaw is read back from the body, so the turn that Twist
        // gave it is kept.
        Body.Object.LocalRotation = Angles.Euler(hTilt.Y, Body.Object.LocalEuler.Y, -hTilt.X);
    }
}
