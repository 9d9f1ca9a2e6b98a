namespace Tamlo.Client;

public sealed class RestrictedMenu
{
    public SceneObject restrictedObject = null!;

    /// <summary>For administrators, and for the scene's owner too.</summary>
    public bool AllowForAdminOnly = true;
    public bool AllowForOwnerOnly = true;
}

/// <summary>Each time it is enabled, shows only the menus that the user may use.</summary>
public sealed class RestrictMenu : Component
{
    public List<RestrictedMenu> restrictedMenus = [];

    protected override void OnEnable()
    {
        var (isAdmin, isOwner) = (UserData.Instance.isAdmin, UserData.Instance.isCurrentSceneOwner);
        foreach (var menu in restrictedMenus)
            menu.restrictedObject.Active = menu.AllowForAdminOnly
                ? isAdmin || isOwner
                : menu.AllowForOwnerOnly && isOwner;
    }
}
