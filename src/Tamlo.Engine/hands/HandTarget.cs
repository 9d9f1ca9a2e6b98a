namespace Tamlo.Engine;

/// <summary>Something that hands notice. It is hit through any collider on its object or below it.</summary>
public abstract class HandTarget : Component
{
    public Signal<Hand> HoverStarted { get; } = new();
    public Signal<Hand> HoverEnded { get; } = new();

    /// <summary>The nearest object at or above a collider with a running target, or null.</summary>
    internal static SceneObject? Behind(Collider collider)
    {
        for (var at = collider.Object; at is not null; at = at.Parent)
            if (Running<HandTarget>(at) is not null)
                return at;
        return null;
    }

    internal static T? Running<T>(SceneObject? on)
        where T : HandTarget => on?.All<T>().FirstOrDefault(target => target.IsRunning);
}
