namespace Tamlo.Engine;

public enum DriveType
{
    FrontWheelDrive,
    BackWheelDrive,
    FourWheelDrive,
}

public enum SpeedUnit
{
    MPH,
    KPH,
}

/// <summary>Carries, drives, brakes and steers the body on its object. With nobody at the controls it brakes to a stop.</summary>
public sealed partial class CarModel : Component
{
    /// <summary>The sideways acceleration that full lock asks for at speed, so that a held key never spins the car.</summary>
    private const float Cornering = 24;

    /// <summary>From straight to full lock takes this many seconds.</summary>
    private const float SteeringTime = 0.22f;

    /// <summary>Below this many metres a second a pedal drives; above it, the one against the motion brakes.</summary>
    private const float Crawl = 0.6f;

    private const float Stillness = 0.02f;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public SprungWheel[] Wheels = [];

    public DriveType Drive = DriveType.FourWheelDrive;
    public SpeedUnit Unit = SpeedUnit.KPH;
    public float TopSpeed = 200;
    public float MaxSteerAngle = 34;

    /// <summary>From 0 to 1: how firmly its motion is turned to where it points.</summary>
    public float SteerHelper = 0.3f;

    /// <summary>From 0 to 1: how much of the torque is cut while a wheel spins by more than <see cref="SlipLimit"/>.</summary>
    public float TractionControl = 0.5f;

    public float SlipLimit = 0.3f;

    /// <summary>Over all wheels, in newton metres, as are the next two.</summary>
    public float FullTorque = 3600;

    public float ReverseTorque = 2400;
    public float BrakeTorque = 6400;

    /// <summary>In newtons for each metre a second.</summary>
    public float Downforce = 100;

    private (float Steering, float Gas, float Brake, float Handbrake)? pedals;
    private float lockShare;

    /// <summary>In metres a second; negative in reverse.</summary>
    public float Speed => Vector3.Dot(Body.Velocity, Object.Forward);

    /// <summary>From 0 to 1.</summary>
    public float AccelInput => pedals?.Gas ?? 0;

    private RigidBody Body => field ??= Object.Require<RigidBody>();
    private float Fastest => TopSpeed / (Unit == SpeedUnit.KPH ? 3.6f : 2.237f);

    /// <summary>Holds the controls so until the next call, or until <see cref="LetGo"/>.</summary>
    /// <param name="accel">Counts from 0 to 1.</param>
    /// <param name="footbrake">Counts from 0 to -1, so that one axis can be given for both. At a standstill it reverses.</param>
    public void Move(float steering, float accel, float footbrake, float handbrake) =>
        pedals = (
            Math.Clamp(steering, -1, 1),
            Math.Clamp(accel, 0, 1),
            -Math.Clamp(footbrake, -1, 0),
            Math.Clamp(handbrake, 0, 1)
        );

    public void LetGo() => pedals = null;

    protected internal override void OnPhysicsStep()
    {
        if (Body is not { IsKinematic: false, HasGravity: true })
            return;
        var (steering, gas, brake, handbrake) = pedals ?? default;
        TurnWheels(steering);
        ChangeGear();
        var (drive, braking) = Torques(gas, brake);
        Span<(Vector3 Force, Vector3 At)> forces = stackalloc (Vector3, Vector3)[Wheels.Length];
        var load = 0f;
        for (var index = 0; index < Wheels.Length; index++)
        {
            var locked = index < 2 ? 0 : handbrake;
            var held = (braking + locked * BrakeTorque) / Wheels.Length;
            forces[index] = Wheels[index]
                .Bear(Body.Mass / Wheels.Length, drive * DriveShare(index), held, 1 - 0.4f * locked);
            load += Wheels[index].Load;
        }

        if (drive == 0 && IsSettled(load))
        {
            // Exactly what gravity is about to take: left to its springs, it would tremble for ever in the last digits.
            (Body.Velocity, Body.AngularVelocity) = (Axis.Up * Physics.Gravity * Clock.PhysicsStep, default);
            return;
        }
        if (load > 0)
            HoldTheRoad(handbrake);
        foreach (var (force, at) in forces)
            Body.Push(force, at);
    }

    private void TurnWheels(float steering)
    {
        var step = Clock.PhysicsStep / SteeringTime;
        lockShare += Math.Clamp(steering - lockShare, -step, step);
        var wheelbase = Vector3.Distance(Wheels[0].Object.Position, Wheels[2].Object.Position);
        var gripped = float.RadiansToDegrees(MathF.Atan2(wheelbase * Cornering, Speed * Speed));
        Wheels[0].Steer = Wheels[1].Steer = lockShare * Math.Min(MaxSteerAngle, gripped);
    }

    private (float Drive, float Brake) Torques(float gas, float brake)
    {
        var (speed, wish) = (Speed, gas - brake);
        if (wish == 0)
            return (0, BrakeTorque * (pedals is null || MathF.Abs(speed) < Crawl ? 1 : 0.2f));
        if (speed * MathF.Sign(wish) < -Crawl)
            return (0, BrakeTorque * MathF.Abs(wish));

        var (torque, limit) = wish > 0 ? (FullTorque, Fastest) : (ReverseTorque, Fastest / 3);
        var left = Math.Clamp(1 - MathF.Pow(speed / limit, 2), -1, 1);
        var isSpinning = false;
        foreach (var wheel in Wheels)
            isSpinning |= wheel.Slip > SlipLimit;
        return (wish * torque * left * (isSpinning ? 1 - TractionControl : 1), 0);
    }

    private float DriveShare(int wheel) =>
        Drive == DriveType.FourWheelDrive ? 0.25f
        : Drive == DriveType.FrontWheelDrive == wheel < 2 ? 0.5f
        : 0;

    private bool IsSettled(float load) =>
        Body.Velocity.Length() < Stillness
        && Body.AngularVelocity.Length() < Stillness
        && MathF.Abs(load / (Body.Mass * Physics.Gravity) - 1) < Stillness;

    private void HoldTheRoad(float handbrake)
    {
        var slide = Object.Right * Vector3.Dot(Body.Velocity, Object.Right);
        Body.Push(
            -Object.Up * Downforce * MathF.Abs(Speed) - slide * Body.Mass * 5 * SteerHelper * (1 - handbrake / 2)
        );
    }
}
