namespace Tamlo.Client;

public sealed partial class MainSceneUI
{
    private const float DockHeight = 64;
    private const float Spacing = 8;

    public SceneObject TabletButton = null!;

    /// <summary>Shown on that button where the key works.</summary>
    public SceneObject TabletKey = null!;

    public void OnClickTablet() => TabletteManager.Instance?.Toggle();

    /// <summary>The title and the cards under it, which go under the top bar where the two would meet.</summary>
    public Widget Notices = null!;

    /// <summary>Leaves so many points at the right to the tablet.</summary>
    public void KeepClearOf(float width)
    {
        Object.Require<Canvas>().Margin = new(0, 0, width, 0);
        KeyHints.Require<Widget>().Offset = new(0, width > 0 ? -DockHeight : 0);
        // On a touch screen the dock would lie over the stick.
        TabletButton.Parent!.Require<Widget>().Opacity = KeyHints.Active || width == 0 ? 1 : 0;
    }

    // A narrow window, or one that the tablet narrows, has no room for both at the top.
    protected override void OnLateFrame()
    {
        var (bar, notices) = (upperMenu.Area, Notices.Area);
        var meet = upperMenu.Object.IsLive && !bar.IsEmpty && bar.X < notices.Right + Spacing;
        Notices.Offset = new(0, meet ? bar.Height + Spacing : 0);
    }

    private void OfferTablet()
    {
        TabletButton.Active = TabletteManager.HasApps;
        TabletKey.Active = KeyHints.Active && SceneMaker.Instance is not null;
    }
}
