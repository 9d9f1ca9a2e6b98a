namespace Tamlo.Client;

/// <summary>
/// Keeps downloaded files on the device for good. Its downloads are routines for the caller to run: one that is stopped,
/// or whose caller goes, gives up its place and calls nothing.
/// </summary>
public sealed partial class CacheSystem : Component
{
    private readonly List<cacheList> running = [];
    private readonly List<cacheList> waiting = [];
    private readonly Dictionary<string, Transfer> parallel = [];
    private readonly Dictionary<string, string> titles = [];

    public static CacheSystem Instance => Slot.Require<CacheSystem>();

    public bool isDownloading => running.Count > 0;
    public IReadOnlyList<cacheList> myQueue => waiting;

    /// <summary>The addresses that downloads outside the queue have started on.</summary>
    public IReadOnlyDictionary<string, Transfer> downloadsList => parallel;

    /// <summary>The file on its way, or null between files.</summary>
    public Transfer? ProgressOfFile => Current?.Transfer;

    /// <summary>Counted from 1.</summary>
    public int currentFileReached => Current?.FileReached ?? 1;

    public int downloadingElementsCount =>
        Current is { } request ? request.links.Count + (request.CountsBundles ? 1 : 0) : 0;

    /// <summary>The percent of the content bundles that follow a queued request's files, each frame.</summary>
    public Signal<float> BundleProgressed { get; } = new();

    internal FileStore Files => field ??= new(App);

    private cacheList? Current => running.FirstOrDefault();

    public static string ConvertKilobytesToReadableSize(float size) => ReadableSize.Of(size);

    /// <summary>What follows the last slash.</summary>
    public static string FileNameIn(string address) => address[(address.LastIndexOf('/') + 1)..];

    /// <summary>The title last given to an address in a download, or else the name that follows its last slash.</summary>
    public string TitleOf(string address) => titles.GetValueOrDefault(address) ?? FileNameIn(address);

    /// <summary>The local path of a cached address, or null.</summary>
    public string? isFileExists(string? link) => Files.Find(link);

    public bool doesModelExist(string? linkToSearch) => isFileExists(linkToSearch) is not null;

    public bool isAlreadyDownloading(string? link) => link is not null && parallel.ContainsKey(link);

    /// <summary>Stops counting the requests under way, so that the next need not wait for them.</summary>
    public void resetDownloader() => running.Clear();

    /// <summary>Stands in for the failure callback of a queued request that has none.</summary>
    public void OnFailedToDownloadObject(string error)
    {
        AlertSaver.Instance?.setAlertForMainMenu(true, error);
        if (LoadingManager.Instance is { } waitingRoom)
            waitingRoom.returnHome();
        else
            MainSceneUI.Instance?.LeaveRoom();
        Log.Error(error);
    }

    protected override void OnCreate() => this.KeepIfFirst();
}
