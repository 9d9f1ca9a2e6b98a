/*
 * Holds who owns a screen and loads the page that goes with it. The share and stop buttons only
 * ask Room, by this screen's index in its list; the answer arrives as a call to GiveTo or Free,
 * and SetOwner then updates the caption and buttons.
 */
namespace Tamlo.Client;

/// <summary>One of a room's large screens, which shows the browser of one player at a time.</summary>
public sealed class WebViewData : Component
{
    private const float RedirectGrace = 0.5f;

    public WebView webView = null!;
    public Label screenUser = null!;
    public SceneObject shareButton = null!;
    public SceneObject stopButton = null!;

    private Routine? correction;

    /// <summary>The sharer's user name; empty while the screen is free.</summary>
    public string ownerName { get; private set; } = "";
    public bool screenInUse => ownerName != "";

    private static webViewNetworkReciever? Room => webViewNetworkReciever.Instance;

    public void OnClickShare()
    {
        Room?.startSharing(Room.screen.IndexOf(this));
        // With no address yet, startSharing sends nothing, so the browser opens for the player to
        // pick a page. The first address it goes to then claims the screen.
        if (Room?.canvasWebView?.Address == "")
            ShowWebView.Instance?.ShowCurrentWebView();
    }

    public void OnClickStop() => Room?.stopSharing(Room.screen.IndexOf(this));

    public void GiveTo(string user, string? address)
    {
        SetOwner(user, $"Stream by : {user}");
        // The user owns the screen even when the address cannot be loaded; the page before it
        // stays.
        if (address is null)
            return;
        webView.Load(address);
        correction = After(
            RedirectGrace,
            () =>
            {
                if (webView.Address != address)
                    webView.Load(address);
            }
        );
    }

    public void Free(string idlePage)
    {
        SetOwner("", "");
        webView.Load(SharedAddress.ToLoad(idlePage) ?? "");
    }

    private void SetOwner(string user, string caption)
    {
        // A check still pending for the last address would otherwise load that address over the
        // new page.
        correction?.Stop();
        (ownerName, screenUser.Text) = (user, caption);
        stopButton.Active = screenInUse && user == App.Network.Nickname;
        shareButton.Active = !stopButton.Active;
    }
}
