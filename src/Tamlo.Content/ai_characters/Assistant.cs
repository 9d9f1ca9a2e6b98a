/*
 * Builds the assistant as two siblings: a body that stands in the room and a screen with its
 * messages and controls. Make creates the ChatBotManager first and builds the widgets around it.
 * While they are built, they are stored in the manager's fields and their events are bound to its
 * methods, so this code settles the layout and the manager does the work. Messages and Controls
 * therefore matter for the fields they fill as much as for the widget they return.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>Ondi, with a panel that stays low on the screen so that the face can be seen over it.</summary>
public static class Assistant
{
    /// <summary>Enough for the assistant's own line breaks to be the only ones.</summary>
    private const float Width = 632;

    /// <summary>
    /// Make takes Theme.ScreenMargin off this before using it as the bottom margin, so a change to
    /// either one moves the whole column.
    /// </summary>
    private const float AboveDock = 84;

    /// <summary>Where a seat or a close view is offered.</summary>
    private const float OfferHeight = 44;

    /// <summary>
    /// Make uses nothing but the ids, which become links of the form "/avatars/{id}.glb" in this
    /// order.
    /// </summary>
    private static readonly AvatarLook[] Looks =
    [
        new(BodyType.Female, 0xCB9064, HairStyle.Bob, 0x6F5BB8, Outfit.Blazer, 0x2FBFA7, 0x2A3A5C, 0xF1EDE4),
        new(BodyType.Female, 0x8D5A3A, HairStyle.Curly, 0x2A2326, Outfit.LabCoat, 0xF4C552, 0x45658F, 0x2FBFA7),
    ];

    /// <summary>Nothing of it is solid, so it is in nobody's way.</summary>
    public static SceneObject Make(Vector3 position, float heading)
    {
        var bot = new ChatBotManager
        {
            avatarsLinks = [.. Looks.Select(look => $"/avatars/{look.Id}.glb")],
            Animations = AvatarGraphs.Speaker,
            LabelTemplate = SpeakerTag("sparkles", ChatBotManager.Name),
            messageTemplate = Text().Sized(13).Object,
            QuestionInk = Theme.Accent,
            ThinkingInk = Theme.Quiet,
        };
        // Both must exist before the screen is built, since its buttons are bound to the one and
        // stored in the other.
        var (speech, zone) = (new SpeechInputManager(), new BotUiDetector());
        // The message window, the open button and the panel all start inactive. The panel's own
        // column stays active and keeps its minimum height, so while the panel is hidden the open
        // button still stands 44 above the bottom of the layout, clear of any offer.
        bot.Screen = Screen(
                "Assistant's screen",
                Column(
                        bot.MessageWindow = Messages(bot).Inactive().Object,
                        zone.OpenButton = PrimaryButton("Talk to Ondi", "sparkles")
                            .With(ButtonKey("F3"))
                            .OnClick(bot.onClickUiBtn)
                            .Aligned(Align.Center)
                            .Inactive()
                            .Object,
                        Column(bot.Panel = Controls(bot, speech).Inactive().Object).MinHeight(OfferHeight)
                    )
                    .Width(Width)
                    .Aligned(Align.Auto, Align.End)
                    .Margin(new(0, 0, 0, AboveDock - Theme.ScreenMargin))
            )
            .Ordered(1);
        // The trigger sphere is centred 1 above the body's origin, so at the height of the origin
        // it reaches √(2.2² − 1²), about 1.96, and not the full 2.2.
        var body = Node(
            "Assistant",
            new NetworkView(),
            bot,
            speech,
            new InteractionObjectSpawner(),
            new AvatarDestroyer { totalAvatarObjects = bot.Screen.Object },
            Node("Zone", zone, new SphereCollider { IsTrigger = true, Radius = 2.2f }).At(0, 1, 0),
            FootShade()
        );
        // Position and heading go to the body alone. The screen is not its child, which is why
        // AvatarDestroyer is given a reference to it.
        return Node("Assistance", body.At(position).Turned(0, heading, 0), bot.Screen);
    }

    /// <summary>
    /// The list's right margin of 24 keeps its lines clear of the close button, which is anchored
    /// over the top right corner.
    /// </summary>
    private static Widget Messages(ChatBotManager bot) =>
        Panel(
                bot.MessageList = ScrollList("Ask Ondi a question, or give an order such as “add a cube”.")
                    .Gap(4)
                    .Margin(new(0, 0, 24, 0))
                    .Where(list => list.FollowsEnd = true),
                bot.Status = StatusLine().Sized(Theme.SmallText),
                bot.MessageWindowCloser = IconButton("x", "Hide Ondi's messages")
                    .Flat()
                    .OnClick(bot.hideMessageWindow)
                    .Anchored(Align.End, Align.Start, 2)
                    .Inactive()
                    .Object
            )
            .Named("Ondi's messages")
            .Height(132)
            .Gap(2)
            .Padded(new Edges(16, Theme.WideGap, 16, Theme.Gap));

    private static Widget Controls(ChatBotManager bot, SpeechInputManager speech)
    {
        bot.QuestionField = TextField("Your question").Grow().OnSubmit(bot.sendMessage);
        bot.QuestionField.MaxLength = ChatBotManager.LongestQuestion;
        // The two bindings belong together: focus passes false and loss of focus passes true, so
        // that typing doesn't steer the player and movement comes back afterwards.
        bot.QuestionField.Focused.Bind(bot.EnableMovementOnDiSelectTypeField, false);
        bot.QuestionField.Unfocused.Bind(bot.EnableMovementOnDiSelectTypeField, true);
        // The microphone and the square share one handler, which has to tell starting from
        // stopping by its own state. Enter in the field does the same as "Ask".
        return Panel(
                Row(
                    bot.QuestionField,
                    bot.RecordButton = IconButton("mic", "Dictate").OnClick(speech.OnClickRecord).Object,
                    bot.StopButton = IconButton("square", "Stop dictating")
                        .Danger()
                        .OnClick(speech.OnClickRecord)
                        .Inactive()
                        .Object,
                    PrimaryButton("Ask").Tip("Only you hear the answer").OnClick(bot.sendMessage),
                    Button("Ask aloud", "megaphone").Tip("The whole room hears it").OnClick(bot.OnClickDiffuse)
                ),
                Row(
                    bot.LanguageDropdown = Dropdown("Language", "English", "Français")
                        .Width(120)
                        .OnChange(bot.onLanguageChange),
                    bot.LooksDropdown = Dropdown("Ondi's look").Width(104).OnChange(bot.OnClickSpawnAvatar),
                    bot.FollowButton = Button("Follow", "footprints").OnClick(bot.OnClickFollow),
                    Spacer(),
                    Button("Goodbye", "x").Flat().OnClick(bot.onClickReturn)
                )
            )
            .Named("Ondi's panel")
            .Gap(Theme.Gap)
            .Padded(Theme.WideGap);
    }
}
