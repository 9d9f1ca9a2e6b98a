namespace Tamlo.Engine;

/// <summary>
/// A wheel as a spring and a tyre at the end of a ray. Its object marks where the hub rests under its share of the weight.
/// </summary>
public sealed class SprungWheel : Component
{
    /// <summary>The share of a sideways slide that a tyre stops in one step. With all of it, four would fight each other.</summary>
    private const float Bite = 0.45f;

    /// <summary>What rolls and steers, a child of this object.</summary>
    public SceneObject Mesh = null!;

    public float Radius = 0.35f;

    /// <summary>How far it drops when the weight is taken off it. The less, the harder the spring.</summary>
    public float Droop = 0.14f;

    /// <summary>At 1 the body settles without a bounce.</summary>
    public float Damping = 0.6f;

    /// <summary>The force that the tyre can pass on for each newton that it carries.</summary>
    public float Grip = 1.7f;

    private Vector3 lastPosition;
    private float roll;

    /// <summary>In degrees to the right.</summary>
    [Transient]
    public float Steer { get; set; }

    /// <summary>What it carried in the last step, in newtons.</summary>
    public float Load { get; private set; }

    /// <summary>By what share the drive exceeded its grip in the last step.</summary>
    public float Slip { get; private set; }

    private RigidBody Body => field ??= Object.GetInParents<RigidBody>()!;
    private float Size => Radius * Object.Scale.Y;

    /// <summary>Holds up its share of the body for one step.</summary>
    /// <param name="share">In kilograms.</param>
    /// <param name="drive">A torque, as is <paramref name="brake"/>.</param>
    /// <param name="grip">The share of its grip that it has.</param>
    /// <returns>The force on the body and where it acts, to be applied once every wheel has felt the same motion.</returns>
    public (Vector3 Force, Vector3 At) Bear(float share, float drive, float brake, float grip)
    {
        (Load, Slip) = (0, 0);
        if (Ground() is not { } ground)
            return default;

        var velocity = Body.VelocityAt(ground.Point);
        var rate = MathF.Sqrt(Physics.Gravity / Droop);
        var spring = rate * rate * (Droop + Lift(ground)) - 2 * Damping * rate * Vector3.Dot(velocity, ground.Normal);
        Load = share * Math.Clamp(spring, 0, 5 * Physics.Gravity);

        var side = Angles.Around(Object.Up, Steer).Apply(Object.Right);
        var ahead = Vector3.Cross(side, ground.Normal).Unit();
        var (stopping, most) = (Bite * share / Clock.PhysicsStep, Load * Grip * grip);
        var across = Math.Clamp(-Vector3.Dot(velocity, side) * stopping, -most, most);
        var along = drive / Size + Math.Clamp(-Vector3.Dot(velocity, ahead) * stopping, -brake / Size, brake / Size);
        Slip = Math.Max(0, MathF.Abs(drive / Size) / Math.Max(1, most) - 1);
        var force = ground.Normal * Load + side * across + ahead * Math.Clamp(along, -most, most);
        // Halfway up to the hub: the body still leans in a turn, but no tyre has the leverage to roll it over.
        return (force, (ground.Point + Object.Position) / 2);
    }

    protected override void OnEnable() => lastPosition = Object.Position;

    /// <summary>Goes by how its object has moved, so that a copy which only follows its owner rolls too.</summary>
    protected internal override void OnLateFrame()
    {
        var travel = Vector3.Dot(Object.Position - lastPosition, Object.Forward);
        var turn = Angles.Euler(roll = Angles.Wrap(roll + float.RadiansToDegrees(travel / Size)), Steer, 0);
        if (Object.Position == lastPosition && turn == Mesh.LocalRotation)
            return;
        lastPosition = Object.Position;
        Mesh.Position = Object.Position + Object.Up * (Ground() is { } ground ? Math.Min(Lift(ground), Droop) : -Droop);
        Mesh.LocalRotation = turn;
    }

    private CastHit? Ground() =>
        App.Physics.CastRay(
            new(Object.Position + Object.Up * Size, -Object.Up),
            2 * Size + Droop,
            Layer.Default | Layer.Grabbable,
            except: Body.Object
        );

    /// <summary>How far the ground pushes the hub above its place of rest.</summary>
    private float Lift(CastHit ground) => 2 * Size - ground.Distance;
}
