namespace Tamlo.Engine;

/// <summary>
/// The app's content: scenes and templates by key, from the catalog that ships with the client, the service's, and any
/// added later, looked up in that order. Whatever fails here throws a <see cref="ContentException"/>.
/// </summary>
public sealed partial class Bundles(App app)
{
    private readonly List<Catalog> extra = [];
    private Catalog? shipped;
    private Catalog? main;

    /// <summary>The service's newer catalog, between the check that found it and the update that applies it.</summary>
    private Catalog? pending;

    private Task? initialising;

    public IEnumerable<Catalog> Catalogs => new[] { shipped, main }.OfType<Catalog>().Concat(extra);

    private string MainAddress => $"{app.Platform.ServiceAddress}/content/{Catalog.FileName}";
    private string SavedCatalogPath => Path.Combine(app.Platform.DataFolder, Catalog.FileName);

    /// <summary>Reads the shipped catalog and the service's as it was last seen. Asking again does nothing more.</summary>
    public Task Initialise() => initialising ??= ReadSavedCatalogs();

    public bool Has(string key) => Catalogs.Any(catalog => catalog.Entries.ContainsKey(key));

    /// <returns>The addresses of the catalogs that have changed, which is at most the service's own.</returns>
    public async Task<IReadOnlyList<string>> CheckForUpdates()
    {
        await Initialise();
        var latest = await Fetch(MainAddress);
        pending = main is not null && latest.ToJson().SequenceEqual(main.ToJson()) ? null : latest;
        return pending is null ? [] : [pending.Address];
    }

    /// <summary>Removes from the cache what a changed catalog no longer lists. What has not changed stays.</summary>
    public Task ClearOutdated(string catalogAddress) =>
        Remove(main is not null && pending?.Address == catalogAddress ? main.Bundles.Except(pending.Bundles) : []);

    /// <summary>Puts the catalogs that the last check found into force, and keeps them for the next start.</summary>
    public async Task UpdateCatalogs(IEnumerable<string> addresses)
    {
        if (pending is not { } latest || !addresses.Contains(latest.Address))
            return;
        (main, pending) = (latest, null);
        await OnDisk(() => SafeFile.Write(SavedCatalogPath, latest.ToJson()));
    }

    /// <summary>Makes the keys of a further catalog known until it is removed.</summary>
    public async Task<Catalog> AddCatalog(string address)
    {
        var catalog = await Fetch(address);
        extra.Add(catalog);
        return catalog;
    }

    public void RemoveCatalog(Catalog catalog) => extra.Remove(catalog);

    private async Task ReadSavedCatalogs()
    {
        await app.InBackground(RemoveDrafts);
        if (app.Platform.ShippedContent is { } folder)
        {
            var path = Path.Combine(folder, Catalog.FileName);
            await OnDisk(() => shipped = Catalog.Parse(path, File.ReadAllBytes(path)));
        }

        try
        {
            if (File.Exists(SavedCatalogPath))
                await OnDisk(() => main = Catalog.Parse(MainAddress, File.ReadAllBytes(SavedCatalogPath)));
        }
        catch (ContentException exception)
        {
            app.Log.Warning($"The saved catalog is passed over. {exception.Message}");
        }
    }

    /// <summary>A download that the app died in the middle of left a draft, and bundles may be large.</summary>
    private void RemoveDrafts()
    {
        try
        {
            SafeFile.RemoveDrafts(CacheFolder);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            app.Log.Warning($"Unfinished downloads could not be removed. {exception.Message}");
        }
    }

    private async Task<Catalog> Fetch(string address)
    {
        var reply = await app.Http.Send(WebCall.Get(address) with { Timeout = 20, MaxBytes = Catalog.MaxSize }).Reply;
        return reply.Error is { } error
            ? throw new ContentException($"The catalog could not be fetched. {error}.")
            : await app.InBackground(() => Catalog.Parse(address, reply.Bytes));
    }

    private (Catalog Catalog, CatalogEntry Entry) Find(string key) =>
        Catalogs.FirstOrDefault(catalog => catalog.Entries.ContainsKey(key)) is { } found
            ? (found, found.Entries[key])
            : throw new ContentException($"No catalog lists \"{key}\".");

    private async Task OnDisk(Action work)
    {
        try
        {
            await app.InBackground(work);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new ContentException(exception.Message, exception);
        }
    }
}
