using SkiaSharp;

namespace Tamlo.Tests;

/// <summary>Committed files that tours make. They are only made again on request: <c>TAMLO_RETAKE=1 ./test NAME</c>.</summary>
internal static class Retakes
{
    public static bool AreWanted => Environment.GetEnvironmentVariable("TAMLO_RETAKE") is { Length: > 0 };

    /// <summary>The place of a file in the repository. The tests run from artifacts/bin/Tamlo.Tests/release.</summary>
    public static string PathOf(string file)
    {
        var path = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../..", file));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    public static SKImage ToImage(this Texture picture, SKAlphaType alpha = SKAlphaType.Opaque) =>
        SKImage.FromPixelCopy(new(picture.Width, picture.Height, SKColorType.Rgba8888, alpha), picture.Pixels);

    /// <summary>If retakes are wanted, saves what the camera sees, without what is on the screen before it.</summary>
    public static void SaveView(Rig rig, string file, int width = 400)
    {
        if (!AreWanted)
            return;
        var screens = rig.App.Ui.Canvases.Where(canvas => !canvas.InWorld && canvas.Opacity == 1).ToList();
        screens.ForEach(canvas => canvas.Opacity = 0);
        using var view = GraphicsThread.Draw(rig.App).ToImage();
        screens.ForEach(canvas => canvas.Opacity = 1);
        Save(file, view, width);
    }

    /// <summary>Shrinks a picture, which also smooths its edges, and saves it as a PNG or a JPEG.</summary>
    public static void Save(string file, SKImage picture, int width)
    {
        using var small = new SKBitmap(picture.Info.WithSize(width, width * picture.Height / picture.Width));
        picture.ScalePixels(small.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var data = small.Encode(file.EndsWith(".png") ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg, 86);
        File.WriteAllBytes(PathOf(file), data.ToArray());
    }
}
