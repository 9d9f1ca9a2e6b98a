namespace Tamlo.Engine;

// What physics tells the components on a collider's object and on its body's object, after each step.
public abstract partial class Component
{
    /// <summary>Something has entered a trigger of its own, or a collider of its own has entered a trigger.</summary>
    protected internal virtual void OnOverlapStarted(Overlap overlap) { }

    /// <summary>In every later step that the overlap lasts.</summary>
    protected internal virtual void OnOverlapping(Overlap overlap) { }

    /// <summary>Also when either side was switched off or destroyed, and even if its own object is now inactive.</summary>
    protected internal virtual void OnOverlapEnded(Overlap overlap) { }

    protected internal virtual void OnCollided(Collision collision) { }

    /// <summary>Also when either side was switched off or destroyed, and even if its own object is now inactive.</summary>
    protected internal virtual void OnSeparated(Collision collision) { }
}
