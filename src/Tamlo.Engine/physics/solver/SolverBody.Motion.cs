using Jitter2.LinearMath;

namespace Tamlo.Engine;

internal sealed partial class SolverBody
{
    private const float TopSpeed = 200;
    private const float TopSpin = 60;

    /// <summary>The solver wakes a body only during its next step.</summary>
    private bool isRoused;

    /// <summary>Whether it was awake when the last step began, so that its contacts were looked for.</summary>
    public bool TookPart { get; private set; }

    public Vector3 Velocity
    {
        get => Native.Velocity;
        set
        {
            if (Rouse(value))
                Native.Velocity = Limited(value, TopSpeed);
        }
    }

    public Vector3 AngularVelocity
    {
        get => Native.AngularVelocity;
        set
        {
            if (Rouse(value))
                Native.AngularVelocity = Limited(value, TopSpin);
        }
    }

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - Pose.Position);

    public void Strike(Vector3 impulse, Vector3? at)
    {
        Velocity += impulse / Native.Mass;
        if (at is { } point)
            Spin(Vector3.Cross(point - shown.At(centerOfMass).Position, impulse));
    }

    public void Spin(Vector3 impulse) =>
        AngularVelocity += (Vector3)JVector.Transform(impulse, Native.Data.InverseInertiaWorld);

    /// <summary>Wakes it and what it touches, and has their contacts found afresh.</summary>
    public void Disturb()
    {
        if (IsRemoved)
            return;
        solver.Stir(this);
        (restingSteps, isRoused) = (0, true);
        Native.ClearContactCache();
        Native.SetActivationState(true);
        foreach (var contact in Native.Contacts)
            (contact.Body1 == Native ? contact.Body2 : contact.Body1).SetActivationState(true);
    }

    /// <param name="steps">How many steps this frame still takes, this one included.</param>
    public void BeforeStep(int steps)
    {
        IsStirring = !IsRemoved;
        if (IsRemoved)
            return;
        (hasStepped, TookPart) = (true, IsAwake);
        if (IsDynamic)
            Lead();
        else
            Follow(steps);

        // The solver drops the pairs of sleepers, and would find them again only a step after waking.
        if (TookPart && !Native.IsActive)
            Refile();
        IsStirring = TookPart || (IsDynamic && isAhead);
    }

    private void Lead()
    {
        // The solver's own gravity takes a step to switch off.
        var falls = IsAwake && Owner!.HasGravity && (Owner.Frozen & Freeze.PositionY) == 0;
        Native.Data.DeltaVelocity = new(0, falls ? -Physics.Gravity * Clock.PhysicsStep : 0, 0);
        isAhead = previous != Pose || isRoused;
        (previous, isRoused) = (Pose, false);
    }

    public void AfterStep(ColliderIndex index)
    {
        if (!IsDynamic)
            return;
        if (!Native.IsActive)
        {
            Halt();
            return;
        }

        isAhead = true;
        if (!Pose.IsUsable || !(Velocity + AngularVelocity).IsFinite())
        {
            Halt();
            Place(previous);
        }
        Native.Data.Velocity = Limited(Velocity, TopSpeed);
        Native.Data.AngularVelocity = Limited(AngularVelocity, TopSpin);
        PreventTunnelling(index);
    }

    private bool Rouse(Vector3 change)
    {
        if (!IsDynamic || !change.IsFinite())
            return false;
        solver.Stir(this);
        isRoused |= change != Vector3.Zero;
        return true;
    }

    private void Halt() => Native.Data.Velocity = Native.Data.AngularVelocity = default;

    private static Vector3 Limited(Vector3 value, float most) => value.Length() > most ? value.Unit() * most : value;
}
