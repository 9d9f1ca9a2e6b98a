/*
 * Brings scenes and templates into memory from the bundles listed for a key. Load downloads what
 * is missing, then reads the bundles in their listed order, each with access to those before it,
 * and the last one holds the content asked for. Bundles that can be shared are kept in one table
 * and read once for all who hold them. A lease stands for one load's hold on its bundles; it
 * passes to the scene or template, or is disposed if loading fails.
 */
namespace Tamlo.Engine;

public sealed partial class Bundles
{
    /// <summary>
    /// Holds shared bundles only. An entry goes when its bundle is released.
    /// </summary>
    private readonly Dictionary<BundleFile, LoadedBundle> loaded = [];

    /// <summary>How many bundles are in memory.</summary>
    public int LoadedCount => loaded.Count;

    /// <summary>Downloads a scene if need be and opens it. If that fails, the loaded scenes stay as they are.</summary>
    public async Task<Scene> LoadScene(string key, SceneMode mode = SceneMode.Single)
    {
        var (content, lease) = await Load(key, ContentKind.Scene);
        // Listed before the scene opens, so that objects later moved out of their tree are still
        // found at unloading.
        var objects = content.Roots.SelectMany(root => root.Tree).ToArray();
        var scene = app.Scenes.Open(key, content.Roots, mode);
        scene.Unloaded.Add(() =>
        {
            // Surviving objects that now stand on their own take a share of the lease before the
            // scene gives up its own.
            foreach (var kept in objects.Where(each => each is { IsDestroyed: false, Parent: null }))
                lease.ShareWith(kept);
            lease.Dispose();
        });
        return scene;
    }

    /// <summary>Downloads a template if need be and holds it in memory until the result is disposed.</summary>
    public async Task<Template> LoadTemplate(string key)
    {
        var (content, lease) = await Load(key, ContentKind.Template);
        // Load has made sure that there is at least one root.
        return new(content.Roots[0], lease);
    }

    private async Task<(Unpacked Content, Lease Lease)> Load(string key, ContentKind kind)
    {
        await Initialise();
        var (catalog, entry) = Find(key);
        // A key of the wrong kind is refused before anything is downloaded.
        if (entry.Kind != kind)
            throw new ContentException($"\"{key}\" is not a {kind.ToString().ToLower()}.");
        await Download([key]);

        List<LoadedBundle> held = [];
        // Created ahead of the loop so that the catch can dispose it whichever bundle fails.
        var lease = new Lease(held);
        try
        {
            Dictionary<string, Unpacked> contents = [];
            foreach (var bundle in entry.Bundles)
            {
                // A scene's objects come to life themselves, so each load needs its own.
                var isShared = kind == ContentKind.Template || bundle != entry.Bundles[^1];
                // Added before it is awaited, so that a bundle whose read fails is among those
                // held. The copy of contents gives each read just the bundles before it.
                held.Add(Hold(bundle, isShared, () => Read(catalog, bundle, new(contents))));
                // Keyed by hash, because that is how a bundle names the ones it needs.
                contents[bundle.Hash] = await held[^1].Content;
            }
            app.Closing.ThrowIfCancellationRequested();
            var own = contents[entry.Bundles[^1].Hash];
            return own.Roots.Count > 0 ? (own, lease) : throw new ContentException($"\"{key}\" is empty.");
        }
        catch
        {
            lease.Dispose();
            throw;
        }
    }

    private LoadedBundle Hold(BundleFile file, bool isShared, Func<Task<Unpacked>> read)
    {
        if (!isShared)
            return new LoadedBundle(read(), released: null).Hold();
        // The entry is made before its read finishes, so a second caller in the meantime gets the
        // same task. For a scene with bundles A, B and S, A and B come through here, while S is
        // read anew each time.
        if (!loaded.TryGetValue(file, out var bundle))
            loaded[file] = bundle = new(read(), () => loaded.Remove(file));
        return bundle.Hold();
    }

    private async Task<Unpacked> Read(Catalog catalog, BundleFile bundle, Dictionary<string, Unpacked> needs)
    {
        var path = catalog.IsLocal ? catalog.AddressOf(bundle) : CachePath(bundle);
        var bytes = await app.InBackground(() => ReadIfIntact(path, bundle));
        // A cached file that is missing or altered is fetched once more and checked again. Local
        // bundles have no such second chance.
        if (bytes is null && !catalog.IsLocal && (await Start(catalog, bundle).Reply).IsSuccess)
            bytes = await app.InBackground(() => ReadIfIntact(path, bundle));
        try
        {
            return bytes is null
                ? throw new ContentException("A bundle on this device is damaged.")
                : await app.InBackground(() => BundleReader.Read(bytes, needs));
        }
        catch (ContentException)
        {
            // Drops the cached copy so that the next load fetches a new one. Only the cache path
            // is touched, so a local catalog's own file stays.
            await Remove([bundle]);
            throw;
        }
    }

    private static byte[]? ReadIfIntact(string path, BundleFile bundle)
    {
        try
        {
            // A file of the wrong length is not read at all; an empty array goes into the
            // comparison instead.
            var bytes = new FileInfo(path).Length == bundle.Size ? File.ReadAllBytes(path) : [];
            return BundleFile.Of(bytes) == bundle ? bytes : null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return null;
        }
    }
}
