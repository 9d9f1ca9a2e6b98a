namespace Tamlo.Client;

public enum DownloadStatus
{
    isAccepted,
    isDenied,
    None,
}

// Asking the user before a download.
public sealed partial class CacheSystem
{
    /// <summary>The panel that asks. It is shown from the question to the answer.</summary>
    public SceneObject? additionObjectsToDownload;

    public Label? downloadTxt;

    /// <summary>To be bound to <see cref="OnAcceptBtn"/>.</summary>
    public Button? acceptBtn;

    /// <summary>To be bound to <see cref="OnDenyBtn"/>.</summary>
    public Button? denyBtn;

    private bool isAsking;

    public DownloadStatus downloadStatus { get; private set; } = DownloadStatus.None;

    public void OnAcceptBtn() => downloadStatus = DownloadStatus.isAccepted;

    public void OnDenyBtn() => downloadStatus = DownloadStatus.isDenied;

    /// <summary>Adds up what the files' hosts announce. One that does not answer counts as nothing.</summary>
    public IEnumerable<Wait> GetTotalFilesSize(IEnumerable<string> fileUrls, Action<long>? onSizeCalculated)
    {
        long total = 0;
        foreach (var address in fileUrls)
        {
            using var transfer = App.Http.Send(WebCall.Head(address));
            yield return transfer.Reply;
            var reply = transfer.Reply.Outcome();
            if (reply.IsSuccess)
                total += reply.ContentLength ?? 0;
            else
                Log.Error($"Failed to fetch file size for {address}: {reply.Error}");
        }
        onSizeCalculated?.Invoke(total);
    }

    private IEnumerable<Wait> AskConsent(cacheList request, IReadOnlyList<string> bundleKeys)
    {
        var bundleSize = BundleLoader.Instance.SizeOf(bundleKeys);
        yield return bundleSize;
        var size = bundleSize.Outcome();
        request.CountsBundles = size > 0;
        yield return Wait.For(
            GetTotalFilesSize(request.links.Where(ApiConnection.Instance.NamesFile), files => size += files)
        );
        Log.Info(ReadableSize.Of(size));
        if (size > 0)
            yield return Wait.For(Ask(request, size));
    }

    /// <summary>One question at a time, so that an answer is never taken for another request's.</summary>
    private IEnumerable<Wait> Ask(cacheList request, long size)
    {
        while (isAsking)
            yield return Wait.Frame;
        try
        {
            downloadTxt?.Text =
                $"Tamlo will need your permission to download additional files({ReadableSize.Of(size)})";
            acceptBtn?.Clicked.RemoveListeners();
            denyBtn?.Clicked.RemoveListeners();
            SetAsking(true);
            yield return Wait.Until(() => downloadStatus != DownloadStatus.None);
            if (downloadStatus == DownloadStatus.isDenied)
                request.Failure = "Download denied";
        }
        finally
        {
            SetAsking(false);
        }
    }

    private void SetAsking(bool asking)
    {
        (isAsking, downloadStatus) = (asking, DownloadStatus.None);
        additionObjectsToDownload?.SetActive(asking);
    }
}
