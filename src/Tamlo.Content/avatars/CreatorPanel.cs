/*
 * Builds the avatar creator as a canvas with a preview on the left and three stacked pages on the
 * right: presets, photo and editor. The constructor makes the AvatarCreator first, because the
 * page builders bind their buttons to it and fill its fields. Buttons that change the look each
 * carry an AvatarChoice, which names a trait and a value and refers to that creator. The canvas
 * comes out inactive, with the leave and turn buttons for the host to wire: ForHome does so for
 * the home scene, and the form for scripted characters does it for itself.
 */
using System.Text.RegularExpressions;
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The avatar creator: a turning preview beside the page of its present state.</summary>
public sealed partial class CreatorPanel
{
    /// <summary>
    /// This is the size of the texture. Stage stretches the image over a column 330 wide, whatever
    /// the resolution.
    /// </summary>
    private readonly ModelPreview preview = PersonPreview(540, 760);
    /// <summary>
    /// Photo reads this as well as the constructor, so it has to be there before the pages are
    /// built.
    /// </summary>
    private readonly FilePickerManager files = new();

    /// <param name="leave">Stands beside the heading, for whoever shows the creator to wire.</param>
    public CreatorPanel(Button leave, string title = "Your avatar")
    {
        // The turntable goes on the stand, so the avatar turns while the booth's camera and lamp
        // stay put.
        Creator = new()
        {
            Id = AvatarLook.Default.Id,
            Preview = preview,
            Turntable = preview.Stand.Add(new Turntable()),
            Idle = AvatarGraphs.Looping("Idle0"),
        };
        // The pages share one place in a stack and would overlap if two were active, so all but
        // the first start inactive.
        Creator.Pages = [Selection().Object, Photo().Inactive().Object, Editor().Inactive().Object];
        files.avatarCreatorCanvas = Panel(
                Row(Heading(title).Grow(), leave).MinHeight(Theme.ControlHeight),
                Row(Stage(), Stack([.. Creator.Pages.Select(page => page.Require<Widget>().Stretched())]).Grow())
                    .Arranged(Align.Start, Align.Stretch)
                    .Gap(24)
                    .Grow()
            )
            .Size(920, 560);
        // The picker is a sibling of the panel, not a part of it, so either can be shown without
        // the other.
        files.picker = FilePicker("Select selfie").OnCancel(files.OnCancelFilePicker);
        // The order is a default that a host may replace, as the character form does with 4.
        Canvas = Screen("Avatar creator", Creator, files, files.avatarCreatorCanvas, files.picker)
            .Filled(Theme.Ground.WithAlpha(0.45f), 0)
            .Ordered(2)
            .Inactive();
    }

    public AvatarCreator Creator { get; }
    public Canvas Canvas { get; }
    /// <summary>
    /// Both turn buttons start inactive, so a host that wants them must activate and bind them.
    /// </summary>
    public Button TurnLeft { get; } = IconButton("rotate-cw", "Turn left").Inactive();
    public Button TurnRight { get; } = IconButton("rotate-ccw", "Turn right").Inactive();

    /// <summary>The creator as the home scene has it, in place of its menu.</summary>
    public static SceneObject ForHome(AvatarCreatorLoader loader, SceneObject menu)
    {
        // False asks the loader to hide the creator, and the same button is handed to the loader
        // below.
        var leave = IconButton("x", "Back to the menu").OnClick(loader.DisplayAvatarCreatorUI, false);
        var panel = new CreatorPanel(leave);
        (loader.originalCanvas, loader.creatorUi, loader.returnButton) = (menu, panel.Canvas.Object, leave.Object);
        var bridge = new TamloAvatarBridge
        {
            creator = panel.Creator,
            leftRotationBtn = panel.TurnLeft,
            rightRotationBtn = panel.TurnRight,
            avatarCreatorUi = panel.Canvas.Object,
            HomeUI = menu,
        };
        // The loader sits on the outer node, since the canvas starts inactive and a component on
        // it could not be relied on to open it. The bridge can live on the canvas.
        return Node("Avatar", loader, panel.Canvas.With(bridge));
    }

