/*
 * Makes two templates, a networked character and the form that creates one, and puts a shortcut to
 * the form on the tablet. Maker builds the form's three parts around one NPC_UI_Manager: a stage
 * with its own camera high above the room, the form itself, and the avatar creator that it shares
 * with the home scene. Its helpers fill the manager's fields as they build, so the order of the
 * steps in Maker matters. What happens on a click is left to the manager, or to the
 * NPC_Message_Object of a message row.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>Scripted characters, and the panel that makes them. It is a template, so a room that never opens it pays nothing.</summary>
public static class Npcs
{
    /// <summary>
    /// Both names are used twice, in the keys under which Templates packs the objects and in the
    /// fields by which NPC_Manager asks for them. Sharing the constants keeps the two in step.
    /// </summary>
    private const string CharacterName = "Character";
    private const string PanelName = "Panel";

    /// <summary>Above anything that a room holds.</summary>
    private static readonly Vector3 StagePosition = new(0, 300, 0);

    /// <summary>
    /// The two builders are passed as methods, not called here.
    /// </summary>
    public static IEnumerable<Packable> Templates =>
        [
            Packable.Template($"{NPC_Manager.KeyPrefix}{CharacterName}.prefab", Character),
            Packable.Template($"{NPC_Manager.KeyPrefix}{PanelName}.prefab", Maker),
        ];

    public static void AddTo(Tablet tablet)
    {
        var manager = tablet.Running(new NPC_Manager { npcTemplate = CharacterName, PanelTemplate = PanelName });
        tablet.Shortcut("New character", "user-round-plus", Audience.Editors).OnClick(manager.OpenPanel);
    }

    private static SceneObject Character() =>
        Node(
            CharacterName,
            new NetworkView(),
            new NPC_Creator { Animations = AvatarGraphs.Speaker, LabelTemplate = SpeakerTag("message-circle") },
            Minimap.Blip(Theme.Warning, atStart: false)
        );

    private static SceneObject Maker()
    {
        // The two views are camera positions relative to the stage, and Stage reads HalfBodyView,
        // so they must be set before it runs. With the stage at (0, 300, 0), the half-body view
        // lies at (-0.55, 301.3, 2.9) from the root.
        var ui = new NPC_UI_Manager
        {
            avatarInstantiationPosition = StagePosition,
            // Off to one side, since the form covers the other.
            HalfBodyView = new(-0.55f, 1.3f, 2.9f),
            HeadView = new(-0.22f, 1.62f, 1.2f),
            messageTemplate = MessageRow(),
        };
        // CreatorPanel places this button but doesn't wire it, so it is bound here, before the
        // panel is made.
        var leave = IconButton("x", "Back to the room").OnClick(ui.ClearInterfacesAndLeave);
        var creator = new CreatorPanel(leave, "The character's look");
        (ui.Creator, ui.CreatorView) = (creator.Creator, creator.Canvas.Ordered(4).Object);
        // CreatorPanel leaves its turn buttons inactive and unbound. Here a press passes 1 or -1
        // to the turntable and a release passes 0, so the avatar turns for as long as a button is
        // held.
        foreach (var (button, direction) in new[] { (creator.TurnLeft, 1), (creator.TurnRight, -1) })
        {
            button.Object.Active = true;
            button.Pressed.Bind(ui.Creator.Turntable.Turn, direction);
            button.Released.Bind(ui.Creator.Turntable.Turn, 0);
        }

        // As a dialog it keeps the room's keys from firing.
        var shield = Node("Shield", ui.Form = Form(ui).Object).Add(new Dialog { Flow = Flow.Stack });
        // The manager sits on the root, outside this inactive node, so it stays active while all
        // that it shows is hidden. The creator's order of 4 puts it over the form's 3.
        ui.Shown = Node("Shown", Stage(ui), Screen("Character form", shield).Ordered(3), ui.CreatorView).Inactive();
        return Node("Character maker", ui, ui.Shown);
    }

    private static SceneObject Stage(NPC_UI_Manager ui)
    {
        // It stands at z = 2.9 and is turned by 180 degrees, so it looks back at the stage's
        // origin. With Far at 10, the room some 300 below is out of its reach.
        var camera = new Camera
        {
            FieldOfView = 30,
            Far = 10,
            Depth = 6,
            Backdrop = Backdrop.Color,
            Background = Color.Html("#53688F"),
        };
        return Node(
                "Stage",
                ui.CreatorCamera = Node("Camera", camera).At(ui.HalfBodyView).Turned(0, 180, 0),
                Lamp(Palette.White, range: 9, intensity: 0.7f).At(1.5f, 2.6f, 3)
            )
            .At(StagePosition);
    }

    private static Widget Form(NPC_UI_Manager ui)
    {
        // This side has no background of its own, so the stage shows through between the spinner
        // and the toolbar.
        var view = Stack(
            ui.Progress = Spinner(32).Object,
            Toolbar(
                    Button("Choose look", "shirt").OnClick(ui.OnClickChooseLook),
                    Button("Face or body", "scan-face").OnClick(ui.ChangeCamera)
                )
                .Aligned(Align.Center, Align.End)
        );
        // Settings and messages scroll together in one list. The error text and "Create" lie
        // outside it, so they stay in view however many messages are added.
        var panel = Panel(
            Row(Heading("New character").Grow(), IconButton("x", "Discard").Flat().OnClick(ui.OnCloseMenu, true)),
            ui.Rows = ScrollList(
                "",
                Settings(ui),
                Section("Messages"),
                Button("Add a message", "plus").OnClick(ui.AddMessageField)
            ),
            Row(ui.ErrorText = StatusLine().Grow(), PrimaryButton("Create", "check").OnClick(ui.OnClickCreate))
        );
        return ui.Controls = Row(view.Grow(), panel.Width(480))
            .Arranged(Align.Start, Align.Stretch)
            .Stretched()
            .Margin(Theme.ScreenMargin);
    }

    private static Widget Settings(NPC_UI_Manager ui)
    {
        Widget Distance(string caption, Slider slider, Label metres) =>
            Labeled(caption, Row(slider.Grow().OnChange(ui.ShowDistances), metres.Width(44)));

        // The talk distance runs from 1 to 6 in steps of 0.5 and starts at 3; the hearing distance
        // runs from 2 to 24 in steps of 1 and starts at 12.
        var settings = Column(
            ui.NameField = TextField("Name").Where(field => field.MaxLength = 30),
            Row(
                ui.LanguageDropdown = Dropdown("Voice", "English", "Français").Width(130),
                ui.OrderDropdown = Dropdown("Order", "Says all messages in order", "Says one at random").Grow()
            ),
            Distance("Talks within", ui.TalkSlider = Slider("Talk distance", 1, 6, 3, 0.5f), ui.TalkDistance = Quiet()),
            Distance(
                "Heard up to",
                ui.HearSlider = Slider("Hearing distance", 2, 24, 12, 1),
                ui.HearDistance = Quiet()
            ),
            ui.MapToggle = Toggle("Show on the map")
        );
        // The sliders call this on a change, so without this first call the labels would start out
        // empty. It has to follow the column, which is where the sliders and labels are assigned.
        ui.ShowDistances();
        return settings;
    }

    private static SceneObject MessageRow()
    {
        // The row is a component of the column that it also refers to, so it is made first and the
        // widgets are bound to it. The expressions are listed in the order of their enum values,
        // so a change to the enum changes the dropdown too. "Animation" is made without options,
        // and the remove button without a handler.
        var row = new NPC_Message_Object();
        return Column(
                row,
                Row(
                    row.Title = Strong().Grow(),
                    row.RemoveButton = IconButton("trash-2", "Remove the message").Flat().Size(28, 28).MinHeight(28)
                ),
                row.Text = TextField("What it says").Where(field => field.MaxLength = 500),
                Row(
                    row.Expressions = Dropdown("Expression", Enum.GetNames<NPC_Message.NPC_Expression>())
                        .Grow()
                        .OnChange(row.OnExpressionChanged),
                    row.Animations = Dropdown("Animation").Grow().OnChange(row.OnAnimationChanged),
                    row.PlayButton = IconButton("play", "Try the animation").OnClick(row.OnPlayAnimation).Object,
                    row.StopButton = IconButton("square", "Stop the animation")
                        .OnClick(row.OnStopAnimation)
                        .Inactive()
                        .Object
                )
            )
            .Named("Message")
            .Padded(Theme.WideGap)
            .Filled(Theme.Raised.WithAlpha(0.5f))
            .Object;
    }
}
