using System.Runtime.CompilerServices;

namespace Tamlo.Engine;

/// <summary>
/// An app's bodies and colliders. Whatever is moved or changed queues itself, and the queue is worked off before
/// anything is asked or stepped. An app without colliders allocates none of the machinery.
/// </summary>
public sealed partial class Physics
{
    public const float Gravity = 9.81f;

    private readonly Clock clock;
    private readonly Touches touches;
    private readonly Queue<Collider> changed = new();
    private readonly HashSet<Collider> triggers = [];
    private readonly ConditionalWeakTable<Mesh, MeshShape> meshShapes = [];
    private ColliderIndex? index;
    private Solver? solver;
    private int lastNumber;

    /// <summary>How many times triggers have looked for what is inside them.</summary>
    internal long OverlapRound { get; private set; }

    internal Physics(Clock clock, Log log) => (this.clock, touches) = (clock, new(log));

    internal Solver Solver => solver ??= new(Index, touches);

    internal ColliderIndex Index => index ??= new();

    /// <summary>Frees the solver's unmanaged memory.</summary>
    internal void Close()
    {
        solver?.Dispose();
        solver = null;
    }

    /// <summary>Puts moving objects where the solver has them, for the code that runs before a step.</summary>
    internal void CatchUp() => Show(blend: 1);

    internal void Step()
    {
        TakeInChanges();
        if (solver is null)
            return;
        solver.Step(clock.PhysicsStepsDue + 1);
        CatchUp();
        Index.Tidy();
        FindOverlaps();
        touches.Report();
    }

    /// <summary>Puts moving objects between their last two steps, so that they move evenly at any frame rate.</summary>
    internal void Interpolate() => Show(clock.PhysicsBlend);

    internal void TakeInChanges()
    {
        while (changed.TryDequeue(out var collider))
            collider.TakeInChanges(this);
        solver?.TakeInChanges();
    }

    internal int NextNumber() => ++lastNumber;

    internal void Queue(Collider collider) => changed.Enqueue(collider);

    internal void List(Collider collider)
    {
        Index.Put(collider);
        if (collider.IsTrigger)
            triggers.Add(collider);
        else
            triggers.Remove(collider);
    }

    internal void Unlist(Collider collider)
    {
        index?.Remove(collider);
        triggers.Remove(collider);
    }

    internal MeshShape ShapeOf(Mesh mesh)
    {
        if (!meshShapes.TryGetValue(mesh, out var shape) || !shape.IsCurrentFor(mesh))
            meshShapes.AddOrUpdate(mesh, shape = new(mesh));
        return shape;
    }

    private void Show(float blend)
    {
        TakeInChanges();
        solver?.Show(blend);
    }

    private void FindOverlaps()
    {
        TakeInChanges();
        var round = OverlapRound++;
        foreach (var trigger in triggers)
        foreach (var other in Index.In(new(trigger.Shape)))
            if (Senses(trigger, other) && Overlaps(trigger, other, round))
                touches.NoteOverlap(trigger, other);
    }

    /// <summary>Two that have not changed since the last look overlap as they did then, which is quicker to recall.</summary>
    private bool Overlaps(Collider trigger, Collider other, long round) =>
        round > 0 && trigger.ChangedRound < round && other.ChangedRound < round
            ? touches.AreOverlapping(trigger, other)
            : trigger.Shape.Overlaps(other.Shape);

    /// <summary>Of two triggers only one need look. A fixed zone has no interest in the floor that it stands on.</summary>
    private static bool Senses(Collider trigger, Collider other) =>
        !(other.IsTrigger && other.Number <= trigger.Number)
        && trigger.Carrier!.Object != other.Carrier!.Object
        && !(IsScenery(trigger) && IsScenery(other))
        && !trigger.Ignores(other);

    private static bool IsScenery(Collider collider) =>
        collider is { Carrier: { Owner: null, HasMoved: false } } and not CharacterCollider;
}
