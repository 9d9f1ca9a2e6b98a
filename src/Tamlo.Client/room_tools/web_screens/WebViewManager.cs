/*
 * Sends a typed address to the players by remote call and loads it where it arrives. Submitting
 * goes through ToLoad, which rejects what is no web address, and ToSend, which withholds the
 * user's token and cuts our own service's addresses to a path.
 */
namespace Tamlo.Client;

/// <summary>A screen that shows everybody whatever address anybody types into its field.</summary>
public sealed class WebViewManager : NetworkComponent
{
    public TextField? searchField;
    public Button? searchBtn;
    public WebView webView = null!;
    public StatusLine status = null!;

    public NetworkView pv => View;

    public void OnSubmitSearch() => OnSubmitSearch(searchField?.Text ?? "");

    public void OnSubmitSearch(string url)
    {
        if (SharedAddress.ToLoad(url) is null)
            status.ShowError("Type an http or https address.");
        else if (SharedAddress.ToSend(url) is not { } link)
            status.ShowError("That address holds your login, so it is not shared.");
        else
            pv.Call(To.Latest, RPC_ChangeWebViewURL, link);
    }

    protected override void OnEnable()
    {
        searchField?.Submitted.Add(OnSubmitSearch);
        searchBtn?.Clicked.Add(OnSubmitSearch);
    }

    protected override void OnDisable()
    {
        searchField?.Submitted.Remove(OnSubmitSearch);
        searchBtn?.Clicked.Remove(OnSubmitSearch);
    }

    [RemoteCall]
    private void RPC_ChangeWebViewURL(string url)
    {
        if (SharedAddress.ToLoad(url) is { } address)
            webView.Load(address);
    }
}
