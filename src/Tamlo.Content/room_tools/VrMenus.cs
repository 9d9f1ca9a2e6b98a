/*
 * Builds the leave menu and the browser menu of a VR player, both hidden at first. Make creates
 * each menu component before its panel, since the panel's buttons bind to that component. Menu
 * sets the key and builds the panel, Make stores it on the component, and Held then wraps it with
 * a camera setter.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The menus that open in front of a VR player.</summary>
public static class VrMenus
{
    public static SceneObject Make(TabletteManager tablet)
    {
        var (menus, leave) = (new VRMenusManager(), new UI_InteractionController());
        leave.UISceneobjects = Menu(
            leave,
            Key.L,
            "Leave",
            Text("You can go back to the home screen, or close the window.").Inked(Theme.Quiet),
            ButtonRow(
                DangerButton("Go home", "log-out").OnClick(tablet.OnConfirmLeaveRoom),
                DangerButton("Quit", "power").OnClick(tablet.OnConfirmQuitGame)
            )
        );
        var web = new WebViewUiMenu();
        // The main button has two actions: OpenMenu with false, as the close button has, and then
        // the tablet's browser.
        web.WebViewMenu = Menu(
            web,
            Key.N,
            "Web",
            Text("Look something up without leaving the room.").Inked(Theme.Quiet),
            PrimaryButton("Open the browser", "globe").OnClick(web.OpenMenu, false).OnClick(tablet.OnClickWebView)
        );
        (menus.myLeaveMenu, menus.myWebViewMenu) = (leave, web);
        return Node("VR menus", menus, leave, Held(leave.UISceneobjects), web, Held(web.WebViewMenu));
    }

    /// <summary>
    /// The menu must contain a Canvas already, because the setter is given it here.
    /// </summary>
    private static SceneObject Held(SceneObject menu) =>
        Node($"{menu.Name} menu", new UiCameraSetter { canvas = menu.Require<Canvas>() }, menu);

    private static SceneObject Menu(VrMenu menu, Key key, string title, params IEnumerable<Piece> pieces)
    {
        (menu.inputActionReference_UISwitcher, menu.Key, menu.Does) = (new("Menus", title), key, title);
        var header = Row(
            Heading(title).Grow(),
            IconButton("x", "Close the menu").Flat().With(new UiHoverEvent()).OnClick(menu.OpenMenu, false)
        );
        return WorldPanel(title, 400, [header, .. pieces]).Metres(0.6f).Inactive().Object;
    }
}