    /// <summary>
    /// Fills the creator's Progress and Status, so it can't run before the constructor has made the
    /// creator.
    /// </summary>
    private Widget Stage() =>
        Stack(
                preview.AsImage().Stretched(),
                TurnLeft.Anchored(Align.Start, Align.End, Theme.WideGap),
                TurnRight.Anchored(Align.End, Align.End, Theme.WideGap),
                Creator.Progress = Spinner(20).Anchored(Align.End, Align.Start).Inactive().Object,
                Creator.Status = StatusLine().Centered().Anchored(Align.Center, Align.Start)
            )
            .Width(330);

    private Widget Selection() =>
        Column(
            Quiet("Start from one of these, then make it yours.").Sized(Theme.BodyText),
            Grid(4, [.. AvatarLook.Presets.Select(Portrait)]).Gap(Theme.WideGap).Margin(new(0, 8, 0, 0)),
            Spacer(),
            ButtonRow(
                Button("Use a photo", "camera").OnClick(Creator.GoTo, CreatorState.Photo),
                Button("Customise", "palette").OnClick(Creator.GoTo, CreatorState.Editor),
                // A look as it stands is a choice too.
                PrimaryButton("Save avatar", "check").OnClick(Creator.Save)
            )
        );

    private Widget Photo()
    {
        // The step is a component of the page and also a field of the file picker's manager, which
        // links the picker to this page.
        var step = files.cameraPhotoSelection = new() { Creator = Creator };
        return Column(
            step,
            Quiet(
                    "Choose a picture with your face in the middle. Only your skin and hair colours are taken from it, and it stays on this computer."
                )
                .Sized(Theme.BodyText),
            step.Photo = Image().Grow().Where(image => (image.Fit, image.EmptyIcon) = (ImageFit.Contain, "scan-face")),
            Row(
                step.Status = StatusLine().Grow(),
                Button("Choose a picture", "folder-open").OnClick(files.ShowFilePicker)
            ),
            Footer(PrimaryButton("Continue").OnClick(Creator.GoTo, CreatorState.Editor))
        );
    }

    private Widget Editor()
    {
        var body = Column(
            Kinds<BodyType>("Build", AvatarTrait.Body, 2),
            Colours("Skin", AvatarTrait.Skin, AvatarLook.SkinColours)
        );
        var hair = Column(
            Kinds<HairStyle>("Style", AvatarTrait.Hair, 4),
            Colours("Hair colour", AvatarTrait.HairColour, AvatarLook.HairColours)
        );
        var clothes = Column(
            Kinds<Outfit>("Outfit", AvatarTrait.Outfit, 4),
            Colours("Top", AvatarTrait.TopColour, AvatarLook.ClothColours),
            Colours("Bottom", AvatarTrait.BottomColour, AvatarLook.ClothColours),
            Colours("Shoes", AvatarTrait.ShoeColour, AvatarLook.ClothColours)
        );
        // Tabs gets the same three columns that follow it. It refers to them to switch between
        // them, and the outer column is what holds them, so a new tab must be added in both
        // places.
        return Column(
            Tabs(("Body", body), ("Hair", hair), ("Clothes", clothes)),
            body,
            hair,
            clothes,
            Spacer(),
            Footer(PrimaryButton("Save avatar", "check").OnClick(Creator.Save))
        );
    }

    /// <summary>
    /// "Back" calls Restart from the photo page and the editor alike; it doesn't step back through
    /// the pages visited.
    /// </summary>
    private Widget Footer(Button onward) => ButtonRow(Button("Back", "arrow-left").OnClick(Creator.Restart), onward);

    private Widget Kinds<T>(string title, AvatarTrait trait, int columns)
        where T : struct, Enum
    {
        // The caption is made from the enum's name, but the value passed on is its number, so a
        // renamed member changes the caption and a renumbered one changes the choice.
        Button Kind(T kind) =>
            Choosing(
                Button(WordStart().Replace($"{kind}", capital => $" {capital}".ToLowerInvariant())),
                trait,
                $"{kind:D}"
            );
        return Section(title, Grid(columns, [.. Enum.GetValues<T>().Select(Kind)]));
    }

