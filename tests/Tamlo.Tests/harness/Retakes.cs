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

    public static SKImage ToImage(this Texture picture) =>
        SKImage.FromPixelCopy(new(picture.Width, picture.Height, SKColorType.Rgba8888), picture.Pixels);

    /// <summary>Saves it as a JPEG of half the size, which also smooths its edges.</summary>
    public static void SaveHalved(string file, SKImage picture)
    {
        using var half = new SKBitmap(picture.Width / 2, picture.Height / 2);
        picture.ScalePixels(half.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear));
        File.WriteAllBytes(PathOf(file), half.Encode(SKEncodedImageFormat.Jpeg, 86).ToArray());
    }
}
