namespace Tamlo.Client;

/// <summary>The menu buttons that act on the local player, who appears after the menus do.</summary>
public sealed class LeftMenuManager : Component
{
    public void OnClickZoomIn() => PCPlayerUiManager.Instance?.setZoomValue(true);

    public void OnClickZoomOut() => PCPlayerUiManager.Instance?.setZoomValue(false);

    public void OnClickWebView()
    {
        // A VR player has no on-screen controls.
        if (PCPlayerUiManager.Instance is { } controls)
            controls.showWebView();
        else
            ShowWebView.Instance?.ShowCurrentWebView();
    }

    public void OnClickAnimations() => InteractionsManager.instance?.setInverseActiveStatus();
}
