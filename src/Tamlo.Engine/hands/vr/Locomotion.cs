namespace Tamlo.Engine;

/// <summary>One way of getting about in VR, on or below a <see cref="VrRig"/>. Disable it to take that way away.</summary>
public abstract class Locomotion : Component
{
    private protected const string Map = "Locomotion";

    private protected VrRig Rig => field ??= Object.GetInParents<VrRig>()!;

    protected internal sealed override void OnFrame() =>
        App.Hints.Show(this, Rig.IsRunning && Act() is { } hint ? [hint] : []);

    /// <returns>The keys for it, if they apply now.</returns>
    private protected abstract Hint? Act();
}

/// <summary>Walks where the head faces. It is also what makes the rig fall.</summary>
public sealed class SmoothMove : Locomotion
{
    /// <summary>In metres a second.</summary>
    public float Speed = 2;

    private InputAction move = null!;
    private float fall;

    protected override void OnCreate() => move = App.Input.Action(Map, "Move").BindStick(Key.W, Key.A, Key.S, Key.D);

    private protected override Hint? Act()
    {
        var stick = Rig.CanMove ? Vector3.Zero.MovedTowards(new(move.Value.X, 0, move.Value.Y), 1) : default;
        var walk = Angles.Euler(0, Rig.Head.Object.Euler.Y, 0).Apply(stick) * Speed;
        if (Rig.Character is { } character)
        {
            fall = (character is { IsGrounded: false, IsRunning: true } ? fall : 0) + Physics.Gravity * Clock.Delta;
            character.Move((walk - Axis.Up * fall) * Clock.Delta);
        }
        else
            Rig.Feet.Position += walk * Clock.Delta;
        return Rig.CanMove ? new("W A S D", "Walk") : null;
    }
}

public abstract class Turning : Locomotion
{
    private InputAction turn = null!;

    protected override void OnCreate() =>
        turn = App.Input.Action(Map, "Turn").Bind(Key.Left, -Vector2.UnitX).Bind(Key.Right);

    private protected abstract float DegreesFor(InputAction stick);

    private protected sealed override Hint? Act()
    {
        if (DegreesFor(turn) is not 0 and var degrees)
            Rig.Feet.Rotation = Angles.Around(Axis.Up, degrees) * Rig.Feet.Rotation;
        return new("← →", "Turn");
    }
}

public sealed class SmoothTurn : Turning
{
    /// <summary>In degrees a second.</summary>
    public float Speed = 80;

    private protected override float DegreesFor(InputAction stick) => stick.Value.X * Speed * Clock.Delta;
}

public sealed class SnapTurn : Turning
{
    /// <summary>In degrees, for each flick of the stick.</summary>
    public float Angle = 45;

    private float side;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The value is gone by the frame if the key was let go as quickly as it was pressed.
        App.Input.Action(Map, "Turn").Performed.Add(this, value => side = Math.Sign(value.X));
    }

    private protected override float DegreesFor(InputAction stick) => stick.WasPressed ? side * Angle : 0;
}
