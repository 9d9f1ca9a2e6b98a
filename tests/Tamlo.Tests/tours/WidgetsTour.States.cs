/*
 * Draws nine kinds of control in five states and fails if two states of one control give the same
 * picture. For each control a canvas is built, put through the states by real pointer and focus
 * changes, photographed and destroyed. The cut-out pictures are then laid over the window as one
 * sheet, with columns for controls and rows for states, and saved as a single shot.
 */
using Tamlo.Content;

namespace Tamlo.Tests;

public partial class WidgetsTour
{
    /// <summary>
    /// The order must match the order in which LooksOf yields its pictures, because the row number
    /// picks both the failure message and the place on the sheet.
    /// </summary>
    private static readonly string[] States = ["at rest", "hovered", "pressed", "focused", "disabled"];

    private static Control[] EveryControl() =>
        [
            Button("Clone", "copy"),
            PrimaryButton("Save"),
            DangerButton("Delete"),
            IconButton("map", "Map"),
            Tile(Image(Gradient(Theme.Warning)), Strong("Drill")).Width(90),
            Toggle("Gravity", on: true),
            Slider("Volume", value: 0.5f).Width(90),
            Dropdown("Light", "Sun", "Spot").Width(90),
            TextField("Name").Width(90),
        ];

    /// <summary>One sheet, with a column for each control and a row for each state.</summary>
    [Theory]
    [InlineData(1024, 600, false)]
    [InlineData(1024, 600, true)]
    [InlineData(2560, 1440, false)]
    [InlineData(2560, 1440, true)]
    public void Every_state_of_every_control_looks_different(int width, int height, bool inWorld)
    {
        using var rig = new Rig();
        using var tour = new Tour(nameof(WidgetsTour));
        rig.Window.Size = new(width, height);
        rig.Add(Viewpoint(50).At(0.25f, 0, -1.5f).Facing(0, 0, 0));
        var controls = EveryControl();
        // Shares of the window, not pixels. At 1024 by 600, nine controls and five states give
        // cells of about 113 by 120 pixels.
        var cell = new Vector2(1f / controls.Length, 1f / States.Length);
        List<Overlay> sheet = [];

        foreach (var (column, control) in controls.Index())
        {
            var canvas = Screen("States", Panel(control).Arranged(Align.Center, Align.Center).Size(400, 300));
            rig.Add(canvas.Where(it => it.InWorld = inWorld).Object);
            // LooksOf is lazy, so ToArray makes it go through all five states now, before the
            // canvas is destroyed on the next line.
            var looks = LooksOf(rig, control).ToArray();
            canvas.Object.Destroy();

            foreach (var (row, look) in looks.Index())
            {
                // Compares with all earlier pictures of this control, byte by byte. The first one
                // has none to match and passes; after that, a single differing byte is enough.
                var isNew = !looks[..row].Any(other => other.Pixels.AsSpan().SequenceEqual(look.Pixels));
                // A field takes the focus as it is pressed.
                Assert.True(
                    isNew || (control is Engine.TextField && row == 3),
                    $"{control} does not look {States[row]}."
                );
                var area = new Rect(column * cell.X * width, row * cell.Y * height, cell.X * width, cell.Y * height);
                sheet.Add(new() { Texture = look, Area = area });
            }
        }

        // By now the last canvas is destroyed. This step comes before the overlays are added, so
        // that the shot holds the sheet and no leftover control.
        rig.Step();
        rig.App.Stage.Overlays.AddRange(sheet);
        tour.Shot(rig, $"{(inWorld ? "world" : "screen")}-{width}-0-states");

        IEnumerable<Texture> LooksOf(Rig rig, Control control)
        {
            // Lets 0.2 seconds pass before drawing, so a change of state has time to show, then
            // keeps only the middle, where the control is centred.
            Texture Look()
            {
                rig.Pass(0.2f);
                return Middle(GraphicsThread.Draw(rig.App), cell);
            }

            rig.PointAt(Vector2.Zero);
            yield return Look();
            rig.PointAt(rig.Window.Size / 2);
            yield return Look();
            rig.Hold(Key.MouseLeft);
            yield return Look();
            // Letting go also clicks, which can open the dropdown; Escape closes it. The pointer
            // then leaves, so that the picture shows focus without hover.
            rig.Release(Key.MouseLeft).Press(Key.Escape).PointAt(Vector2.Zero).Do(control.Focus);
            yield return Look();
            control.Interactable = false;
            yield return Look();
        }
    }

    /// <summary>
    /// Cuts a centred part out row by row, at four bytes a pixel. For 1024 by 600 and shares of 1/9
    /// and 1/5, the part is 113 by 120 and starts at 455, 240. Sizes are rounded down, so it stays
    /// inside the picture for shares up to 1.
    /// </summary>
    private static Texture Middle(Texture picture, Vector2 share)
    {
        var part = Texture.Blank((int)(picture.Width * share.X), (int)(picture.Height * share.Y));
        var (left, top) = ((picture.Width - part.Width) / 2, (picture.Height - part.Height) / 2);
        for (var y = 0; y < part.Height; y++)
            Array.Copy(
                picture.Pixels,
                4 * ((top + y) * picture.Width + left),
                part.Pixels,
                4 * y * part.Width,
                4 * part.Width
            );
        return part;
    }
}
