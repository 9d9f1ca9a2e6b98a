using SkiaSharp;

namespace Tamlo.Tests;

/// <summary>Takes pictures of apps with the real renderer, and saves them in artifacts/screens under its name.</summary>
public sealed class Tour : IDisposable
{
    private readonly HashSet<string> taken = [];

    public Tour(string name)
    {
        // The tests run from artifacts/bin/Tamlo.Tests/release.
        Folder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../screens", name));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    /// <summary>Draws the app as it is now, at the size of its window, without stepping it.</summary>
    public Texture Shot(Rig rig, string name)
    {
        Assert.True(taken.Add(name), $"This tour already has a picture named '{name}'.");
        var picture = GraphicsThread.Draw(rig.App);
        using var image = ImageOf(picture);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(Path.Combine(Folder, $"{name}.png"), png.ToArray());
        return picture;
    }

    /// <summary>With TAMLO_COVERS set, makes what the camera sees, less the HUD and name tags, the cover of the space with this key.</summary>
    public void Cover(Rig rig, string key)
    {
        if (Environment.GetEnvironmentVariable("TAMLO_COVERS") is null)
            return;
        var screens = rig
            .App.Ui.Canvases.Where(canvas =>
                canvas is { InWorld: false } or { FacesViewer: true } && canvas.Opacity == 1
            )
            .ToList();
        screens.ForEach(canvas => canvas.Opacity = 0);
        using var image = ImageOf(GraphicsThread.Draw(rig.App));
        screens.ForEach(canvas => canvas.Opacity = 1);

        using var small = new SKBitmap(image.Info.WithSize(400, 400 * image.Height / image.Width));
        image.ScalePixels(small.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var png = small.Encode(SKEncodedImageFormat.Png, 100);
        var covers = Directory.CreateDirectory(Path.Combine(Folder, "../../../src/Tamlo.Content/spaces/covers"));
        File.WriteAllBytes(Path.Combine(covers.FullName, $"{key}.png"), png.ToArray());
    }

    public void Dispose() => taken.Clear();

    private static SKImage ImageOf(Texture picture) =>
        SKImage.FromPixelCopy(
            new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque),
            picture.Pixels
        );
}
