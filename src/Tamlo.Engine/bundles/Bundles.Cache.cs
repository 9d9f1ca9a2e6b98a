namespace Tamlo.Engine;

public sealed partial class Bundles
{
    private readonly Dictionary<BundleFile, Transfer> transfers = [];

    /// <summary>The bytes that downloaded bundles take on this device.</summary>
    public long CacheSize => CachedFiles.Sum(file => file.Length);

    private string CacheFolder => Path.Combine(app.Platform.DataFolder, "bundles");
    private FileInfo[] CachedFiles => Directory.Exists(CacheFolder) ? new DirectoryInfo(CacheFolder).GetFiles() : [];

    /// <summary>The bytes still to be fetched for these keys. What they share counts once.</summary>
    public long DownloadSize(params IEnumerable<string> keys) => Missing(keys).Sum(each => each.Bundle.Size);

    /// <summary>Fetches what these keys need and the cache lacks.</summary>
    /// <param name="progress">Told the share that has arrived, from 0 to 1, once a frame while there is any to fetch.</param>
    public async Task Download(IEnumerable<string> keys, Action<float>? progress = null)
    {
        var missing = Missing(keys);
        var started = missing.Select(each => Start(each.Catalog, each.Bundle)).ToArray();
        var replies = Task.WhenAll(started.Select(transfer => transfer.Reply));
        while (progress is not null && !replies.IsCompleted)
        {
            progress((float)started.Sum(transfer => transfer.Received) / missing.Sum(each => each.Bundle.Size));
            await app.Delay(0);
        }

        if ((await replies).FirstOrDefault(reply => !reply.IsSuccess) is { } failed)
            throw new ContentException($"The download failed. {failed.Error}.");
    }

    public Task ClearCache() => OnDisk(() => Array.ForEach(CachedFiles, file => file.Delete()));

    public async Task ClearCache(IEnumerable<string> keys) =>
        await Remove(keys.SelectMany(key => Find(key).Entry.Bundles));

    private Task Remove(IEnumerable<BundleFile> bundles)
    {
        var paths = bundles.Select(CachePath).Where(File.Exists).ToArray();
        return OnDisk(() => Array.ForEach(paths, File.Delete));
    }

    private string CachePath(BundleFile bundle) => Path.Combine(CacheFolder, bundle.Name);

    private (Catalog Catalog, BundleFile Bundle)[] Missing(IEnumerable<string> keys) =>
        [
            .. keys.Select(Find)
                .Where(found => !found.Catalog.IsLocal)
                .SelectMany(found => found.Entry.Bundles.Select(bundle => (found.Catalog, bundle)))
                .DistinctBy(each => each.bundle)
                .Where(each => !File.Exists(CachePath(each.bundle))),
        ];

    /// <summary>Callers who want the same bundle at the same time share one transfer.</summary>
    private Transfer Start(Catalog catalog, BundleFile bundle)
    {
        if (transfers.TryGetValue(bundle, out var running) && !running.Reply.IsCompleted)
            return running;
        var call = WebCall.Get(catalog.AddressOf(bundle));
        return transfers[bundle] = app.Http.Send(
            call with
            {
                SaveTo = CachePath(bundle),
                MaxBytes = bundle.Size,
                Sha256 = bundle.Hash,
            }
        );
    }
}
