/*
 * Makes the demo's thumbnails, pictures, slides, film and tune, and skips both tests unless
 * Retakes.AreWanted. Thumbnails photographs each demo model on a stage. Media has CutOut render
 * each ball as a transparent picture, gives these to a SkyPainting, and lets Picture, SkySlides
 * and SkyFilm draw with them.
 */
using SkiaSharp;
using Tamlo.Art;
using Tamlo.Server;

namespace Tamlo.Tests;

/// <summary>Makes the files that are committed in the demo's tree. Covers are taken by <see cref="DemoWorksTour"/>.</summary>
public sealed class DemoFilesTour
{
    public const string Tree = "src/Tamlo.Server/demo/content";
    private const string Lesson = $"{Tree}/The solar system/The solar system";
    private const string Unwanted = "Set TAMLO_RETAKE=1 to make the demo's files again.";

    private static readonly string[] CategoryCovers = ["Sofa", "Tree", "Backpack", "Microscope"];

    [Fact]
    public void Thumbnails()
    {
        Assert.SkipUnless(Retakes.AreWanted, Unwanted);
        foreach (var (path, file) in DemoModels.All())
        {
            using var rig = new Rig();
            using var model = Model.Import(file);
            Studio.SetStage(rig, model, new(384)).Background = Content.Theme.Backdrop;
            using var picture = GraphicsThread.Draw(rig.App).ToImage();
            Retakes.Save($"{Tree}/{Path.ChangeExtension(path, "thumb.jpg")}", picture, 192);
            // The thumbnail of a model named in CategoryCovers is saved a second time, as the
            // cover of the folder it lies in.
            if (CategoryCovers.Contains(Path.GetFileNameWithoutExtension(path)))
                Retakes.Save($"{Tree}/{Path.GetDirectoryName(path)}/cover.jpg", picture, 192);
        }
    }

    [Fact]
    public void Media()
    {
        Assert.SkipUnless(Retakes.AreWanted, Unwanted);
        var sky = new SkyPainting(ball => CutOut(ball, pixels: 640));
        Picture("Sizes.jpg", 720, 960, sky.Sizes);
        Picture("Distances.jpg", 720, 960, sky.Distances);
        Picture("Saturn's rings.jpg", 960, 540, sky.Rings);

        SkySlides.Save(Retakes.PathOf($"{Lesson}/Meet the planets.pdf"), new(ball => CutOut(ball, pixels: 400)));
        Picture("Meet the planets.thumb.jpg", 960, 540, canvas => SkySlides.Title(canvas, sky), scale: 0.3f);

        SkyFilm.Save(Retakes.PathOf($"{Lesson}/Round the Sun.mp4"), sky);
        Picture("Round the Sun.thumb.jpg", 960, 540, canvas => SkyFilm.Draw(canvas, sky, time: 5), scale: 0.3f);
        SkyFilm.SaveTune(Retakes.PathOf($"{Lesson}/Music of the planets.ogg"));
    }

    private static void Picture(string name, int width, int height, Action<SKCanvas> draw, float scale = 1)
    {
        // Draws at twice the size it is saved in: a 960 by 540 page at scale 0.3 is painted on 576
        // by 324 pixels and saved with 288. The canvas is scaled to match, so draw works in page
        // units.
        using var surface = SKSurface.Create(new SKImageInfo((int)(2 * scale * width), (int)(2 * scale * height)));
        surface.Canvas.Scale(2 * scale);
        draw(surface.Canvas);
        Retakes.Save($"{Lesson}/{name}", surface.Snapshot(), (int)(scale * width));
    }

    /// <summary>A ball that spans half the picture, on no ground: how much of the ground shows is its transparency.</summary>
    private static SKImage CutOut(Shape ball, int pixels)
    {
        using var rig = new Rig();
        using var model = Model.Import(Glb.Write("Ball", ball));
        rig.Window.Size = new(pixels);
        // From a distance of 12 this angle sees 2 to each side of the centre, so a ball of radius
        // 1 spans half the picture, which SkyPainting.Ball relies on.
        var camera = new Camera
        {
            FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(2 / 12f)),
            Backdrop = Backdrop.Color,
        };
        rig.Add(model.Template.Clone());
        rig.Add(Node("Camera", camera).At(0, 0, 12).Turned(0, 180, 0));
        rig.Add(Node("Sun", new Sky(), new Light { Kind = LightKind.Sun, CastsShadows = false }).Turned(25, 230, 0));
        rig.Step();

        camera.Background = Color.Black;
        var onBlack = GraphicsThread.Draw(rig.App);
        camera.Background = Color.White;
        var onWhite = GraphicsThread.Draw(rig.App);
        // What hides the ground looks the same on black and on white. Green of 90 on both gives
        // 255, 0 against 255 gives 0, and 50 against 178 gives 127. Min keeps a pixel that is
        // darker on white from wrapping round in the byte. Colours seen on black are already
        // multiplied by this alpha, hence Premul.
        for (var i = 0; i < onBlack.Pixels.Length; i += 4)
            onBlack.Pixels[i + 3] = (byte)Math.Min(255, 255 - onWhite.Pixels[i + 1] + onBlack.Pixels[i + 1]);
        return onBlack.ToImage(SKAlphaType.Premul);
    }
}
