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

    /// <summary>What each trigger held at the last look.</summary>
    private readonly Dictionary<Collider, List<Collider>> inside = [];

    /// <summary>The colliders taken in since the last look. Without triggers, nobody looks.</summary>
    private readonly HashSet<Collider> moved = [];

    /// <summary>The list that the next trigger to look fills.</summary>
    private List<Collider> spare = [];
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
        {
            moved.Clear();
            return;
        }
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
        {
            collider.TakeInChanges(this);
            if (triggers.Count > 0)
                moved.Add(collider);
        }
        solver?.TakeInChanges();
    }

    internal int NextNumber() => ++lastNumber;

    internal void Queue(Collider collider) => changed.Enqueue(collider);

    internal void List(Collider collider)
    {
        Index.Put(collider);
        if (collider.IsTrigger)
            triggers.Add(collider);
        else if (triggers.Remove(collider))
            inside.Remove(collider);
    }

    internal void Unlist(Collider collider)
    {
        index?.Remove(collider);
        triggers.Remove(collider);
        inside.Remove(collider);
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
        {
            var now = spare;
            if (round > 0 && trigger.ChangedRound < round && inside.TryGetValue(trigger, out var before))
                LookAgain(trigger, before, now, round);
            else
                LookAll(trigger, now);
            foreach (var other in now)
                touches.NoteOverlap(trigger, other);
            spare = inside.GetValueOrDefault(trigger) ?? [];
            spare.Clear();
            inside[trigger] = now;
        }
        moved.Clear();
    }

    /// <summary>For a trigger that is new or has changed, which is the only kind without a last look to go on.</summary>
    private void LookAll(Collider trigger, List<Collider> now)
    {
        foreach (var other in Index.In(new(trigger.Shape)))
            if (Senses(trigger, other) && trigger.Shape.Overlaps(other.Shape))
                now.Add(other);
    }

    /// <summary>
    /// A trigger that has not changed since the last look still holds whatever it held that has not changed either. Of
    /// the rest, only what has moved since can have come in.
    /// </summary>
    private void LookAgain(Collider trigger, List<Collider> before, List<Collider> now, long round)
    {
        foreach (var other in before)
            if (other.ChangedRound < round && other.Carrier is not null)
                now.Add(other);
        var room = new SweptBox(trigger.Shape);
        foreach (var other in moved)
            if (
                other.Carrier is not null
                && room.Meets(other.Shape.Center, other.Shape.HalfSize)
                && Senses(trigger, other)
                && trigger.Shape.Overlaps(other.Shape)
            )
                now.Add(other);
    }

    /// <summary>Of two triggers only one need look. A fixed zone has no interest in the floor that it stands on.</summary>
    private static bool Senses(Collider trigger, Collider other) =>
        !(other.IsTrigger && other.Number <= trigger.Number)
        && trigger.Carrier!.Object != other.Carrier!.Object
        && !(IsScenery(trigger) && IsScenery(other))
        && !trigger.Ignores(other);

    private static bool IsScenery(Collider collider) =>
        collider is { Carrier: { Owner: null, HasMoved: false } } and not CharacterCollider;
}
