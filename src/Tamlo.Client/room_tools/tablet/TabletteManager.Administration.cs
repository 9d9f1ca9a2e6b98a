namespace Tamlo.Client;

public sealed partial class TabletteManager
{
    public SceneObject AdministrationIcon = null!;
    public SceneObject AdministrationPage = null!;

    private static AdminstrateRoom? adminstrateRoom => AdminstrateRoom.Instance;

    public void ShowAdminstration()
    {
        HandleAppShowing("Adminstration", AdministrationPage);
        adminstrateRoom?.showAdminstrationUI(true);
    }

    /// <summary>To whoever has the HUD's button, which a promotion brings and owning the scene does not.</summary>
    private void OfferAdministration() => AdministrationIcon.Active = adminstrateRoom?.adminstrationBtn.Active == true;
}
