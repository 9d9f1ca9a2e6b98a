using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Tamlo.Engine;

/// <summary>
/// The solver's copy of a rigid body, or of a collider that has none. A dynamic one leads its object; any other follows
/// it. Poses here are those of the centre of mass, which is the solver's origin.
/// </summary>
internal sealed partial class SolverBody
{
    /// <summary>Below this many metres a second for half a second, a body falls asleep: a slow drift stops there.</summary>
    private const float SleepingSpeed = 0.1f;

    private readonly Solver solver;
    private bool isQueued;
    private bool isAltered = true;

    public SolverBody(Solver solver, JitterBody native, SceneObject target, RigidBody? owner)
    {
        (this.solver, Native, Object, Owner) = (solver, native, target, owner);
        native.Tag = this;
        native.AffectedByGravity = false;
        native.DeactivationThreshold = (angular: 0.1f, linear: SleepingSpeed);
        native.DeactivationTime = TimeSpan.FromSeconds(0.5);
        target.Moved += MarkMoved;
        MarkMoved();
    }

    /// <summary>What joints attach to.</summary>
    public JitterBody Native { get; }

    public SceneObject Object { get; }
    public RigidBody? Owner { get; }
    public bool IsRemoved { get; private set; }
    public bool IsStirring { get; set; }
    public bool IsDynamic { get; private set; }
    public bool IsAwake => IsDynamic ? Native.IsActive || isRoused : restingSteps < StepsToRest;

    /// <summary>For a change of its settings or shapes.</summary>
    public void MarkAltered()
    {
        isAltered = true;
        MarkMoved();
    }

    public void TakeInChanges()
    {
        isQueued = false;
        if (IsRemoved)
            return;
        var pose = BodyPose.Of(Object);
        solver.Stir(this);
        if (isAltered)
            Rebuild(pose.IsUsable ? pose : shown);
        TakePose(pose);
    }

    public void Remove()
    {
        IsRemoved = true;
        Object.Moved -= MarkMoved;
        Native.World.Remove(Native);
    }

    private void MarkMoved()
    {
        if (!isQueued)
            solver.Queue(this);
        isQueued = true;
    }

    private void Rebuild(BodyPose objectPose)
    {
        isAltered = false;
        var wasDynamic = IsDynamic;
        IsDynamic = Owner is { IsKinematic: false } && (Owner.Frozen & Freeze.All) != Freeze.All;
        var origin = wasDynamic && IsDynamic ? Pose.At(-centerOfMass) : objectPose;
        var earlier = wasDynamic && IsDynamic ? previous.At(-centerOfMass) : objectPose;

        Native.MotionType = IsDynamic ? MotionType.Dynamic : MotionType.Kinematic;
        Native.AllowedMotion = IsDynamic ? MotionAxes.All & ~(MotionAxes)((int)Owner!.Frozen >> 1) : MotionAxes.All;
        Native.Damping = IsDynamic ? (LossPerStep(Owner!.Damping), LossPerStep(Owner.AngularDamping)) : (0, 0);
        if (wasDynamic != IsDynamic)
        {
            Halt();
            shown = objectPose;
        }

        FitShapes();
        previous = earlier.At(centerOfMass);
        Place(origin.At(centerOfMass));

        static float LossPerStep(float damping) => damping > 0 ? 1 - MathF.Exp(-damping * Clock.PhysicsStep) : 0;
    }
}
