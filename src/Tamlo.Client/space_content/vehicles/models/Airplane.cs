/*
 * OnPhysicsStep pushes the body and sets its rotation from the stick, while OnFrame works the
 * throttle, the mass, the flaps and the propeller. The heading lives in startLocalRotation, not in
 * the object's own rotation: Wings turns it according to H, and the next physics step builds on
 * it. OnEnable stores the mass and throttle that OnDisable puts back.
 */
namespace Tamlo.Client;

/// <summary>An arcade airplane: pushed along its nose, which the stick tips a little from its start rotation.</summary>
public sealed class Airplane : Component
{
    private const float Lightest = 25;
    private const float FullThrottle = 150;
    private const float Tip = 10;

    /// <summary>It reads the controls on the screen too, and its throttle can be changed.</summary>
    public bool Active;

    public string horizontalAxis = Axes.Horizontal;
    public string verticalAxis = Axes.Vertical;
    public string jumpButton = Axes.Power;
    public ControlSurface elevator = null!;
    public ControlSurface aileronLeft = null!;
    public ControlSurface aileronRight = null!;
    public ControlSurface rudder = null!;

    /// <summary>The propeller.</summary>
    public HeliRotorController MainRotorController = null!;

    public RigidBody Rigidbody = null!;

    /// <summary>In newtons.</summary>
    public float throttle = 1;

    public float zrotForce = 1;
    public float rotupForce = 1;

    private (float Mass, float Throttle) atRest;

    public float H { get; private set; }
    public float V { get; private set; }
    public bool yawDefined { get; private set; }

    [Transient]
    public Quaternion startLocalRotation { get; set; }

    /// <summary>
    /// Whatever rotation the object has when enabled becomes its level flight.
    /// </summary>
    protected override void OnEnable()
    {
        (startLocalRotation, atRest) = (Object.LocalRotation, (Rigidbody.Mass, throttle));
        App.Hints.Show(this, new("Space", "Faster"), new("C", "Slower"), new("S W", "Climb, dive"), new("A D", "Turn"));
    }

    protected override void OnStart()
    {
        yawDefined = Axes.Current.Has(verticalAxis);
        if (yawDefined)
            return;
        Log.Error($"There is no input axis named \"{verticalAxis}\".");
        Log.Warning($"{Object.Name}: Yaw axis not defined. Rudder will not work correctly!");
    }

    protected override void OnPhysicsStep()
    {
        var (horizontal, vertical) = (Read(horizontalAxis), Read(verticalAxis));
        Rigidbody.Push(Object.Forward * throttle);
        (H, V) = (-horizontal * zrotForce, vertical * rotupForce);
        // Built anew from the start rotation, so nothing adds up: a full stick tips it by 10
        // degrees, and a released one brings it level.
        Object.LocalRotation = startLocalRotation * Angles.Euler(vertical * Tip, 0, horizontal * -Tip);
    }

    protected override void OnFrame()
    {
        var power = MathF.Sign(Read(jumpButton));
        // More power makes it lighter: at throttle 50 a frame of climbing power takes off 5. The
        // lower bound is never above the resting mass, as Math.Clamp throws when its bounds are
        // crossed; a resting mass of 10 gives 10 and 10.
        var mass = Rigidbody.Mass - power * Math.Max(0, throttle) / 10;
        Rigidbody.Mass = Math.Clamp(mass, Math.Min(Lightest, atRest.Mass), atRest.Mass);

        elevator.targetDeflection = MathF.Sign(Read(verticalAxis));
        aileronRight.targetDeflection = Axes.Current.OfKeys(horizontalAxis);
        aileronLeft.targetDeflection = -aileronRight.targetDeflection;
        rudder.targetDeflection = Axes.Current.OfKeys(verticalAxis);
        MainRotorController.RotarSpeed = throttle * 80;

        if (Active && (power > 0 ? throttle < FullThrottle : throttle >= 0))
            throttle += power;
    }

    /// <summary>
    /// The propeller is stopped here because OnFrame, which sets its speed, no longer runs.
    /// </summary>
    protected override void OnDisable() =>
        ((Rigidbody.Mass, throttle), MainRotorController.RotarSpeed, H) = (atRest, 0, 0);

    private float Read(string axis) => Active ? Axes.Current.OfEither(axis) : Axes.Current.OfKeys(axis);
}
