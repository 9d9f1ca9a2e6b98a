namespace Tamlo.Client;

/// <summary>Turns the tablet to its edit page, and answers that page's own buttons.</summary>
public sealed class EnvModeUIManager : Component
{
    public TabletteManager tabManager = null!;

    /// <summary>Takes the place of the tablet's back button.</summary>
    public SceneObject QuitButton = null!;

    public static EnvModeUIManager? Instance => Slot.Of<EnvModeUIManager>();

    public void OnClickZoomIn() => PCPlayerUiManager.Instance?.setZoomValue(true);

    public void OnClickZoomOut() => PCPlayerUiManager.Instance?.setZoomValue(false);

    public void onClickResetPos() => EnvEditor.Instance?.resetPosition();

    public void onClickResetRot() => EnvEditor.Instance?.resetRotation();

    public void onClickQuit() => EnvEditor.Instance?.DisableViewMode();

    public void enableEditUI(bool show)
    {
        tabManager.Object.Active = show || TabletteManager.HasApps;
        tabManager.OnClickBackButton();
        tabManager.ShowIconsMenu(!show);
        tabManager.editUi.Active = QuitButton.Active = show;
        tabManager.Show(show);
    }

    protected override void OnCreate() => Slot.Take(this);
}
