namespace Tamlo.Engine;

/// <summary>
/// Makes the colliders on its object and below it one solid thing that falls and is pushed about. To put it somewhere,
/// set its object's pose. Directions are the world's.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>In kilograms.</summary>
    public float Mass
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Shifts its centre of mass from the middle of its colliders, along its object's axes.</summary>
    public Vector3 MassOffset
    {
        get;
        set => Change(ref field, value);
    }

    public bool HasGravity
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>A kinematic body is moved only by code. It pushes others, and nothing pushes it.</summary>
    public bool IsKinematic
    {
        get;
        set => Change(ref field, value);
    }

    public Freeze Frozen
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How quickly it slows down by itself: at 1, about two thirds of its speed are gone in a second.</summary>
    public float Damping
    {
        get;
        set => Change(ref field, value);
    }

    public float AngularDamping
    {
        get;
        set => Change(ref field, value);
    } = 0.05f;

    /// <summary>In metres a second. Only a running, dynamic body's can be set; a kinematic one's follows from its moves.</summary>
    [Transient]
    public Vector3 Velocity
    {
        get => Current?.Velocity ?? default;
        set => Current?.Velocity = value;
    }

    /// <summary>Along the axis it turns around, in radians a second.</summary>
    [Transient]
    public Vector3 AngularVelocity
    {
        get => Current?.AngularVelocity ?? default;
        set => Current?.AngularVelocity = value;
    }

    /// <summary>A body at rest is not simulated until it is touched, pushed, moved or changed.</summary>
    public bool IsAsleep => Current?.IsAwake != true;

    internal SolverBody? Twin { get; private set; }

    private SolverBody? Current
    {
        get
        {
            if (Twin is not null)
                App.Physics.TakeInChanges();
            return Twin;
        }
    }

    public Vector3 VelocityAt(Vector3 point) => Current?.VelocityAt(point) ?? default;

    /// <summary>A blow, in newton seconds, at a point in the world or else at its centre of mass.</summary>
    public void Strike(Vector3 impulse, Vector3? at = null) => Current?.Strike(impulse, at);

    /// <summary>A force, in newtons, for one physics step.</summary>
    public void Push(Vector3 force, Vector3? at = null) => Strike(force * Clock.PhysicsStep, at);

    /// <summary>A torque, in newton metres, for one physics step.</summary>
    public void Twist(Vector3 torque) => Current?.Spin(torque * Clock.PhysicsStep);

    protected override void OnEnable()
    {
        Twin = App.Physics.Solver.Add(Object, this);
        RegroupColliders();
    }

    protected override void OnDisable()
    {
        Twin?.Remove();
        Twin = null;
        RegroupColliders();
    }

    private void RegroupColliders()
    {
        foreach (var collider in Object.AllInTree<Collider>())
            collider.MarkChanged();
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Twin?.MarkAltered();
    }
}
