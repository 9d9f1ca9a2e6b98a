namespace Tamlo.Engine;

/// <summary>
/// Data that many objects can share: a mesh, a picture, a sound, a clip. Its public members are packed like a
/// component's. Whoever made it disposes it, which frees what the graphics card or sound device holds for it.
/// </summary>
public abstract class Asset : IDisposable
{
    public string Name { get; set; } = "";

    public bool IsDisposed { get; private set; }

    /// <summary>Rises with every change, so that a device knows when its copy is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>To be called after changing its data.</summary>
    public void MarkChanged() => Version++;

    public virtual void Dispose() => IsDisposed = true;

    public override string ToString() => $"{GetType().Name} {Name}".TrimEnd();
}
