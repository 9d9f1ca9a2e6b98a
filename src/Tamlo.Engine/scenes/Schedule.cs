/*
 * Keeps one list of components per phase and calls them when that phase runs. Enlist queues an
 * unstarted component for its start and lists it under the phases its type overrides. Run starts
 * the newcomers, visits one list and drops what no longer runs. Doom only queues a victim, which
 * DestroyDoomed later destroys.
 */
using System.Collections.Concurrent;

namespace Tamlo.Engine;

[Flags]
internal enum Phase
{
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
}

/// <summary>Who is visited in which phase of the frame: only the components that override it, oldest first.</summary>
internal sealed class Schedule(App app)
{
    private static readonly Phase[] Phases = Enum.GetValues<Phase>();
    private static readonly ConcurrentDictionary<Type, Phase> Overrides = new();

    private readonly Dictionary<Phase, List<Component>> visited = Phases.ToDictionary(
        phase => phase,
        _ => new List<Component>()
    );
    private readonly Queue<Component> newcomers = new();
    private readonly Queue<IDestroyable> doomed = new();

    public void Enlist(Component component)
    {
        if (!component.IsStarted)
            newcomers.Enqueue(component);
        // Listed tells which lists still hold the component, so one that is disabled and enabled
        // again between runs is not added twice.
        var missing = Overrides.GetOrAdd(component.GetType(), FindOverrides) & ~component.Listed;
        component.Listed |= missing;
        foreach (var phase in Phases)
            if (missing.HasFlag(phase))
                visited[phase].Add(component);
    }

    public void Doom(IDestroyable victim) => doomed.Enqueue(victim);

    public void StartNewcomers()
    {
        // Also starts whatever is enlisted by a Start during this loop.
        while (newcomers.TryDequeue(out var component))
            component.Start();
    }

    public void Run(Phase phase)
    {
        StartNewcomers();
        var components = visited[phase];
        // Components enlisted during the visits land beyond count and wait for the next run. With
        // four listed and one stopped, kept ends at 3, and RemoveRange(3, 1) closes the gap before
        // them.
        var (count, kept) = (components.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~phase;
                continue;
            }
            components[kept++] = component;
            if (component.IsStarted)
                Visit(component, phase);
        }
        components.RemoveRange(kept, count - kept);
    }

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var victim))
        {
            (victim as SceneObject)?.DestroyNow();
            (victim as Component)?.DestroyNow();
        }
    }

    private void Visit(Component component, Phase phase)
    {
        try
        {
            if (phase == Phase.PhysicsStep)
                component.OnPhysicsStep();
            else if (phase == Phase.Frame)
                component.OnFrame();
            else
                component.OnLateFrame();
        }
        catch (Exception exception)
        {
            app.Log.Fault(exception, component);
        }
    }

    /// <summary>
    /// Phase names must match the methods, as PhysicsStep does OnPhysicsStep. A type overriding
    /// that and OnLateFrame gets 1 | 4 = 5.
    /// </summary>
    private static Phase FindOverrides(Type type) =>
        Phases
            .Where(phase => Component.IsOverriddenBy(type, $"On{phase}"))
            .Aggregate(default(Phase), (all, phase) => all | phase);
}
