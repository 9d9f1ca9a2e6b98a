using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>Who finds an app on their tablet.</summary>
public enum Audience
{
    /// <summary>In the waiting room too, unlike the others.</summary>
    Everybody,
    Editors,
    Owner,
}

/// <summary>The tablet. An app is a line of <see cref="AddApps"/>; its page has 400 points of width, and 468 of height at least.</summary>
public sealed class Tablet
{
    private const float Width = 440;

    private readonly Widget icons = Grid(3);
    private readonly TabletteMenuForAdmin forEditors = new();
    private readonly RestrictMenu forOwner = new();

    private Tablet() => (Manager.uiManager, Manager.appsContent) = (Node("Apps' components"), Node("Apps"));

    public TabletteManager Manager { get; } = new();

    /// <summary>A line under whatever page is open, which says how the last save went.</summary>
    public StatusLine Footer { get; } = StatusLine().Sized(Theme.SmallText).Inactive();

    /// <summary>They run even where the tablet does not.</summary>
    public TamloEventsScenariosUiManager EventsPanel { get; } = new();
    public TamloTriggerEventsUiManager EventEditor { get; } = new();

    public static SceneObject Make() => new Tablet().Assemble();

    /// <summary>An icon that opens a page.</summary>
    /// <param name="open">What opens it, if there is more to that than showing the page under the app's name.</param>
    public Button App(string name, string icon, Widget page, Audience audience = default, Action? open = null)
    {
        Manager.appsContent.With(page.Named(name).Grow().Inactive());
        var button = Shortcut(name, icon, audience);
        return open is null ? button.OnClick(Manager.ShowApp, page.Object) : button.OnClick(open);
    }

    /// <summary>An icon with no page, for you to bind.</summary>
    public Button Shortcut(string name, string icon, Audience audience = default)
    {
        var button = AppButton(name, icon);
        if (audience == Audience.Editors)
            forEditors.adminMenus.Add(button.Object);
        if (audience == Audience.Owner)
            forOwner.restrictedMenus.Add(new() { restrictedObject = button.Object, AllowForAdminOnly = false });
        icons.With(button.With(audience == Audience.Everybody ? null : new TabletteMenuNotAllowed()));
        return button;
    }

    /// <summary>Runs a component from the start of the room. One on a page would run only while that is open.</summary>
    public T Running<T>(T component)
        where T : Component => Manager.uiManager.Add(component);

    private void AddApps()
    {
        // Building the scene
        BuildingApps.AddTo(this);
        ObjectListPage.AddTo(this);

        // Teaching with it

        EventsPage.AddTo(this, EventsPanel);
        Npcs.AddTo(this);

        // Being together
        Shortcut("Browser", "globe").OnClick(Manager.OnClickWebView);

        ChatPage.AddTo(this);
        AddAdministration();
    }

    private void AddAdministration()
    {
        var page = Column(
            Text("Mute, freeze, promote or ban the people in this room.").Inked(Theme.Quiet),
            Button("Show the players", "users").OnClick(Manager.ShowAdminstration)
        );
        Manager.AdministrationPage = page.Object;
        Manager.AdministrationIcon = App("Administration", "shield", page, open: Manager.ShowAdminstration).Object;
    }

    private SceneObject Assemble()
    {
        Manager.titleText = Heading(TabletteManager.HomeTitle).Lines(1).Grow();
        AddApps();
        var editing = new EditPage(this);
        var (header, editPage) = (Header(editing), editing.Page);
        Manager.editUi = editPage.Grow().Inactive().Object;
        Manager.uiDsiabler = Manager.Screen = WorldPanel(
                "Tablet",
                Width,
                header,
                Home(),
                Manager.appsContent,
                editPage,
                Footer
            )
            .Metres(0.44f)
            .Aligned(Align.End, Align.Stretch)
            .Margin(Theme.ScreenMargin)
            .Where(screen => (screen.InWorld, screen.HasShadow) = (false, true))
            .Inactive();
        return Node(
            "Tools",
            Node("Tablet", Manager, Manager.Screen, Manager.uiManager),
            editing.Editor,
            Scenario.Make(EventsPanel, EventEditor),
            VrMenus.Make(Manager)
        );
    }

    private Widget Header(EditPage editing)
    {
        var clock = new TabletteTimeManager { timeField = Quiet("00:00").Lines(1) };
        return Row(
            Manager.backBtn = IconButton("arrow-left", "Back").OnClick(Manager.OnClickBackButton).Inactive().Object,
            editing.QuitButton(),
            Manager.titleText,
            clock.timeField.With(clock),
            Manager.RecallButton = IconButton("scan", "Bring the tablet in front of me")
                .Flat()
                .OnClick(Manager.Recall)
                .Inactive()
                .Object,
            IconButton("x", "Put the tablet away").Flat().OnClick(Manager.Toggle)
        );
    }

    private Widget Home() =>
        Manager.appsIconsContent = Column(
                forEditors,
                forOwner,
                ScrollList("", icons),
                ButtonRow(
                    DangerButton("Leave room", "log-out").OnClick(Manager.OnClickLeaveRoom, true),
                    DangerButton("Quit Tamlo", "power").OnClick(Manager.OnClickLeaveGame, true)
                )
            )
            .Named("Home")
            .Grow();
}
