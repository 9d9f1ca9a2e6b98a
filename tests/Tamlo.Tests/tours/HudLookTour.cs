/*
 * Builds a classroom scene by hand, without a school or a signed-in user, and takes two pictures
 * of it. For the first, a second camera fills a texture with plain green, which is shown on a
 * screen panel and on a panel in the world, so that known pixels can be checked. For the second,
 * the same camera is turned on the room.
 */
using Tamlo.Content;

namespace Tamlo.Tests;

public class HudLookTour
{
    [Fact]
    public void Panels_tags_text_and_a_cameras_picture_stand_in_a_classroom()
    {
        using var rig = new Rig();
        using var tour = new Tour(nameof(HudLookTour));
        rig.Add(Classroom.Make());
        rig.Add(Viewpoint(55).At(0.4f, 1.7f, -3).Facing(0, 1.5f, 6));
        var feed = new RenderTexture { Width = 256, Height = 144 };
        // Seeing no layer, this camera draws just its background, which makes the expected colour
        // certain.
        var watcher = rig.Add(
            new Camera
            {
                Target = feed,
                Backdrop = Backdrop.Color,
                Background = Color.Green,
                Sees = Layer.None,
            }
        );
        // Both images share one texture, so a difference between their pixels would come from how
        // each panel is drawn.
        var (onScreen, inWorld) = (Image(feed), Image(feed));
        var title = WorldText("The <i>inner</i> planets", 0.3f)
            .Where(it => (it.Color, it.IsBold, it.IsRich, it.WrapWidth) = (Theme.Panel, true, true, 2));
        rig.Add(title.Object.At(3, 2.6f, 5.5f));
        rig.Add(WorldTag("Tag", Icon("badge-check", 16), Strong("teacher")).Object.At(1.1f, 1.1f, 2));
        rig.Add(
            WorldPanel("Monitor", 320, Heading("Camera"), inWorld)
                .Metres(0.9f)
                .Object.At(-1.4f, 1.5f, 0)
                .Turned(0, -25, 0)
        );
        var bar = Toolbar(
            IconButton("mic", "Microphone").Primary(),
            IconButton("smile", "Emotes"),
            Button("Tablet", "tablet").With(KeyCap("Tab"))
        );
        rig.Add(
            Screen(
                "Hud",
                Panel(Strong("The solar system"), Quiet("Learning Mode"))
                    .Gap(0)
                    .Padded(16, 10)
                    .Anchored(Align.Start, Align.Start),
                Panel(onScreen).Padded(8).Width(240).Anchored(Align.End, Align.Start),
                Toolbar(KeyHint("Click", "Grab"), KeyHint("E", "Edit")).Anchored(Align.Start, Align.End),
                bar.Anchored(Align.Center, Align.End)
            ).Object
        );
        // The whole scene is added before this step, so the sizes and pixels read below take all
        // of it into account.
        rig.Step();

        var picture = tour.Shot(rig.CheckLayout(), "test-card");
        // A widget without a pixel on screen makes this throw, and fractions are cut off, so 127.8
        // reads pixel 127.
        Color At(Vector2? pixel) => picture.PixelAt((int)pixel!.Value.X, (int)pixel.Value.Y);
        Assert.Equal((Color.Green, Color.Green), (At(rig.PixelOf(onScreen)), At(rig.PixelOf(inWorld))));
        // The height depends on where the title wraps at its width of 2, so a change in wrapping
        // or text size shows up here.
        Assert.Equal(0.81f, title.Size.Y, 0.01f);

        (watcher.Backdrop, watcher.Sees) = (Backdrop.Sky, Layer.Default);
        watcher.Object.At(3.6f, 1.65f, -1.9f).Facing(-7, 1.3f, 2.5f);
        tour.Shot(rig, "classroom");
    }
}
