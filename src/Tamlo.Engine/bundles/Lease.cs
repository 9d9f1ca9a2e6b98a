namespace Tamlo.Engine;

/// <summary>A bundle in memory. Its assets are disposed when its last holder lets go.</summary>
internal sealed class LoadedBundle(Task<Unpacked> content, Action? released)
{
    private int holders;

    public Task<Unpacked> Content => content;

    public LoadedBundle Hold()
    {
        holders++;
        return this;
    }

    public void Release()
    {
        if (--holders > 0)
            return;
        released?.Invoke();
        if (content.IsCompletedSuccessfully)
            foreach (var asset in content.Outcome().Assets)
                asset.Dispose();
    }
}

/// <summary>One hold on each of a key's bundles.</summary>
internal sealed class Lease(List<LoadedBundle> held) : IDisposable
{
    /// <summary>Keeps the bundles in memory for as long as an object exists, whatever becomes of this lease.</summary>
    public void ShareWith(SceneObject user) =>
        user.GetOrAdd<Tenant>().Own(new Lease(held.ConvertAll(bundle => bundle.Hold())));

    public void Dispose()
    {
        held.ForEach(bundle => bundle.Release());
        held.Clear();
    }

    private sealed class Tenant : Component;
}
