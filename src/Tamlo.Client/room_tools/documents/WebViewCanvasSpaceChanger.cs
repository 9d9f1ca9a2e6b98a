namespace Tamlo.Client;

/// <summary>Switches the canvas of a web view between its place in the world and the whole screen.</summary>
public sealed class WebViewCanvasSpaceChanger : Component
{
    public WebView webView = null!;
    public Canvas canvas = null!;
    public SceneObject worldspaceUI = null!;
    public SceneObject overlayUI = null!;

    /// <summary>The page's pixels to a point, in each of the two.</summary>
    public float resolutionWorld = 1;
    public float resolutionCanvas = 100;

    private float width;
    private float height;

    public bool isWorldSpace => canvas.InWorld;

    public void ChangeSpace()
    {
        if (isWorldSpace)
            SetToScreenSpace();
        else
            SetToWorldSpace();
    }

    public void SetToWorldSpace() => SetSpace(inWorld: true);

    public void SetToScreenSpace() => SetSpace(inWorld: false);

    // A canvas on the screen pays no heed to its object's pose, so only the size has to be kept.
    protected override void OnCreate()
    {
        (width, height) = (canvas.Width, canvas.Height);
        Log.Info($"{canvas.Object.LocalPosition}");
    }

    private void SetSpace(bool inWorld)
    {
        (worldspaceUI.Active, overlayUI.Active, canvas.InWorld) = (inWorld, !inWorld, inWorld);
        (canvas.Width, canvas.Height) = inWorld ? (width, height) : (0, 0);
        webView.Resolution = inWorld ? resolutionWorld : resolutionCanvas;
    }
}
