using System.Runtime.CompilerServices;

namespace Tamlo.Desktop;

/// <summary>What the graphics card holds for assets of one kind, for no longer than each asset lives.</summary>
internal sealed class GpuCopies<TAsset, TCopy>(Func<TCopy> make)
    where TAsset : Asset
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, TCopy> byAsset = [];
    private readonly List<(WeakReference<TAsset> Owner, TCopy Copy)> all = [];

    public int Count => all.Count;

    public TCopy Of(TAsset asset)
    {
        if (byAsset.TryGetValue(asset, out var copy))
            return copy;
        byAsset.Add(asset, copy = make());
        all.Add((new(asset), copy));
        return copy;
    }

    /// <summary>Frees the copies of assets that have been disposed or collected.</summary>
    public void Sweep()
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Owner.TryGetTarget(out var asset) && !asset.IsDisposed)
                continue;
            if (asset is not null)
                byAsset.Remove(asset);
            all[i].Copy.Dispose();
            all[i] = all[^1];
            all.RemoveAt(all.Count - 1);
        }
    }
}
