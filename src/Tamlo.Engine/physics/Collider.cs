namespace Tamlo.Engine;

/// <summary>A shape that bodies bump into and casts hit. It is part of the nearest body at or above its object.</summary>
public abstract class Collider : Component
{
    private HashSet<Collider>? ignored;
    private ConvexShape shape;
    private bool isQueued;

    /// <summary>A trigger stops nothing; it only reports what is inside it.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>At 0 everything slides on it, however rough.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The share of its speed that a body keeps when it rebounds, from 0 to 1. The bouncier of two decides.</summary>
    public float Bounce { get; set; }

    /// <summary>The nearest running body at or above its object.</summary>
    public RigidBody? Body
    {
        get
        {
            for (var at = Object; at is not null; at = at.Parent)
            for (var i = 0; i < at.Components.Count; i++)
                if (at.Components[i] is RigidBody { IsRunning: true } body)
                    return body;
            return null;
        }
    }

    /// <summary>A box in the world around it.</summary>
    public Bounds Bounds => Describe().Bounds;

    /// <summary>Its shape in the world, as of the last time physics took in changes.</summary>
    internal ref readonly ConvexShape Shape => ref shape;

    /// <summary>The solver's copy of its body. Without a body it has one to itself, which only code moves.</summary>
    internal SolverBody? Carrier { get; private set; }

    /// <summary>The round of overlap checks that first saw its present shape and settings.</summary>
    internal long ChangedRound { get; private set; }

    /// <summary>Tells which of two colliders comes first in a pair.</summary>
    internal int Number { get; private set; }

    /// <summary>Lets it and another pass through each other unreported, or with false meet again.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        ignored ??= [];
        ignored.RemoveWhere(static each => each.IsDestroyed);
        other.ignored?.Remove(this);
        if (ignore)
            ignored.Add(other);
        else
            ignored.Remove(other);
        Carrier?.Disturb();
        other.Carrier?.Disturb();
        MarkChanged();
        other.MarkChanged();
    }

    protected override void OnEnable()
    {
        Number = Number > 0 ? Number : App.Physics.NextNumber();
        Object.Moved += MarkChanged;
        MarkChanged();
    }

    protected override void OnDisable()
    {
        Object.Moved -= MarkChanged;
        Withdraw();
    }

    internal bool Ignores(Collider other) => ignored?.Contains(other) == true || other.ignored?.Contains(this) == true;

    internal void MarkChanged()
    {
        if (isQueued || !IsRunning)
            return;
        isQueued = true;
        App.Physics.Queue(this);
    }

    internal void TakeInChanges(Physics physics)
    {
        isQueued = false;
        if (!IsRunning)
            return;
        // Reading the pose is what makes the object report its next move.
        _ = Object.PoseVersion;
        shape = Describe();
        ChangedRound = physics.OverlapRound;
        if (!shape.IsUsable)
        {
            Withdraw();
            return;
        }

        var body = Body;
        if (Carrier is null || Carrier.Owner != body || Carrier.IsRemoved)
        {
            Carrier?.Drop(this);
            Carrier = body?.Twin ?? physics.Solver.Add(Object, owner: null);
        }
        Carrier.Carry(this);
        physics.List(this);
    }

    /// <summary>Its shape in the world, from its settings and its object's pose.</summary>
    private protected abstract ConvexShape Describe();

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        MarkChanged();
    }

    private void Withdraw()
    {
        Carrier?.Drop(this);
        Carrier = null;
        App.Physics.Unlist(this);
    }
}
