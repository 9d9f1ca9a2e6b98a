/*
 * Checks two ways in which menus are kept closed: HomeMenuManager ignores its shortcut keys while
 * a text field has the focus, and RestrictMenu shows entries according to the rights in UserData.
 * Both tests read the result from the Active state of plain nodes.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public class MenuTests
{
    [Fact]
    public void The_home_shortcuts_fire_one_at_a_time_and_never_while_typing()
    {
        using var rig = new Rig();
        SceneObject[] panels = [Node("Rooms").Inactive(), Node("Characters").Inactive(), Node("Emotes").Inactive()];
        var menus = new HomeMenuManager
        {
            vrUI = panels[0],
            characterSelectorUI = panels[1],
            characterInteractionsUI = panels[2],
        };
        rig.Add(Screen("Home", menus, SearchField()).Object);

        rig.Click("Search").Press(Key.P).Press(Key.O).Press(Key.I);
        Assert.Equal([false, false, false], panels.Select(panel => panel.Active));

        rig.Press(Key.Escape).Press(Key.P, Key.O).Press(Key.I);
        Assert.Equal([true, false, true], panels.Select(panel => panel.Active));
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, true)]
    public void Restricted_menus_follow_the_users_rights(bool isAdmin, bool isOwner, bool forAdmins, bool forOwners)
    {
        using var rig = new Rig().WithServices();
        rig.Do(() => (UserData.Instance.isAdmin, UserData.Instance.isCurrentSceneOwner) = (isAdmin, isOwner));
        // The first entry keeps its default flags and shows for admins and owners alike. The
        // second drops the admin flag, so only owners get it, and the third drops both and stays
        // hidden even from them.
        List<RestrictedMenu> menus =
        [
            new() { restrictedObject = Node("Admins") },
            new() { restrictedObject = Node("Owners"), AllowForAdminOnly = false },
            new()
            {
                restrictedObject = Node("Nobody"),
                AllowForAdminOnly = false,
                AllowForOwnerOnly = false,
            },
        ];

        // The rights are set before this component is added, so it finds them when it starts.
        rig.Add(new RestrictMenu { restrictedMenus = menus });

        Assert.Equal([forAdmins, forOwners, false], menus.Select(menu => menu.restrictedObject.Active));
    }
}
