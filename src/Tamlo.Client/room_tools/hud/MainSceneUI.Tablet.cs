namespace Tamlo.Client;

public sealed partial class MainSceneUI
{
    private const float DockHeight = 64;

    public SceneObject TabletButton = null!;

    /// <summary>Shown on that button where the key works.</summary>
    public SceneObject TabletKey = null!;

    public void OnClickTablet() => TabletteManager.Instance?.Toggle();

    /// <summary>Leaves so many points at the right to the tablet. What remains is too narrow for everything side by side.</summary>
    public void KeepClearOf(float width)
    {
        Object.Require<Canvas>().Margin = new(0, 0, width, 0);
        upperMenu.Opacity = width > 0 ? 0 : 1;
        KeyHints.Require<Widget>().Offset = new(0, width > 0 ? -DockHeight : 0);
        // On a touch screen the dock would lie over the stick.
        TabletButton.Parent!.Require<Widget>().Opacity = KeyHints.Active ? 1 : upperMenu.Opacity;
    }

    /// <summary>For a panel that has nowhere else to go in a small window.</summary>
    public void HideHintsUnder(Rect panel)
    {
        var hints = KeyHints.Require<Widget>();
        hints.Opacity = hints.Area.Intersect(panel).IsEmpty ? 1 : 0;
    }

    private void OfferTablet()
    {
        TabletButton.Active = TabletteManager.HasApps;
        TabletKey.Active = KeyHints.Active && SceneMaker.Instance is not null;
    }
}
