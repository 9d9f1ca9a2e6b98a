/*
 * Toggles the browser panel and, in the opposite sense, the rest of the main UI. The panel's
 * opacity doubles as the state: ShowCurrentWebView reads it to choose the direction, and SetShown
 * writes it.
 */
namespace Tamlo.Client;

/// <summary>Opens and closes the panel of the player's own browser.</summary>
public sealed class ShowWebView : Component
{
    public Widget webViewCanvas = null!;
    public SceneObject webView = null!;

    public static ShowWebView? Instance => Slot.Of<ShowWebView>();

    /// <summary>The panel has been opened.</summary>
    public Signal Shown { get; } = new();

    public void ShowCurrentWebView()
    {
        // SetShown writes exactly 0 or 1, so comparing for equality works.
        var shows = webViewCanvas.Opacity == 0;
        SetShown(shows);
        MainSceneUI.Instance?.enableAllUI(!shows, true);
        MainSceneUI.Instance?.enableUpperMenu(!shows);
        if (shows)
            Shown.Raise();
    }

    protected override void OnCreate() => Slot.Take(this);

    protected override void OnStart() => SetShown(false);

    private void SetShown(bool shows)
    {
        webView.Active = webViewCanvas.Interactable = webViewCanvas.BlocksPointer = shows;
        webViewCanvas.Opacity = shows ? 1 : 0;
    }
}
