/*
 * Checks that the UI repaints no more than it must and still shows the right picture. One test
 * paints a window after each of several steps, and compares its pixels with those of a second
 * window that takes the same steps but paints once, at their end. The other counts the repaints of
 * a small hud and adds up the area of its overlays.
 */
namespace Tamlo.Tests;

public class UiPaintingTests
{
    [Fact]
    public void Repainting_only_what_changed_gives_the_picture_that_painting_everything_does()
    {
        Action<Rig>[] steps =
        [
            rig => rig.Type("User name", "Wägy jÅ").Hover("Show the map").Pass(0.6f),
            rig => rig.Switch("Gravity", on: true).Slide("Volume", 90).Click("Light"),
            rig => rig.Press(Key.Escape).Click("Lists").Hover("Fire drill"),
            rig => rig.Click("Kick", near: "Learner 12"),
            rig => rig.Click("Remove"),
        ];
        using var watched = Open();
        Pixels(watched);
        for (var done = 1; done <= steps.Length; done++)
        {
            steps[done - 1](watched);
            using var fresh = Open();
            // Replays the steps without painting, which the empty overlay list confirms, so the
            // paint in Pixels is this window's first and has to draw everything.
            Array.ForEach(steps[..done], step => step(fresh));
            Assert.Empty(fresh.App.Stage.Overlays);

            // Skia's smoothing of a curve shifts a little where a clip crosses it.
            Assert.InRange(Pixels(watched).Zip(Pixels(fresh), (a, b) => Math.Abs(a - b)).Max(), 0, 24);
        }

        static Rig Open()
        {
            var rig = new Rig { Window = { Size = new(1400, 850) } };
            rig.Add(WidgetsTour.Gallery().Object);
            return rig;
        }

        static byte[] Pixels(Rig rig)
        {
            rig.App.Ui.Paint();
            return rig.App.Stage.Overlays[0].Texture!.Pixels;
        }
    }

    [Fact]
    public void A_hud_at_rest_is_not_repainted_and_covers_little_of_the_window()
    {
        using var rig = new Rig();
        var video = Texture.Blank(16, 9);
        var hud = Screen(
            "Hud",
            Panel(Text("Title")).Anchored(Align.Start, Align.Start),
            Image(video).Where(it => it.IsLive = true).Anchored(Align.End, Align.End)
        );
        rig.Add(hud.Object);
        rig.App.Ui.Paint();

        // New video content and a second of time must leave the count at the one paint made above.
        video.MarkChanged();
        rig.Pass(1);
        rig.App.Ui.Paint();

        Assert.Equal(1, rig.App.Ui.Repaints);
        // The limit is 92,160, a tenth of 1280 × 720; the minimum of 1 rules out a hud that drew
        // nothing.
        Assert.InRange(
            rig.App.Stage.Overlays.Sum(overlay => overlay.Area.Width * overlay.Area.Height),
            1,
            1280 * 720 / 10
        );

        rig.Do(() => hud.InWorld = true);
        rig.App.Ui.Paint();
        Assert.Empty(rig.App.Stage.Overlays);
        hud.Object.Destroy();
        rig.Step();
        Assert.Empty(rig.App.Stage.Renderers);
    }
}
