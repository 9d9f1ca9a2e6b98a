/*
 * Assembles the editor of a selected object in two parts: Page, which the tablet shows, and
 * Editor, which holds the components behind it. The constructor creates the mode and the inspector
 * first, since AddTabs and the section builders write into them. Each tab adds a button to one row
 * and a page to one column, and the shared group switches between them.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>What the tablet shows while an object is edited. A new tab is a line of <see cref="AddTabs"/>.</summary>
public sealed partial class EditPage
{
    /// <summary>
    /// Its QuitButton is unset until the QuitButton method has been called.
    /// </summary>
    private readonly EnvModeUIManager mode;
    private readonly ActionsOnObjectManager inspector;
    private readonly TabsUI group = new();
    private readonly Widget tabs = Row();
    private readonly Widget pages = Column().Grow();

    public EditPage(Tablet tablet)
    {
        // Both components take what they need from the tablet's manager, so that has to exist
        // before this page is made.
        mode = new() { tabManager = tablet.Manager };
        inspector = new() { objectTitleText = tablet.Manager.titleText };
        AddTabs(tablet);
        // One status line serves the inspector and the event editor, so a message from either
        // replaces the other's.
        Page = inspector.canvasGroup = Column(
            tabs,
            pages,
            inspector.ErrorMsg = tablet.EventEditor.errorLabel = StatusLine().Lines(2)
        );
        Editor = Node("Editor", new EnvEditor(), mode, inspector, group, LastMessage());
    }

    public Widget Page { get; }

    /// <summary>Runs whether the tablet does or not.</summary>
    public SceneObject Editor { get; }

    /// <summary>For the tablet's header.</summary>
    public SceneObject QuitButton() =>
        mode.QuitButton = IconButton("arrow-left", "Stop editing").OnClick(mode.onClickQuit).Inactive().Object;

    /// <summary>
    /// Tabs appear in the order of these calls. The Object tab has to come first for another reason
    /// too: AnimationPage.Make is given initTab.
    /// </summary>
    private void AddTabs(Tablet tablet)
    {
        // Actions stays outside ModifyUI, so hiding the sections leaves Clone and Delete in place.
        inspector.initTab = Tab("Object", Column(inspector.ModifyUI = ObjectSections().Object, Actions()));
        inspector.initTab.TabImage.OnClick(inspector.SetModifyUiActiveOnly, true);
        var events = tablet.EventsPanel.otherMenuTab = Tab("Events", EventForm.Make(tablet.EventEditor));
        events.TabImage.OnClick(tablet.EventEditor.OnClickOpen);
        inspector.TasksMenu = tablet.EventEditor.eventUI;
        var animation = Tab("Animation", AnimationPage.Make(inspector.initTab));
        (inspector.enableAnimationBtn, inspector.animationSystemUI) = (animation.Object, animation.tabContainer);
    }

    /// <summary>
    /// The page starts inactive and no tab is opened here, so nothing shows until setTabActive
    /// runs. Handlers that AddTabs puts on the button come on top of that one.
    /// </summary>
    private Tab Tab(string title, Widget page)
    {
        var tab = new Tab
        {
            TabImage = Button(title).Padded(Theme.Gap, 0).Grow(),
            tabContainer = page.Grow().Inactive().Object,
            InactiveColor = Theme.Text,
        };
        group.tabs.Add(tab);
        tabs.With(tab.TabImage.With(tab).OnClick(tab.setTabActive, true));
        pages.With(page);
        return tab;
    }

    /// <summary>
    /// Clone and Delete go to the inspector, while the zoom buttons go to the mode.
    /// </summary>
    private SceneObject Actions() =>
        inspector.ActionsUI = ButtonRow(
                inspector.cloneBtn = Button("Clone", "copy").OnClick(inspector.OnClickCloneObject),
                DangerButton("Delete", "trash-2").OnClick(inspector.onClickDelete)
            )
            .With(
                IconButton("zoom-out", "Zoom out").OnClick(mode.OnClickZoomOut),
                IconButton("zoom-in", "Zoom in").OnClick(mode.OnClickZoomIn)
            )
            .Margin(0)
            .Object;

    /// <summary>
    /// Has a screen of its own under Editor, apart from Page, and is untouchable so that it does
    /// not catch clicks meant for what lies behind.
    /// </summary>
    private Canvas LastMessage()
    {
        var toast = Hud.Toast(inspector.LastMessage = StatusLine());
        toast.Require<Widget>().Anchored(Align.Center, Align.End, margin: 132);
        return Screen("Last message", toast).Untouchable();
    }
}
