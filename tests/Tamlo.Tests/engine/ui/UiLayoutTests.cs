/*
 * Checks how interfaces are laid out: where lines break, what gives way when room is tight, and
 * where lists, tooltips and dialogs open. Most tests build a screen or panel, add it to the rig,
 * let it be laid out and read the Area of its controls. rig.CheckLayout throws when something
 * sticks out, is cut short or overlaps, so a bare call to it is an assertion. Areas are in layout
 * units while the pointer and PixelOf use window pixels, and App.Ui.Scale converts between them.
 */
namespace Tamlo.Tests;

public sealed class UiLayoutTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Where the line would end after the number, the number goes down with its unit.</summary>
    [Theory]
    [InlineData("Scene [Museum] needs additional space of 1.56 MB", "1.56 MB")]
    [InlineData("Take 20 µL of the blue solution", "20 µL")]
    [InlineData("Programme Digestion 37 °C pendant 1 h", "37 °C")]
    public void A_line_never_breaks_between_a_number_and_its_unit(string text, string kept)
    {
        var shaped = new ShapedText(text, new TextStyle(15));
        // The space inside the pair: for "Take 20 µL" this is 5 + 2 = 7.
        var space = text.IndexOf(kept) + kept.IndexOf(' ');
        // Wide enough for the line up to and including that space, but not for the unit after it,
        // which is where a plain break would part the two.
        var width = shaped.Glyphs.Where(glyph => glyph.Index <= space).Sum(glyph => glyph.Advance);

        var lines = new TextBlock(shaped, width, maxLines: 9).Lines.Select(line => text[line.Start..line.End].Trim());

        Assert.Contains(lines, line => line.StartsWith(kept));
    }

    [Theory]
    [InlineData("W", 100_000)]
    [InlineData("a few words ", 8_000)]
    [InlineData("\n", 10_000)]
    [InlineData(" ", 1_000)]
    [InlineData("<b><color=#12></color></color><color=red>&lt;</i><", 50)]
    [InlineData("\0\u0007\t\r\u200B\u202E\uFEFF\uFFFF", 20)]
    [InlineData("Z\u0351\u036B\u0343\u036A\u0302\u036B\u033D", 200)]
    [InlineData("\u0301", 500)]
    [InlineData("مرحبا 12 abc שלום 你好 👩‍👩‍👧 ﷽", 30)]
    public void No_text_throws_or_pushes_its_neighbours_away(string piece, int times)
    {
        // It ends in half a character.
        var text = string.Concat(Enumerable.Repeat(piece, times)) + "\uD83D";
        var label = Text("");
        var neighbour = Text("A neighbour that is long enough to wrap, and is not to lose a word of it.");
        // The text goes into a one-line text, a dropdown, a button and its tooltip. Typing it in
        // Name also passes it on to a label that reads markup.
        var card = Card(
            "Form",
            Row(Text(text).Lines(1), Button("Stay")),
            TextField("Name").OnChange(label.SetText),
            TextArea("Notes"),
            label.Rich(),
            neighbour,
            Dropdown("Choice", text),
            Button(text).Tip("Last")
        );
        rig.Add(Screen("Form", card).Object);
        rig.Add(WorldTag("Tag", Text(text)).Object.At(0, 0, 2));
        var camera = rig.Add(new Camera());

        rig.Type("Name", text).Press(Key.Left).Type("Notes", text).Press(Key.Up).Press(Key.Backspace).Click("Choice");
        // Painting, and building the mesh for text in the world, handle the text again, so both
        // are run in case one of them throws.
        rig.App.Ui.Paint();
        rig.Add(WorldText(text).Object).Require<WorldText>().MeshFor(camera, out _);

        // Text far too long for its line may end in an ellipsis here, which the check would
        // otherwise count as cut short.
        rig.CheckLayout(allowsEllipsis: true);
        Assert.Equal(400, card.Area.Width);
        // Stay shares a row with the long text and has to keep its whole label.
        Assert.False(neighbour.IsCut || rig.Find<Button>("Stay").Object.GetInTree<Label>()!.IsCut);
    }

    [Theory]
    [InlineData(1024, 600, 1)]
    [InlineData(1280, 720, 2)]
    [InlineData(3840, 2160, 1)]
    [InlineData(3840, 2160, 2)]
    public void A_list_takes_the_room_that_is_left_in_any_window(int width, int height, float density)
    {
        (rig.Window.Size, rig.Window.Density) = (new(width, height), density);
        var list = ScrollList("Empty").Where(it => it.FollowsEnd = true);
        var row = ListRow(Text("A row")).Object;
        var (left, right) = (Button("No"), Button("Yes, do it"));
        rig.Add(
            Screen(
                "Chat",
                Panel(Heading("Chat"), list, ButtonRow(left, right)).Width(400).Anchored(Align.End, Align.Stretch)
            ).Object
        );
        rig.Step();
        // Taken while the list is empty, to compare with once 60 rows are in it. The rows have to
        // scroll inside this room and not stretch it.
        var room = list.Area;

        for (var i = 0; i < 60; i++)
            row.Instantiate(list.Object);
        rig.CheckLayout();

        Assert.Equal(room.Height, list.Area.Height, 0.1f);
        // FollowsEnd keeps the list scrolled to its last row.
        Assert.Equal(list.Area.Bottom, list.Children[^1].Area.Bottom, 0.1f);
        Assert.Equal(left.Area.Width, right.Area.Width, 0.1f);
        // The window height in layout units. At 2160 pixels this asks for a scale from 2.4 to 3.6,
        // whatever the density.
        Assert.InRange(height / rig.App.Ui.Scale, 600, 900);
    }

    [Fact]
    public void The_layout_check_finds_what_does_not_fit()
    {
        // Twenty buttons are taller than the window, and the toolbar sits in the bottom left
        // corner that they run through, so the two overlap.
        var tall = Panel([.. Enumerable.Range(0, 20).Select(_ => Button("Tall"))]).Anchored(Align.Start, Align.Start);
        rig.Add(
            Screen("Hud", tall, Toolbar(Button("Much too long").Width(60)).Anchored(Align.Start, Align.End, 8)).Object
        );

        // All three flaws must be in one message, so the check has to gather them and not stop at
        // the first.
        var report = Assert.ThrowsAny<Exception>(() => rig.CheckLayout()).Message;

        Assert.All(["sticks out", "is cut short", "overlaps"], flaw => Assert.Contains(flaw, report));
    }

    /// <summary>A form of messages, each a text and its expression, at the top or the bottom of the window.</summary>
    [Theory]
    [InlineData(Align.Start, 0, -1)]
    [InlineData(Align.Start, 2, 1)]
    [InlineData(Align.End, 0, -1)]
    [InlineData(Align.End, 2, -1)]
    public void An_open_list_leaves_what_comes_after_its_dropdown_in_sight(Align where, int opened, int downward)
    {
        string[] expressions = ["Neutral", "Happy", "Sad", "Angry", "Surprised", "Thinking"];
        var rows = Enumerable
            .Range(0, 3)
            .Select(row => Column(TextField($"What it says {row}"), Dropdown($"Expression {row}", expressions)))
            .ToArray();
        rig.Add(Screen("Form", Card("Messages", [.. rows]).Width(360).Anchored(Align.Center, where)).Object);
        rig.Step();
        var dropdown = rig.Find<Dropdown>($"Expression {opened}");

        rig.Click(dropdown).Step();

        // y grows downwards, so 1 means that the list opened below and -1 above. At the top of the
        // window, row 0 opens upwards because two rows follow it, and row 2 opens downwards
        // because none does.
        var way = Math.Sign(dropdown.List.Area.Center.Y - dropdown.Area.Center.Y);
        Assert.Equal(downward, way);
        rig.CheckLayout();
        // With row 0 open, two text fields lie lower and must stay clear. With the last row open
        // there are none, and the assertion passes on an empty set.
        Assert.All(
            rig.Shown<TextField>().Where(field => field.Area.Y > dropdown.Area.Y),
            field => Assert.True(field.Area.Intersect(dropdown.List.Area).IsEmpty, $"It hides {field}.")
        );
    }

    [Fact]
    public void A_tooltip_rests_beside_its_control_and_goes_with_the_pointer()
    {
        var kind = Dropdown("Kind", "None", "ShowObject");
        var (first, target) = (Row(Text("Kind").Width(66), kind.Grow()), Dropdown("Target", "Door"));
        var form = Card(
            "Steps",
            first,
            Row(Text("Target").Width(66), target.Grow()),
            Row(Text("Value").Width(66), NumberField("Value").Grow()),
            Button("Later").Tip("Moves the step down")
        );
        rig.Add(Screen("Form", form.Anchored(Align.Start, Align.Start)).Object);
        string? Shown() => rig.Do(rig.App.Ui.ShownTooltip)?.Control.Tooltip;

        (string Way, Action Leave)[] leaving =
        [
            ("out of the window", () => rig.Send(new PointerLeftEvent())),
            ("onto the card", () => rig.PointAt(form.Area.Position * rig.App.Ui.Scale + new Vector2(4))),
            ("by the control being disabled", () => rig.Do(() => kind.Interactable = false)),
            ("by the control being hidden", () => rig.Do(() => kind.Object.Active = false)),
        ];
        foreach (var (way, leave) in leaving)
        {
            // Undoes the ways of leaving that disable or hide the control, so that each round
            // starts alike.
            rig.Do(() => (kind.Interactable, kind.Object.Active) = (true, true));
            rig.Hover("Kind").Pass(0.6f);
            Assert.Equal("Kind", Shown());
            rig.CheckLayout();
            Assert.True(rig.Do(rig.App.Ui.ShownTooltip)!.Value.Bubble.Intersect(target.Area).IsEmpty);
            leave();
            // As long as the tooltip was given to appear, so one that would come back has time to.
            rig.Pass(0.6f);
            Assert.True(Shown() is null, $"The tooltip stayed when the pointer went {way}.");
        }

        // What moves under a pointer that rests is not hovered on purpose.
        rig.Do(() => kind.Object.Active = true);
        // Hiding the first row moves the others up under the resting pointer, among them the
        // button Later, which has a tip to show.
        rig.Hover("Value").Do(() => first.Object.Active = false);
        rig.Pass(0.6f);
        Assert.Null(Shown());
    }

    [Fact]
    public void The_tooltip_of_a_small_canvas_in_the_world_goes_beside_it_on_the_screen_and_off_its_device()
    {
        var title = Text("Programme PCR 30 cycles");
        var screen = WorldPanel(
                "Screen",
                240,
                Row(
                    IconButton("arrow-up", "Monter"),
                    IconButton("arrow-down", "Descendre"),
                    IconButton("arrow-right", "Suite")
                ),
                title
            )
            .Metres(0.22f);
        var wells = Node("Wells", new MeshRenderer { Mesh = Easel.Square() }).At(0, 0.1f, 0).Scaled(0.12f, 0.03f, 1);
        rig.Add(Node("Device", screen, wells).At(0, 0, 1));
        rig.Add(new Camera());
        rig.Step();

        foreach (var key in new[] { "Descendre", "Suite" })
        {
            rig.Hover(key).Pass(0.6f);

            var (control, bubble, onScreen) = rig.Do(rig.App.Ui.ShownTooltip)!.Value;
            Assert.Equal(key, control.Tooltip);
            // The title lies on a canvas in the world, so where there is a view of that canvas,
            // its area is turned into the one seen on the screen before the two are compared.
            var line = onScreen?.Seen(title.Area) ?? title.Area;
            Assert.True(bubble.Intersect(line).IsEmpty, $"The tooltip at {bubble} hides the line at {line}.");
            // Two opposite corners of the wells: 0.1 ± 0.03 high and 0.12 to either side, at a
            // depth of 1. Dividing by the scale puts them in the units of the bubble.
            var corners = new[] { new Vector3(-0.12f, 0.13f, 1), new Vector3(0.12f, 0.07f, 1) }
                .Select(corner => rig.PixelOf(corner)!.Value / rig.App.Ui.Scale)
                .ToArray();
            var seen = Rect.FromEdges(corners[0].X, corners[0].Y, corners[1].X, corners[1].Y);
            Assert.True(bubble.Intersect(seen).IsEmpty, $"The tooltip at {bubble} hides the wells at {seen}.");
            rig.CheckLayout();
        }
    }

    [Fact]
    public void Key_hints_give_way_to_a_panel_and_a_dialog_to_the_panel_that_opened_it()
    {
        var hints = Stack(HintStrip()).Anchored(Align.Start, Align.End);
        var dialog = Dialog("Players", Text("Nobody is here yet.").Width(300)).Inactive();
        rig.Add(Screen("Hud", hints, dialog).Ordered(1).Object);
        var side = WorldPanel("Side", 560, Button("Show the players").OnClick(dialog.Show))
            .Aligned(Align.End, Align.Stretch)
            .Where(it => it.InWorld = false);
        rig.Add(side.Object);
        var player = rig.Add(new Camera());
        rig.Do(() => rig.App.Hints.Show(player, new Hint("Space", "Jump")));
        rig.Step();
        // The hint is up while only the side panel is shown, so its absence after the click is due
        // to the dialog.
        Assert.True(rig.Sees("Jump"));

        rig.Click("Show the players").Step();
        Assert.False(rig.Sees("Jump"), string.Join(" | ", rig.Texts));
        rig.CheckLayout();
        // The dialog must leave the button that opened it in view.
        Assert.True(rig.Sees("Show the players"));
    }

    /// <summary>
    /// The name is checked while the button is being built, so the mistake comes out without a
    /// screen or a step.
    /// </summary>
    [Fact]
    public void A_misspelt_icon_stops_the_builder() =>
        Assert.Throws<ArgumentException>(() => IconButton("thrash", "Delete"));
}
