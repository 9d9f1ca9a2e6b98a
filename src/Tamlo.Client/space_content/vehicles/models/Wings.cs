namespace Tamlo.Client;

/// <summary>What the air does for the <see cref="Airplane"/> on its object: it carries it at speed, and turns it as it banks.</summary>
public sealed class Wings : Component
{
    /// <summary>From this many metres a second they carry all of its weight.</summary>
    public float FlyingSpeed = 8;

    /// <summary>In degrees a second, at full bank.</summary>
    public float TurnRate = 70;

    private Airplane Airplane => field ??= Object.Require<Airplane>();

    protected override void OnPhysicsStep()
    {
        if (!Airplane.Enabled)
            return;
        var body = Airplane.Rigidbody;
        var speed = Vector3.Dot(body.Velocity, Object.Forward);
        var airflow = Math.Min(1, MathF.Pow(speed / FlyingSpeed, 2));
        var drift = body.Velocity - Object.Forward * speed;
        body.Push((Axis.Up * Physics.Gravity - drift * 5) * airflow * body.Mass);
        Airplane.startLocalRotation *= Angles.Euler(0, -Airplane.H * TurnRate * Clock.PhysicsStep, 0);
    }
}
