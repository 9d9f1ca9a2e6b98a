/*
 * Assembles the home scene: a side menu, the pages that its tabs open, the dialogs above them and
 * the terrace behind. Make creates the managers first and hands them to the page builders, which
 * store their widgets in them and bind clicks to their methods. The menu array decides both the
 * order of the tabs and the set of pages. Header, Tiles and Modes are building blocks that the
 * spaces and works pages also use.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The main menu: a side menu, and the page that it opens.</summary>
public static class HomeScene
{
    /// <summary>
    /// The managers that aren't widgets are attached to the "Home" node at the end. The others come
    /// in with the widgets that they serve, such as the space manager on its own page.
    /// </summary>
    public static SceneObject[] Make()
    {
        var (rooms, exit, spaces) = (new RoomManager(), new LogoutManager(), new TamloSpaceManager());
        var (panels, creator) = (new HomeMenuManager(), new AvatarCreatorLoader());
        // Takes the menu manager, and supplies two pages here as well as the Wearer that is placed
        // in the scene below.
        var pickers = new Pickers(panels);
        var apps = new WebAppsPage();
        (string Title, string Icon, Widget? Page)[] menu =
        [
            ("Practical works", "book-open", WorksPage.Make(rooms)),
            ("Spaces", "boxes", SpacesPage.Make(spaces, rooms)),
            .. apps.Entries,
            ("Characters", "person-standing", pickers.CharactersPage()),
            ("Emotes", "smile", pickers.EmotesPage()),
        ];

        // The assignment comes first in effect: SideTabs makes the tabs, the manager keeps them,
        // and the side menu then lays out that same instance.
        var side = SideMenu(panels.sideMenu = SideTabs(menu), creator, exit);
        // Possible only now, since it looks up the buttons that SideTabs has just made, by their
        // titles.
        apps.Wire(panels.sideMenu);
        // The four web apps share one page, so the eight entries name at most five pages. Distinct
        // drops the repeats, or the same widget would be added to the column four times. This
        // relies on Grow returning the widget that it was called on.
        var pages = Column([.. menu.Select(entry => entry.Page?.Grow()).Distinct()]).Padded(24, 20).Grow();
        var download = SpacesPage.DownloadDialogs(spaces);
        var panel = Row(side, Divider(), pages)
            .Gap(0)
            .Arranged(Align.Start, Align.Stretch)
            .Filled(Theme.Panel, Theme.PanelRadius)
            .Size(1152, 640)
            .Where(it => it.HasShadow = true);
        // The manager keeps the whole backdrop with the panel in it, not the panel alone, so
        // switching this object takes the dimming along.
        panels.vrUI = Stack(panel)
            .Arranged(Align.Center, Align.Center)
            .Padded(Theme.ScreenMargin)
            .Filled(Theme.Ground.WithAlpha(0.45f), 0)
            .Stretched()
            .Object;
        // The open menu covers it.
        var reopen = PrimaryButton("Open the menu").With(ButtonKey("P")).OnClick(panels.showRoomSelection);
        // Later children lie over earlier ones: the button to reopen the menu, then the menu, then
        // the download dialogs and the login notice. The dialogs must therefore stay after the
        // menu.
        var all = Screen(
                "Home",
                panels,
                Stack(reopen.Aligned(Align.Center, Align.End)).Padded(48).Stretched(),
                panels.vrUI,
                download,
                ExpiredLogin(exit)
            )
            .Padded(0);
        // Lists the side menu, the pages and the download dialogs one by one. A further control on
        // this screen is not part of cgl until it is added here.
        var inert = new HomeUIDisabler { cgl = [side, pages, download], AllUis = all };
        return
        [
            Node("Home", rooms, exit, inert, new AlertManager(), apps.Manager, all),
            Keyboard(),
            CreatorPanel.ForHome(creator, all.Object),
            pickers.Wearer.At(0, 0, -0.4f).Turned(0, 180, 0),
            Terrace.Make(),
            Terrace.View(),
        ];
    }

    /// <summary>The top of a page: its heading, and controls on the right.</summary>
    public static Widget Header(Label heading, params IEnumerable<Piece> controls) =>
        Row([heading.Lines(1).Grow(), .. controls]).MinHeight(Theme.ControlHeight);

    /// <summary>A page's tiles, three to a row.</summary>
    public static ScrollList Tiles(string whenEmpty) => ScrollList(whenEmpty).InColumns(3).Gap(16);

    /// <summary>Chooses the mode in which a room is entered.</summary>
    public static Widget Modes(RoomManager rooms)
    {
        (string Title, string Mode, string Tip)[] modes =
        [
            ("Learning", SceneData.LearningMode, "Explore the scene, and build it if it is yours"),
            ("Training", SceneData.TrainingMode, "Practise, and save your progress on this device"),
            ("Assessment", SceneData.AssessmentMode, "Without the scene's resources or saved progress"),
        ];
        // Tabs without pages: they serve as a choice of one among three, and the clicks below do
        // the work.
        var tabs = Tabs([.. modes.Select(each => (each.Title, (Widget?)null))]);
        // Zip pairs by position, so the first button gets the learning mode's tip and value, and
        // so on.
        foreach (var (button, each) in tabs.Buttons.Zip(modes))
            button.Tip(each.Tip).OnClick(rooms.setMode, each.Mode);
        // Built from the same array as the tabs, so index 1 is the training mode in both.
        var picker = new ModePicker { modes = [.. modes.Select(each => each.Mode)] };
        return Row(Quiet("Mode"), tabs.Width(352).With(picker)).Gap(Theme.WideGap);
    }

    /// <summary>
    /// The avatar button follows the tabs but is not one of them: it opens the avatar creator and
    /// has no page. Its label is made bold by hand.
    /// </summary>
    private static Widget SideMenu(Tabs tabs, AvatarCreatorLoader creator, LogoutManager exit) =>
        Column(
                Row(Icon("graduation-cap", 26).Inked(Theme.Accent), Heading("Tamlo")).Padded(Theme.Gap, 4),
                ScrollList(
                        "",
                        tabs.Gap(4),
                        MenuButton("Avatar", "user-round")
                            .Where(it => it.Object.GetInTree<Label>()!.Bold())
                            .OnClick(creator.DisplayAvatarCreatorUI, true)
                    )
                    .Gap(4),
                Row(
                    Strong().Lines(1).Grow().Margin(new(Theme.Gap, 0, 0, 0)).With(new UserNameLabel()),
                    IconButton("log-out", "Log out").OnClick(exit.onClickLogout),
                    IconButton("power", "Quit").Danger().OnClick(exit.OnClickQuit)
                )
            )
            .Named("Side menu")
            .Gap(16)
            .Padded(16, 20)
            .Width(216);

    /// <summary>
    /// The notice sits beside the dialog in the stack, not inside it, so hiding the dialog does not
    /// take the notice along.
    /// </summary>
    private static Widget ExpiredLogin(LogoutManager exit)
    {
        var later = Button("Not now");
        var dialog = Dialog(
            "Please log in",
            Paragraph("Your login has expired, or you are a guest. Practical works and most spaces need a login."),
            ButtonRow(later, PrimaryButton("Log in again").OnClick(exit.onClickLogout))
        );
        later.OnClick(dialog.OnCancel(dialog.Hide).Hide);
        return Stack(new ExpiredLoginNotice { dialog = dialog }, dialog);
    }
}
