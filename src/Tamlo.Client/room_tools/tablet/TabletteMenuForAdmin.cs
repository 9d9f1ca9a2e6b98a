namespace Tamlo.Client;

/// <summary>Each time it is enabled, shows its menus only to an administrator or the scene's owner.</summary>
public sealed class TabletteMenuForAdmin : Component
{
    public List<SceneObject> adminMenus = [];

    protected override void OnEnable() =>
        adminMenus.ForEach(menu => menu.Active = UserData.Instance.isCurrentSceneOwner || UserData.Instance.isAdmin);
}
