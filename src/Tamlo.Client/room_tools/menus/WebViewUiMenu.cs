namespace Tamlo.Client;

/// <summary>The VR menu that leads to the web.</summary>
public sealed class WebViewUiMenu : VrMenu
{
    public SceneObject WebViewMenu = null!;

    protected override SceneObject Menu => WebViewMenu;
}
