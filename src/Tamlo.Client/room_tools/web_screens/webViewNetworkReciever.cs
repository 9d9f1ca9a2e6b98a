namespace Tamlo.Client;

/// <summary>Shares the addresses that the player's own browser goes to with one of the room's screens.</summary>
public sealed class webViewNetworkReciever : NetworkComponent
{
    private const int NoScreen = -1;

    /// <summary>The browser that is shared. Left empty, it is the player's own.</summary>
    public WebView? canvasWebView;
    public TextField? searchBar;

    /// <summary>The view's owner shares on the first screen from the start.</summary>
    public bool isAutoShare;

    /// <summary>Where the browser starts, and what a screen shows once its sharer has stopped. A path is on our service.</summary>
    public string homePage = "/";

    /// <summary>What a screen shows once its sharer has left the room.</summary>
    public string idlePage = "https://duckduckgo.com/";

    /// <summary>The text to look for follows it.</summary>
    public string searchQuery = "https://duckduckgo.com/?q=";

    public static webViewNetworkReciever? Instance => Slot.Of<webViewNetworkReciever>();

    /// <summary>In the order of the scenes, which is the same for everybody. A downloaded space brings its own.</summary>
    public List<WebViewData> screen => [.. App.Scenes.All<WebViewData>(includeInactive: true)];

    public int curentSharedScreenID { get; private set; } = NoScreen;
    public int ScreenToShare { get; private set; }
    public bool isSharing => curentSharedScreenID != NoScreen;

    private string User => Network.Nickname;

    public void startSharing(int screenID)
    {
        if (isSharing)
        {
            Log.Info("User is already sharing...");
            stopSharing(NoScreen);
        }
        ScreenToShare = curentSharedScreenID = screenID;
        Log.Info("started sharing");
        if (canvasWebView is { Address: not "" and var address })
            Share(address);
    }

    /// <param name="screenID">-1 for the one that is being shared.</param>
    public void stopSharing(int screenID)
    {
        if (!isSharing || (screenID != NoScreen && screenID != curentSharedScreenID))
            return;
        curentSharedScreenID = NoScreen;
        Log.Info("URL changed: ");
        Send("", startedSharing: false);
    }

    public void onClickSearch()
    {
        if (searchBar?.Text.Trim() is not { Length: > 0 } text)
            return;
        var address = text.Contains("www.") || Http.IsAddress(text) ? SharedAddress.ToLoad(text) : null;
        canvasWebView?.Load(address ?? searchQuery + Uri.EscapeDataString(text));
    }

    public void GoHome() => canvasWebView?.Load(SharedAddress.ToLoad(homePage) ?? "");

    /// <summary>For when the browser is opened: it has no page, and so no process, until then.</summary>
    public void GoHomeIfEmpty()
    {
        if (canvasWebView?.Address == "")
            GoHome();
    }

    protected override void OnCreate()
    {
        Slot.Take(this);
        Network.PlayerLeft.Add(
            this,
            leaver => screen.FindAll(each => each.ownerName == leaver.Name).ForEach(each => each.Free(idlePage))
        );
    }

    protected override void OnStart()
    {
        canvasWebView ??= MyWebViewInstance.Instance?.webview;
        canvasWebView?.AddressChanged.Add(subChangeLink);
        if (isAutoShare && View.IsMine)
            startSharing(0);
    }

    private void subChangeLink(string address)
    {
        if (isSharing)
            Share(address);
        searchBar?.Text = address;
    }

    private void Share(string address)
    {
        if (SharedAddress.ToSend(address) is not { } link)
            return;
        Log.Info($"URL changed: {address}");
        Send(link, startedSharing: true);
    }

    /// <summary>Each player's last word on each screen is kept, so a refused claim displaces nobody's for a late joiner.</summary>
    private void Send(string link, bool startedSharing) =>
        View.Call(
            To.Latest.Under($"{ScreenToShare} {User}"),
            OnChangeLinkForOthers,
            link,
            ScreenToShare,
            startedSharing,
            User
        );

    [RemoteCall]
    private void OnChangeLinkForOthers(string newLink, int screenID, bool startedSharing, string user)
    {
        var hasLeft = Network.Room is { } room && room.Find(Sender.Player) is null;
        if (user != Sender.Name || hasLeft || screen.ElementAtOrDefault(screenID) is not { } target)
            return;

        if (!startedSharing)
        {
            if (user == target.ownerName)
                target.Free(homePage);
        }
        else if (target.screenInUse && user != target.ownerName)
        {
            Log.Info($"Screen already in use by {target.ownerName}");
            if (user == User)
                stopSharing(screenID);
        }
        else
            target.GiveTo(user, SharedAddress.ToLoad(newLink));
    }
}
