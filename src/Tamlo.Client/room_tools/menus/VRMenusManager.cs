namespace Tamlo.Client;

/// <summary>Keeps at most one of a VR player's menus open. On other devices it switches off those on its object.</summary>
public sealed class VRMenusManager : Component
{
    public WebViewUiMenu myWebViewMenu = null!;
    public UI_InteractionController myLeaveMenu = null!;

    public static VRMenusManager? instance => Slot.Of<VRMenusManager>();

    private static ObjectsUIMenu? myPersoanlMenu => TemplateNetworkSpawnManager.Instance?.objectsMenu;

    public void closeAllMenus()
    {
        myWebViewMenu.OpenMenu(false);
        myPersoanlMenu?.OpenMenu(false);
        myLeaveMenu.OpenMenu(false);
    }

    protected override void OnStart() =>
        Object.Active = Slot.Claim(this) && DeviceManager.Instance.myDevice == device.VR;
}
