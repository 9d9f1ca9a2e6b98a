using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Tamlo.Engine;

/// <summary>
/// Finds colliders by where their objects are now. The solver's own tree cannot: it runs up to a step ahead of what is
/// drawn, and behind what code has just moved.
/// </summary>
internal sealed class ColliderIndex
{
    /// <summary>What has moved once gets this much room to move in before it has to be filed anew.</summary>
    private const float Slack = 0.5f;

    private readonly DynamicTree tree = new(static (_, _) => false);
    private readonly Dictionary<Collider, Entry> entries = [];
    private readonly List<Collider> found = [];

    public void Put(Collider collider)
    {
        var bounds = collider.Shape.Bounds;
        var isFiled = entries.TryGetValue(collider, out var entry);
        if (isFiled && entry!.Room.Contains(bounds.Min) && entry.Room.Contains(bounds.Max))
            return;
        entry ??= entries[collider] = new(collider);
        entry.Room = Bounds.Around(bounds.Center, bounds.Size + new Vector3(isFiled ? 2 * Slack : 0.01f));
        if (isFiled)
            tree.Update(entry);
        else
            tree.AddProxy(entry, active: false);
    }

    public void Remove(Collider collider)
    {
        if (entries.Remove(collider, out var entry))
            tree.RemoveProxy(entry);
    }

    /// <summary>Rebalances a little of the tree.</summary>
    public void Tidy() => tree.Update(multiThread: false, Clock.PhysicsStep);

    /// <summary>The colliders whose bounds lie in a path. The list is good until the next call.</summary>
    public List<Collider> In(in SweptBox path)
    {
        found.Clear();
        var sink = new Sink(path, found);
        tree.Query(ref sink, new JBoundingBox(path.Bounds.Min, path.Bounds.Max));
        return found;
    }

    /// <summary>The first thing that a shape meets on a straight move.</summary>
    public CastHit? Sweep(in ConvexShape shape, Vector3 direction, float distance, in ColliderFilter filter)
    {
        if (!(shape.Center + direction * distance).IsFinite() || direction == Vector3.Zero || distance < 0)
            return null;
        CastHit? first = null;
        foreach (var collider in In(new(shape, direction * distance)))
        {
            if (!filter.Accepts(collider))
                continue;
            foreach (var piece in collider.Shape.PiecesIn(new(shape, direction * distance)))
            {
                if (!shape.Sweep(direction, distance, piece, out var meeting))
                    continue;
                distance = meeting.Distance;
                first = new(collider, meeting.Point, meeting.Normal, distance);
            }
        }
        return first;
    }

    private readonly struct Sink(SweptBox path, List<Collider> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            var collider = ((Entry)item).Collider;
            if (path.Meets(collider.Shape.Center, collider.Shape.HalfSize))
                found.Add(collider);
        }
    }

    private sealed class Entry(Collider collider) : IDynamicTreeProxy
    {
        public Collider Collider => collider;
        public Bounds Room { get; set; }
        public int SetIndex { get; set; } = -1;
        public int NodePtr { get; set; }
        public JVector Velocity => default;
        public JBoundingBox WorldBoundingBox => new(Room.Min, Room.Max);
    }
}
