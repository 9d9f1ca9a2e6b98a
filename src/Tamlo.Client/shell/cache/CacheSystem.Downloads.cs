/*
 * Runs downloads as routines that advance frame by frame, either in a queue, beside it, or for
 * content bundles alone. A request collects its links, may ask for consent, then passes through
 * FetchAll and Fetch for files and FetchBundles for bundles. Steps report trouble by setting the
 * request's Failure, which later steps check before they start and which decides the final
 * callback. The shared waiting and running lists order the queue, and their entries are removed in
 * finally blocks so that a stopped routine does not block others.
 */
namespace Tamlo.Client;

public sealed partial class CacheSystem
{
    /// <summary>Seconds from a request's last file to its callback. The next request does not wait for them.</summary>
    private const float ClosingWait = 1;

    /// <summary>Fetches files once the requests before it are through, and then content bundles. Empty addresses are passed over.</summary>
    public IEnumerable<Wait> DownloadObject(
        IEnumerable<TitledAddress> allUrls,
        Action<object?>? callback,
        Action<string>? callbackfail,
        bool showAcceptanceUi = false,
        object? datatosend = null,
        IReadOnlyList<string>? bundlesList = null,
        bool skipsMissing = false
    )
    {
        var request = RequestFor(allUrls);
        request.SkipsMissing = skipsMissing;
        // Consent comes before the request joins the queue, so an unanswered question holds no
        // other download back. A denial sets Failure, which skips both the files and the bundles.
        if (showAcceptanceUi)
            yield return Wait.For(AskConsent(request, bundlesList ?? []));
        if (request.Failure is null)
        {
            yield return Wait.For(AwaitTurn(request));
            yield return Wait.For(FetchAll(request, link => FetchQueued(request, link)));
        }
        // By now FetchAll has taken the request out of running, so the next queued request can
        // fetch its files while these bundles load.
        if (request.Failure is null && bundlesList is [var first, ..])
            yield return Wait.For(
                FetchBundles(
                    request,
                    bundlesList,
                    percent =>
                    {
                        Log.Info($"Downloaded {percent} of {first}");
                        BundleProgressed.Raise(percent);
                    }
                )
            );

        if (request.Failure is { } failure)
            (callbackfail ?? OnFailedToDownloadObject)(failure);
        else
            callback?.Invoke(datatosend);
    }

    /// <summary>Fetches files at once, beside whatever else is under way.</summary>
    /// <param name="onProgress">Given a line to show, each frame.</param>
    public IEnumerable<Wait> DownloadWithoutQueue(
        IEnumerable<TitledAddress> allUrls,
        Action<object?>? callback,
        Action<string> onProgress,
        Action<string>? onFail,
        bool showAcceptanceUi = false,
        object? datatosend = null
    )
    {
        var request = RequestFor(allUrls);
        if (showAcceptanceUi)
            yield return Wait.For(AskConsent(request, []));
        // The cleanup also runs if the routine is stopped midway, or isAlreadyDownloading would
        // stay true for an abandoned address. Consent needs none, as no transfer has been entered
        // yet.
        try
        {
            if (request.Failure is null)
                yield return Wait.For(FetchAll(request, link => FetchParallel(request, link, onProgress)));
        }
        finally
        {
            // One that is still on its way belongs to another request for the same address.
            foreach (var link in request.links)
                if (
                    parallel.TryGetValue(link, out var transfer) && !running.Exists(other => other.Transfer == transfer)
                )
                    parallel.Remove(link);
        }

        if (request.Failure is { } failure)
            onFail?.Invoke(failure);
        else
            callback?.Invoke(datatosend);
    }

    /// <summary>Downloads one content key. It holds no queued request back.</summary>
    /// <param name="onProgressCallback">Told the percent, each frame.</param>
    public void DownloadBundleWithoutQueue(
        string bundleName,
        bool showAcceptanceUi,
        Action? OnDownloadFinishCallback,
        Action<string>? onFailDownloadCallback,
        Action<float>? onProgressCallback
    )
    {
        // Started here instead of being handed to the caller, unlike the other two downloads. The
        // request has no links and never enters running, which is what AwaitTurn looks at.
        Run(Steps());

        IEnumerable<Wait> Steps()
        {
            var request = new cacheList([]);
            if (showAcceptanceUi)
                yield return Wait.For(AskConsent(request, [bundleName]));
            if (request.Failure is null)
                yield return Wait.For(FetchBundles(request, [bundleName], onProgressCallback));

            if (request.Failure is { } failure)
                onFailDownloadCallback?.Invoke(failure);
            else
                OnDownloadFinishCallback?.Invoke();
        }
    }