    private Widget Colours(string title, AvatarTrait trait, IReadOnlyList<int> colours)
    {
        // Eight swatches of 56 with gaps of 4 take 8 × 56 + 7 × 4 = 476 in the one row. Longer
        // lists get the smaller size, as the row would grow too wide.
        var side = colours.Count > 8 ? 36 : 56;
        // The blob is 10 smaller than its button, which leaves a clear rim of 5 all round. The
        // value is the colour in six hexadecimal digits, padded with zeros, so 0x00FF10 gives
        // "00ff10".
        Button Swatch(int colour, int place) =>
            Choosing(Frame($"{title} {place + 1}", Blob(colour, side - 10, side - 10, side / 2)), trait, $"{colour:x6}")
                .Size(side, side)
                .Filled(Color.Clear, side / 2);
        return Section(title, Row([.. colours.Select(Swatch)]).Gap(4));
    }

    /// <summary>A sketch in a look's colours.</summary>
    private Button Portrait(AvatarLook look, int place)
    {
        // The hair starts 18 from the top, so long hair ends at 96, a bob at 78 and the rest at
        // 60. The face covers 32 to 82, so long hair alone shows below it.
        var hairLength = look.Hair switch
        {
            HairStyle.Long => 78,
            HairStyle.Bob or HairStyle.Ponytail => 60,
            _ => 42,
        };
        static Widget At(Widget blob, float top) => blob.Aligned(Align.Center, Align.Start).Margin(new(0, top, 0, 0));
        // Later blobs lie over earlier ones, so the order counts: the face must follow the hair
        // and the neck, and the eyes and mouth must follow the face. The neck spans 72 to 96 and
        // so joins the face to the top, which starts at 86.
        var sketch = Frame(
            $"Look {place + 1}",
            At(Blob(look.HairColour, 60, hairLength, 26), 18),
            At(Blob(look.TopColour, 84, 46, 20), 86),
            At(Blob(look.Skin, 18, 24, 9), 72),
            At(Blob(look.Skin, 48, 50, 23), 32),
            At(Row(Blob(0x2A2326, 5, 6, 3), Blob(0x2A2326, 5, 6, 3)).Gap(13).Untouchable(), 52),
            At(Blob(0x8A3F3A, 12, 3, 2), 68)
        );
        // Passes the look's whole id under the Body trait, where Kinds passes a single number for
        // the same trait, so AvatarChoice has to cope with both.
        return Choosing(sketch.Height(148).Filled(Theme.Raised, 12), AvatarTrait.Body, look.Id);
    }

    /// <summary>
    /// Each button gets a choice of its own, attached as a component and bound to the click, so the
    /// values stay with the button.
    /// </summary>
    private Button Choosing(Button button, AvatarTrait trait, string values)
    {
        var choice = new AvatarChoice
        {
            Creator = Creator,
            Trait = trait,
            Values = values,
        };
        return button.With(choice).OnClick(choice.Choose);
    }

    /// <summary>
    /// A tile has no caption, so its name doubles as the tip that tells the user what it is.
    /// </summary>
    private static Button Frame(string name, params IEnumerable<Piece> content) =>
        Node(name, content)
            .Add(
                new Button
                {
                    IsTile = true,
                    Flow = Flow.Stack,
                    Across = Align.Center,
                }
            )
            .Tip(name);

    /// <summary>
    /// Blobs are untouchable so that a click on the drawing reaches the button beneath.
    /// </summary>
    private static Widget Blob(int colour, float width, float height, float radius) =>
        Stack().Size(width, height).Filled(Color.Html($"#{colour:x6}"), radius).Untouchable();

    /// <summary>
    /// Matches a capital with something before it, so the first letter is spared: "LabCoat" becomes
    /// "Lab coat".
    /// </summary>
    [GeneratedRegex("(?<=.)[A-Z]")]
    private static partial Regex WordStart();
}
