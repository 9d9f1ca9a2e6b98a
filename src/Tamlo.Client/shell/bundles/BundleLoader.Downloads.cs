namespace Tamlo.Client;

public sealed partial class BundleLoader
{
    /// <summary>Downloads keys one after the other, up to the first that fails. A key that no catalog lists is passed over.</summary>
    /// <param name="onPercentageChange">Told each frame the bytes of all keys, and the percent and name of the current one.</param>
    public void DownloadBundle(
        IEnumerable<string> keys,
        Action<long, float, string>? onPercentageChange,
        Action<IReadOnlyList<string>>? onDownloadComplete,
        Action<string>? onFailed = null
    )
    {
        string[] distinct = [.. keys.Distinct()];
        Run(async () =>
        {
            var error = await Download(distinct, onPercentageChange);
            Lifetime.ThrowIfCancellationRequested();
            if (error is null)
                onDownloadComplete?.Invoke(distinct);
            else
                Fail(error, onFailed, () => DownloadBundle(distinct, onPercentageChange, onDownloadComplete));
        });
    }

    public void DownloadBundle(
        IEnumerable<string> keys,
        Action<long, float>? onPercentageChange,
        Action<IReadOnlyList<string>>? onDownloadComplete,
        Action<string>? onFailed = null
    ) =>
        DownloadBundle(
            keys,
            (total, percent, _) => onPercentageChange?.Invoke(total, percent),
            onDownloadComplete,
            onFailed
        );

    /// <summary>The bytes that these keys still need together: 0 if all are cached, or if that cannot be found out.</summary>
    public void GetBundlesTotalSize(IEnumerable<string> keys, Action<long>? onGetSize) =>
        Run(async () =>
        {
            var size = await SizeOf([.. keys]);
            Lifetime.ThrowIfCancellationRequested();
            onGetSize?.Invoke(size);
        });

    internal async Task<long> SizeOf(IReadOnlyList<string> keys)
    {
        try
        {
            await App.Bundles.Initialise();
            return App.Bundles.DownloadSize(keys);
        }
        catch (ContentException)
        {
            return 0;
        }
    }

    /// <returns>What went wrong, if anything.</returns>
    private async Task<string?> Download(string[] keys, Action<long, float, string>? progress)
    {
        var bundles = App.Bundles;
        try
        {
            await bundles.Initialise();
            foreach (var unknown in keys.Where(key => !bundles.Has(key)))
                Log.Warning($"No catalog lists \"{unknown}\".");
            var known = Array.FindAll(keys, bundles.Has);
            var total = known.Sum(key => bundles.DownloadSize(key));
            foreach (var key in known)
            {
                var size = bundles.DownloadSize(key);
                if (size == 0)
                {
                    Log.Info($" {key} is already cached and up-to-date. Skipping.");
                    continue;
                }
                Log.Info($"Downloading: {key} ({size / 1048576f:F2} MB)");
                await bundles.Download([key], share => progress?.Invoke(total, share * 100, key));
            }
            return null;
        }
        catch (ContentException exception)
        {
            return exception.Message;
        }
    }
}
