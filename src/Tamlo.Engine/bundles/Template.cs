namespace Tamlo.Engine;

/// <summary>A loaded template. Disposing it releases the load; instances keep what they need until they are destroyed.</summary>
public sealed class Template : IDisposable
{
    private readonly SceneObject original;
    private readonly Lease lease;

    internal Template(SceneObject original, Lease lease) => (this.original, this.lease) = (original, lease);

    public string Name => original.Name;
    public bool IsReleased { get; private set; }

    /// <summary>An instance, inert until it is added to a scene or to an object in one.</summary>
    public SceneObject Make()
    {
        ObjectDisposedException.ThrowIf(IsReleased, this);
        var instance = original.Clone();
        lease.ShareWith(instance);
        return instance;
    }

    public void Dispose()
    {
        IsReleased = true;
        lease.Dispose();
    }
}