    /// <summary>Every download names its files here, so that whatever fails is named by what a person knows.</summary>
    private cacheList RequestFor(IEnumerable<TitledAddress> files)
    {
        List<string> links = [];
        foreach (var (address, title) in files)
        {
            // Titles are kept even for files already cached, and a blank one leaves an earlier
            // title in place.
            if (!string.IsNullOrEmpty(address) && !string.IsNullOrWhiteSpace(title))
                titles[address] = title.Trim();
            // Cached files are dropped here, so the counts cover only what is left to fetch. A
            // null address stays in the list as an empty link.
            if (!doesModelExist(address ?? ""))
                links.Add(address ?? "");
        }
        return new(links);
    }

    /// <summary>
    /// Waits until the request is first in line and nothing is running. Requests from
    /// DownloadWithoutQueue count as running too, since they also go through FetchAll.
    /// </summary>
    private IEnumerable<Wait> AwaitTurn(cacheList request)
    {
        waiting.Add(request);
        try
        {
            while (isDownloading || waiting[0] != request)
                yield return Wait.Frame;
        }
        finally
        {
            // Needed when the routine is stopped while waiting: a dead request at the head would
            // block those behind it.
            waiting.Remove(request);
        }
    }

    private IEnumerable<Wait> FetchAll(cacheList request, Func<string, IEnumerable<Wait>> fetch)
    {
        running.Add(request);
        try
        {
            // The cache is checked again for each link, because another request may have fetched
            // it meanwhile, or the same address may be listed twice. A link found this way still
            // counts as reached.
            foreach (var link in request.links)
            {
                if (doesModelExist(link))
                    Log.Info("File already exists,not downloading...");
                else
                    yield return Wait.For(fetch(link));
                if (request.Failure is not null)
                    yield break;
                request.FileReached++;
            }
        }
        finally
        {
            running.Remove(request);
        }
        // Placed after the finally so that running is already free. A failure leaves by the yield
        // break and skips this wait, while a request without links still takes it.
        yield return Wait.Seconds(ClosingWait);
    }

    /// <summary>
    /// An empty sequence makes FetchAll count the link as reached without a failure. FetchParallel
    /// has no such filter.
    /// </summary>
    private IEnumerable<Wait> FetchQueued(cacheList request, string link)
    {
        if (!ApiConnection.Instance.NamesFile(link))
            return [];
        Log.Info("file does not exist");
        return Fetch(request, link, eachFrame: null);
    }

    private IEnumerable<Wait> FetchParallel(cacheList request, string link, Action<string> onProgress)
    {
        Log.Info($"file is not already downloaded {link}");
        return Fetch(
            request,
            link,
            transfer =>
            {
                // Written again each frame because two requests for one address share this entry.
                // If the other one ends and removes it, the next frame puts it back.
                parallel[link] = transfer;
                onProgress(
                    $"Downloading files ({request.FileReached}/{request.links.Count}) {transfer.Progress * 100:0.00}%"
                );
            }
        );
    }

    /// <summary>
    /// Polls the transfer once a frame until the file is saved and indexed, or has failed. The
    /// using also disposes of the transfer when the routine is stopped.
    /// </summary>
    private IEnumerable<Wait> Fetch(cacheList request, string link, Action<Transfer>? eachFrame)
    {
        var (transfer, error) = Files.Fetch(link);
        using (request.Transfer = transfer)
            while (!error.IsCompleted)
            {
                eachFrame?.Invoke(transfer);
                yield return Wait.Frame;
            }
        request.Transfer = null;

        if (error.Outcome() is { } reason)
        {
            Log.Error($"{link} {reason}");
            // The reply has already arrived here, since the error task awaits it first. A link
            // that is no address counts as missing without a look at the status. With
            // SkipsMissing, a 404 is only logged and the next file follows, while a 500 still
            // fails the request.
            var isMissing = !Http.IsAddress(link) || transfer.Reply.Outcome().Status is 403 or 404 or 410;
            if (!(isMissing && request.SkipsMissing))
                request.Failure = $"Failed to load file {TitleOf(link)}";
        }
    }

    /// <summary>
    /// Turns the loader's callbacks into a routine by watching locals that they set. Failure must
    /// be null on entry, or the loop would end at once with the download already started.
    /// </summary>
    private static IEnumerable<Wait> FetchBundles(
        cacheList request,
        IReadOnlyList<string> keys,
        Action<float>? progress
    )
    {
        var (isDone, latest) = (false, 0f);
        BundleLoader.Instance.DownloadBundle(
            keys,
            (_, percent) => latest = percent,
            _ => isDone = true,
            error => request.Failure = error
        );
        while (!isDone && request.Failure is null)
        {
            // Passes on the latest percent, not each one reported. The last may never be seen, as
            // the loop ends once isDone is set.
            progress?.Invoke(latest);
            yield return Wait.Frame;
        }
    }
}
