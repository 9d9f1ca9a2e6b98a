using Jitter2;

namespace Tamlo.Engine;

/// <summary>One app's Jitter world. It never uses the library's thread pool, which all worlds would share.</summary>
internal sealed class Solver : IDisposable
{
    private readonly ColliderIndex index;
    private readonly ContactFinder contacts;
    private readonly List<SolverBody> changed = [];
    private readonly List<SolverBody> stirring = [];
    private readonly List<SolverBody> dragged = [];
    private readonly World world = new() { SolveMode = SolveMode.Deterministic, SolverIterations = (10, 4) };

    public Solver(ColliderIndex index, Touches touches)
    {
        this.index = index;
        world.BroadPhaseFilter = contacts = new(world, touches);
        world.DynamicTree.Filter = ContactFinder.CanMeet;
        world.IslandActivated += island =>
        {
            foreach (var body in island.Bodies)
                if (body.Tag is SolverBody woken)
                    Stir(woken);
        };
    }

    public SolverBody Add(SceneObject target, RigidBody? owner) => new(this, world.CreateRigidBody(), target, owner);

    /// <summary>Has a body visited in every step until it has settled. The others cost nothing.</summary>
    public void Stir(SolverBody body)
    {
        if (!body.IsStirring)
            stirring.Add(body);
        body.IsStirring = true;
    }

    public void Queue(SolverBody body) => changed.Add(body);

    public void TakeInChanges()
    {
        foreach (var body in changed)
            body.TakeInChanges();
        changed.Clear();
    }

    /// <param name="steps">How many steps this frame still takes, this one included.</param>
    public void Step(int steps)
    {
        foreach (var body in stirring)
            body.BeforeStep(steps);
        stirring.RemoveAll(static body => !body.IsStirring);
        world.Step(Clock.PhysicsStep, multiThread: false);
        contacts.DropParted();
        contacts.EndStep();
        foreach (var body in stirring)
            body.AfterStep(index);
    }

    /// <summary>Puts the objects of dynamic bodies some of the way through the last step.</summary>
    public void Show(float blend)
    {
        foreach (var body in stirring)
            body.Show(blend);

        // A dynamic body is not dragged along by one above it. Parents go first, or they would drag it again.
        foreach (var body in changed)
            if (body.IsDisplaced)
                dragged.Add(body);
        dragged.Sort(static (a, b) => Depth(a.Object) - Depth(b.Object));
        foreach (var body in dragged)
            body.PutObjectBack();
        dragged.Clear();
    }

    public void Dispose() => world.Dispose();

    private static int Depth(SceneObject target) => target.Parent is null ? 0 : 1 + Depth(target.Parent);
}
