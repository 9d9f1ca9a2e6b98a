namespace Tamlo.Client;

/// <summary>A minimal mover. It has no seats, and only the client that works it runs its controls.</summary>
public interface IoVehicle
{
    int numPassengers { get; set; }
    float speed { get; set; }
    List<SceneObject> seats { get; set; }

    void Move();
    void GetIn();
}

/// <summary>It is pushed once a physics step, so that it is as quick on a slow machine.</summary>
public abstract class Mover : Component, IoVehicle
{
    public int numPassengers { get; set; }

    /// <summary>In newtons.</summary>
    public float speed { get; set; }

    public List<SceneObject> seats { get; set; } = [];

    protected RigidBody Body => field ??= Object.Require<RigidBody>();

    protected static Vector2 Stick => new(Axes.Current.OfEither(Axes.Horizontal), Axes.Current.OfEither(Axes.Vertical));

    public abstract void Move();

    /// <summary>It is too small for that.</summary>
    public void GetIn() { }

    protected override void OnPhysicsStep() => Move();
}

/// <summary>Goes along the world's axes.</summary>
public sealed class Car : Mover
{
    public override void Move() => Body.Push(new Vector3(Stick.X, 0, Stick.Y) * speed);

    protected override void OnEnable() => App.Hints.Show(this, new Hint("W A S D", "Drive"));
}

/// <summary>Never stops, and can only be steered.</summary>
public sealed class Motor : Mover
{
    public float leanAmount;

    public override void Move()
    {
        Body.Push(Object.Forward * speed);
        Body.Twist(Object.Up * Stick.X * leanAmount);
    }

    protected override void OnEnable() => App.Hints.Show(this, new Hint("A D", "Steer"));
}
