/*
 * Builds a gallery of the app's controls, packs it as a scene, loads it back from the published
 * bundle and operates it with keys and pointer. The gallery's own handlers write to one status
 * line, and the test reads that line to see whether an action arrived. Gallery joins the Controls
 * and Lists pages with a dialog and a file picker, which the second page opens. The test runs on
 * screen and in the world, at two window sizes, and takes its numbered shots in the order of use.
 */
using Tamlo.Content;

namespace Tamlo.Tests;

public partial class WidgetsTour
{
    [Theory]
    [InlineData(1024, 600, false)]
    [InlineData(1024, 600, true)]
    [InlineData(2560, 1440, false)]
    [InlineData(2560, 1440, true)]
    public void A_packed_panel_of_every_control_is_operated(int width, int height, bool inWorld)
    {
        using var host = new ContentHost();
        var packed = Packable.Scene(
            "Widgets",
            () => [Gallery().Where(it => it.InWorld = inWorld).Object.At(0, 1.5f, 0)]
        );
        using var rig = host.Publish(packed).Start();
        // The loaded copy is tested, not the objects built above, so layout, values and bound
        // handlers must all survive packing.
        var gallery = rig.Await(() => rig.App.Bundles.LoadScene("Widgets")).Roots[0];
        rig.Window.Size = new(width, height);
        using var tour = new Tour(nameof(WidgetsTour));
        rig.Add(Viewpoint(50).At(0.25f, 1.5f, -1.5f).Facing(0, 1.5f, 0));
        rig.Add(Node("Sky", new Sky()));

        void Shot(string name) => tour.Shot(rig.CheckLayout(), $"{(inWorld ? "world" : "screen")}-{width}-{name}");

        // Tab has to lead from the user name to the password field, as the text event goes to
        // whatever has the focus. Its six letters must appear as six dots, and Enter submits them.
        rig.Type("User name", "Inès").Press(Key.Tab).Send(new TextEvent("secret")).Press(Key.Enter);
        Assert.True(rig.Sees("Signed in") && rig.Sees("••••••"));
        rig.Type("Notes", "Several lines that wrap by themselves, with Ελληνικά and مرحبا بكم in them.");
        rig.Type("Height", "1,5").Switch("Gravity", on: true).Slide("Volume", 70).Choose("Light", "Spot");
        // A comma is accepted as the decimal sign and turned into a point, so "1,5" is stored as
        // "1.5".
        Assert.Equal("1.5", rig.Find<TextField>("Height").Text);
        Assert.Equal(70, rig.Find<Slider>("Volume").Value);
        // Choices count from zero: Sun is 0, Point is 1 and Spot is 2.
        Assert.Equal(2, rig.Find<Dropdown>("Light").Value);
        rig.Type("Search", "selected").Press(Key.Control, Key.A).Hover("Show the map").Pass(0.6f);
        Shot("1-typed-and-hovered");

        // Held without letting go, so the shot shows the pressed look. The click counts on
        // release, and "Cloned" is checked after that.
        rig.Hover("Clone").Hold(Key.MouseLeft);
        Shot("2-pressed");
        // Two Tabs from the notes pass the Kinematic toggle and stop at Gravity, which tests the
        // focus order across two sections.
        rig.Release(Key.MouseLeft).Click("Notes").Press(Key.Tab).Press(Key.Tab);
        Assert.True(rig.Sees("Cloned") && rig.Find<Toggle>("Gravity").HasFocus);
        rig.Hover("Volume");
        Shot("3-focused");
        rig.Click("Light").Hover("Point");
        Shot("4-dropdown");

        // Twenty rows have a Kick button, so the nearby name picks the row. Number 17 lies far
        // down the list.
        rig.Press(Key.Escape).Click("Lists").Click("Kick", near: "Learner 17");
        Shot("5-dialog");
        rig.Click("Remove");
        Assert.True(rig.Sees("Removed"));
        var pager = gallery.GetInTree<Pager>()!;
        // Thirteen items at six to a page make three pages, of 6, 6 and 1. Two steps from the
        // first page reach the last, where the Next button must be locked.
        pager.Show(new(13, 6), 1);
        rig.Click("Next page").Click("Next page").Hover("Fire drill");
        Assert.True(rig.Sees("3 / 3") && !pager.Next.Interactable);
        Shot("6-lists");

        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["Lessons"]);
        // Empty files will do, because the picker is only asked to list and return them. The text
        // file is there to be filtered out, as the picker takes .glb only.
        File.WriteAllText(folder["globe.glb"], "");
        File.WriteAllText(folder["notes.txt"], "");
        rig.Click("Import").Type("Path", folder.Path).Press(Key.Enter).WaitFor("Lessons");
        Assert.False(rig.Sees("notes.txt"));
        Shot("7-files");
        rig.Click("globe.glb").Click("Select");
        // The picker hands its result to the status line, so the full path must be shown, not just
        // the file name.
        Assert.True(rig.Sees(folder["globe.glb"]));
    }

    /// <summary>
    /// Creates the status line, dialog and picker first, because both pages bind to them. The same
    /// two page objects go to the tabs and to the panel: the tabs switch what the panel holds.
    /// Dialog and picker are given to the screen beside the panel, not inside it.
    /// </summary>
    internal static Canvas Gallery()
    {
        var status = StatusLine();
        var confirm = ConfirmDialog("Remove this learner?", "They can join again later.", "Remove", danger: true);
        var picker = FilePicker("Choose a model", ".glb").OnPick(status.SetText);
        confirm.Confirmed.Bind(status.SetText, "Removed");
        var (controls, lists) = (Controls(status).Grow(), Lists(confirm, picker).Grow());
        var top = Row(
            Heading("Widgets"),
            Badge("12"),
            Spacer(),
            Tabs(("Controls", controls), ("Lists", lists)).Width(240)
        );
        var foot = Row(status.Grow(), KeyHint("Click", "Grab"), KeyHint("E", "Edit"));
        return Screen("Gallery", Panel(top, Divider(), controls, lists, foot).Size(960, 568), confirm, picker);
    }

    private static Widget Controls(StatusLine status)
    {
        // Makes the button write the given text to the status line when clicked, and returns it so
        // that it can be placed at once.
        Button Saying(Button button, string text) => button.OnClick(status.SetText, text);
        var password = TextField("Password", secret: true).Where(it => it.Submitted.Bind(status.SetText, "Signed in"));
        var fields = Section(
            "Fields",
            TextField("User name"),
            password,
            SearchField(),
            Labeled("Position", NumberField("Width", "X"), NumberField("Height", "Y")),
            Row(TextField("Invalid").Grow().Where(it => it.IsInvalid = true), TextField("Locked").Grow().Disabled()),
            TextArea("Notes")
        );
        // Gravity starts off, Volume at 30 and Light on its first choice, so the values the test
        // sets differ from the start. Labels are what the test searches by; changing one here
        // breaks its steps.
        var choices = Section(
            "Choices",
            Grid(
                2,
                Toggle("Kinematic", on: true),
                Toggle("Gravity"),
                Toggle("Trigger"),
                Toggle("Frozen", on: true).Disabled()
            ),
            Labeled("Volume", Slider("Volume", 0, 100, 30, step: 10)),
            Labeled("Range", Slider("Range", value: 0.4f).Disabled()),
            Labeled("Light", Dropdown("Light", "Sun", "Point", "Spot")),
            Labeled("Target", Dropdown("Target").Placeholder("Choose an object").Disabled()),
            Labeled("Loading", Row(ProgressBar(0.6f).Grow(), Spinner())),
            Joystick("Player", "Move").Aligned(Align.Center)
        );
        // Shows normal, selected, flagged, dangerous and disabled buttons side by side. Only Clone
        // is wired to the status line here.
        var buttons = Section(
            "Buttons",
            ButtonRow(PrimaryButton("Save", "save"), PrimaryButton("Publish").Disabled()),
            ButtonRow(Saying(Button("Clone", "copy"), "Cloned"), DangerButton("Delete", "trash-2")),
            Row(
                IconButton("map", "Show the map"),
                IconButton("mic", "Microphone").Where(it => it.IsSelected = true),
                IconButton("message-square", "Chat").With(Badge("3").Anchored(Align.End, Align.Start, 0)),
                IconButton("camera", "Camera").Disabled(),
                IconButton("log-out", "Leave").Danger()
            ),
            Grid(3, AppButton("Models", "box"), AppButton("Events", "zap"), AppButton("Day and night", "sun-moon")),
            SideTabs(("Practical works", "book-open", null), ("Spaces", "boxes", null)).Gap(0),
            Text("<b><color=#8AFFB8>teacher:</color></b> rich text that <i>wraps</i> when it meets the edge.").Rich()
        );
        return Grid(3, fields, choices, buttons).Gap(24);
    }

    private static Widget Lists(ConfirmDialog confirm, FilePicker picker)
    {
        // All rows open the same dialog, which is not told whose row was clicked; confirming
        // therefore reports just "Removed".
        Widget Learner(int number) =>
            ListRow(
                Icon("user"),
                Text($"Learner {number}").Grow(),
                IconButton("user-x", "Kick").Flat().OnClick(confirm.Show)
            );
        // The cover may be null, and one tile below has none, so the layout check also covers a
        // tile without a picture.
        Button Lesson(string title, Texture? cover) =>
            Tile(Image(cover), Strong(title).Lines(1), Quiet("teacher · 01-03-2026"));
        var tiles = Grid(
            2,
            Lesson("The solar system", Gradient(Theme.Accent)),
            Lesson("Fire drill", Gradient(Theme.Warning)),
            Lesson("Reading room", Gradient(Theme.Danger)).Disabled(),
            Lesson("No cover yet", null)
        );
        // Pairs a list too long for its space with an empty one, which shows its message instead
        // of rows.
        return Row(
                ScrollList("Nobody is here.", [.. Enumerable.Range(1, 20).Select(number => Learner(number))])
                    .Width(240),
                Column(tiles.Gap(12), Pager()).Grow(),
                Column(
                        ScrollList("No models yet.").Filled(Theme.Ground),
                        Button("Import", "upload").OnClick(picker.Show)
                    )
                    .Width(180)
            )
            .Arranged(Align.Start, Align.Stretch)
            .Gap(16);
    }

    /// <summary>
    /// Paints a 64 by 36 diagonal blend from the given colour towards blue. The share is column
    /// plus row over 160: pixel 130 is column 2, row 2, so 4/160. The last corner gives 98/160,
    /// about 0.61, so pure blue is not reached. Alpha is fixed at 255, whatever the colour's own.
    /// </summary>
    private static Texture Gradient(Color color)
    {
        var texture = Texture.Blank(64, 36);
        for (var i = 0; i < 64 * 36; i++)
        {
            var (r, g, b, _) = Color.Lerp(color, Color.Blue, (i % 64 + i / 64) / 160f);
            byte[] pixel = [Color.ToByte(r), Color.ToByte(g), Color.ToByte(b), 255];
            pixel.CopyTo(texture.Pixels, 4 * i);
        }
        return texture;
    }
}
