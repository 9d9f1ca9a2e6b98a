namespace Tamlo.Client;

/// <summary>Keeps the content catalogs current, and the cache of bundles in step with them.</summary>
public sealed class BundleCacheManager : Component
{
    /// <summary>Clears what a changed catalog no longer lists, before it is updated.</summary>
    public bool autoClearOldCache = true;

    public bool enableDebugLogs = true;

    public static BundleCacheManager? Instance => Slot.Of<BundleCacheManager>();

    public IReadOnlyList<string> catalogsToUpdate { get; private set; } = [];
    public bool isCheckingForUpdates { get; private set; }

    public static string FormatBytes(long bytes) => ReadableSize.Of(bytes);

    /// <summary>Calls one of the callbacks, or neither if a check is already under way.</summary>
    /// <param name="onComplete">Told whether any catalog changed.</param>
    public void CheckForCatalogUpdates(Action<bool>? onComplete, Action<string>? onError)
    {
        if (isCheckingForUpdates)
            Inform("Already checking for updates...");
        else
            Run(Steps());

        IEnumerable<Wait> Steps()
        {
            (isCheckingForUpdates, catalogsToUpdate) = (true, []);
            var update = BringUpToDate();
            yield return update;
            isCheckingForUpdates = false;
            if (update.Outcome() is { } error)
                onError?.Invoke(error);
            else
                onComplete?.Invoke(catalogsToUpdate.Count > 0);
        }
    }

    public void ClearAllCache(Action? onComplete) =>
        Run(async () =>
        {
            Inform("Clearing all Bundles cache...");
            if (await Attempt(App.Bundles.ClearCache(), _ => "Failed to clear all cache.") is null)
                Inform("All cache cleared successfully!");
            await Delay(0);
            onComplete?.Invoke();
        });

    public void ClearCacheForKeys(IReadOnlyList<string> keys, Action<bool>? onComplete) =>
        Run(async () =>
        {
            Inform($"Clearing cache for {keys.Count} key(s)...");
            var cleared =
                await Attempt(App.Bundles.ClearCache(keys), why => $"Failed to clear cache for keys: {why}") is null;
            if (cleared)
                Inform($"Successfully cleared cache for specified keys. Freed up {cleared} bundle(s).");
            onComplete?.Invoke(cleared);
        });

    public long GetTotalCacheSize() => App.Bundles.CacheSize;

    public string GetFormattedCacheSize() => FormatBytes(GetTotalCacheSize());

    protected override void OnCreate() => this.KeepIfFirst();

    /// <returns>What went wrong, if anything.</returns>
    private async Task<string?> BringUpToDate()
    {
        Inform("Checking for catalog updates...");
        var check = App.Bundles.CheckForUpdates();
        if (await Attempt(check, why => $"Failed to check for catalog updates: {why}") is { } failure)
            return failure;

        catalogsToUpdate = await check;
        if (catalogsToUpdate.Count == 0)
        {
            Inform("No catalog updates found. All bundles are up to date.");
            return null;
        }

        Inform($"Found {catalogsToUpdate.Count} catalog(s) to update.");
        if (autoClearOldCache)
            await ClearDependencyCacheForCatalogs(catalogsToUpdate);
        var error = await Attempt(
            App.Bundles.UpdateCatalogs(catalogsToUpdate),
            why => $"Failed to update catalogs: {why}"
        );
        if (error is null)
            Inform("Catalogs updated successfully!");
        return error;
    }

    private async Task ClearDependencyCacheForCatalogs(IReadOnlyList<string> catalogs)
    {
        Inform($"Clearing cache for {catalogs.Count} catalog(s)...");
        foreach (var id in catalogs)
            if (
                await Attempt(App.Bundles.ClearOutdated(id), why => $"Failed to clear cache for catalog {id}: {why}")
                is null
            )
                Inform($"Cleared cache for catalog: {id}");
    }

    /// <returns>Null, or the worded failure, which has been logged.</returns>
    private async Task<string?> Attempt(Task work, Func<string, string> word)
    {
        try
        {
            await work;
            return null;
        }
        catch (ContentException exception)
        {
            var message = word(exception.Message);
            Log.Error($"[BundleCacheManager] {message}");
            return message;
        }
    }

    private void Inform(string message)
    {
        if (enableDebugLogs)
            Log.Info($"[BundleCacheManager] {message}");
    }
}
