/*
 * Hangs four paintings in the museum hall and builds the visitors' guide. Gallery passes each
 * exhibit to Hang, which paints one texture and uses it both on the wall and in the full-screen
 * view. The painting and the button on its card call the same handler on the label script, which
 * holds the full-screen object; that object starts inactive and is closed through its own dialog.
 * The guide stands apart from this, and its dropdown chooses a page by index.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Content;

// The paintings with their labels, and the guide.
public static partial class Museum
{
    /// <summary>
    /// Along has to leave room for a mount 4.9 wide. On the left wall, -4 and 4 fall between the
    /// hall's windows at -8, 0 and 8. On the front wall, -4.8 and 0.6 are 5.4 apart, which leaves a
    /// gap of 0.5.
    /// </summary>
    private static Exhibit[] Exhibits =>
        [
            new(
                "Harbour at sunrise",
                "A single boat, and the sun on the water in broken strokes.",
                Paintings.Harbour,
                Wall.Left,
                -4
            ),
            new(
                "Poppy field",
                "From close by, only dots. Step back, and they are flowers.",
                Paintings.Poppies,
                Wall.Left,
                4
            ),
            new(
                "Night over the hills",
                "The painter has let the sky turn like a river.",
                Paintings.Night,
                Wall.Front,
                -4.8f
            ),
            new(
                "Squares at play",
                "Nothing but colours, and how each changes the next.",
                Paintings.Squares,
                Wall.Front,
                0.6f
            ),
        ];

    private static SceneObject Gallery() => Node("Gallery", Exhibits.Select(exhibit => (Piece)Hang(exhibit)));

    private static SceneObject Hang(Exhibit exhibit)
    {
        const float width = 2.7f;
        var picture = Painted(600, 400, exhibit.Paint);
        var label = new PlaceholderScript { imagePleinEcran = FullScreen(exhibit, picture) };
        var touch = new Interactable { Does = "Look closer" };
        touch.Selected.Bind(label.OnCartelClick);
        // Built at half size, then doubled in X and Y only, so the border grows broader but not
        // deeper. 1.35 by 0.9 becomes 2.7 by 1.8, the same 3:2 as the 600 by 400 picture.
        var frame = Props.Framed(width / 2, width / 3, Gold, Ink).Scale(2, 2, 1).Solid().Move(0, 0, 0.03f);
        var card = WorldPanel(
                "Label",
                300,
                Strong(exhibit.Title).Sized(20),
                Text(exhibit.Note).Inked(Theme.Quiet),
                Button("See the picture", "maximize").OnClick(label.OnCartelClick)
            )
            .Gap(6)
            .Padded(14)
            .Metres(1.45f);
        // Depths step out from the wall: the mount fills 0 to 0.03, the frame is moved to 0.03 and
        // the canvas sits at 0.07. Sideways, the card ends at -1.65 + 0.725 = -0.925 and the
        // picture starts at 0.7 - 1.35 = -0.65, so there is little room to widen either.
        return Node(
                exhibit.Title,
                label,
                Thing("Mount", Box(4.9f, 3.3f, 0.03f).Move(-0.1f, 2.62f, 0.015f).Paint(Wine)).Static(),
                Thing(
                        "Painting",
                        frame,
                        touch,
                        Node("Canvas", new Sprite { Picture = picture, Size = width }).At(0, 0, 0.07f).Turned(0, 180, 0)
                    )
                    .At(0.7f, 2.6f, 0),
                Node("Plaque", card.Outward()).At(-1.65f, 2, 0),
                Screen("Full screen", label.imagePleinEcran).Ordered(6)
            )
            .Hung(Hall, exhibit.Wall, exhibit.Along, 0);
    }

    private static SceneObject FullScreen(Exhibit exhibit, Texture picture)
    {
        var dialog = new Dialog
        {
            Gap = Theme.WideGap,
            Fill = Theme.Ground,
            Padding = 24,
        };
        // Cancelling and the close button both go through dialog.Hide, so closing has one path.
        return Node(
                "Picture",
                dialog,
                Row(
                    Column(Heading(exhibit.Title), Text(exhibit.Note).Inked(Theme.Quiet)).Gap(2).Grow(),
                    IconButton("x", "Close the picture").OnClick(dialog.Hide)
                ),
                Image(picture).Where(image => image.Fit = ImageFit.Contain).Grow()
            )
            .Where(_ => dialog.OnCancel(dialog.Hide))
            .Inactive();
    }

    private static SceneObject Guide()
    {
        (string Title, string Icon, string Text)[] topics =
        [
            (
                "The tyrannosaur",
                "bone",
                "Straight ahead. It lived 67 million years ago, and its arms were too short to reach its mouth."
            ),
            (
                "The paintings",
                "palette",
                "On the left and at the far end. {Click} a painting or its label to see it large."
            ),
            (
                "The space corner",
                "rocket",
                "To the right of the door: a rocket, a spacesuit, and the Earth that they left."
            ),
            ("The bowling lane", "circle-dot", "On the right. Everybody plays with the same ball and the same pins."),
        ];
        // Held in an array because the rows are used twice, by the tabs and by the panel. A lazy
        // query would build new rows on each pass, and the tabs would then switch rows that are
        // not in the panel.
        Widget[] pages =
        [
            .. topics.Select(topic =>
                Row(Icon(topic.Icon, 44).Inked(Theme.Warning), Text(topic.Text).Sized(18).Grow().Worded())
                    .Gap(16)
                    .Height(124)
            ),
        ];
        var book = new Tabs { Pages = [.. pages.Select(page => page.Object)] };
        book.Select(0);
        // Titles and pages come from topics in the same order, so the dropdown's index is also the
        // page's index.
        var list = Dropdown("Topic", topics.Select(topic => topic.Title))
            .OnChange(book.Select)
            .With(new DropdownDirection { mode = DropdownDirection.DirectionMode.Auto });
        var panel = WorldPanel(
            "Guide",
            380,
            Heading("Visitor's guide"),
            Node("Pages", [book, .. pages.Select(page => (Piece)page)]),
            list
        );
        return Signboard(panel.Metres(1.9f), Gold);
    }

    private static SceneObject Sign(string icon, string title, params string[] lines) =>
        Notice(icon, title, Gold, lines);

    private sealed record Exhibit(string Title, string Note, Func<float, float, Tint> Paint, Wall Wall, float Along);
}
