using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamlo.Engine;

/// <summary>Turns picture files into textures and back. Safe from any thread.</summary>
public static class Picture
{
    private const int MostPixels = 64 << 20;

    /// <summary>Reads PNG, JPEG, WebP, BMP or a GIF's first frame: upright, and shrunk to fit if it is larger.</summary>
    /// <exception cref="InvalidDataException">It is not a picture, is damaged or is too large.</exception>
    public static Texture Decode(ReadOnlySpan<byte> file, int longestSide = 4096)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The file is not a picture.");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if ((long)width * height > MostPixels)
            throw new InvalidDataException($"The picture is too large: {width} × {height} pixels.");

        var texture = Texture.Blank(width, height);
        if (codec.GetPixels(InfoOf(texture), texture.Pixels) != SKCodecResult.Success)
            throw new InvalidDataException("The picture is damaged.");
        return Upright(Shrunk(texture, longestSide), codec.EncodedOrigin);
    }

    /// <summary>For a stream of our own pictures: it uses the texture's pixels again if they are of the right size.</summary>
    internal static void DecodeInto(Texture texture, byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        (texture.Width, texture.Height) = (codec.Info.Width, codec.Info.Height);
        if (texture.Pixels.Length != 4 * texture.Width * texture.Height)
            texture.Pixels = new byte[4 * texture.Width * texture.Height];
        codec.GetPixels(InfoOf(texture), texture.Pixels);
    }

    public static byte[] ToPng(this Texture texture)
    {
        using var image = SKImage.FromPixelCopy(InfoOf(texture), texture.Pixels);
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    private static SKImageInfo InfoOf(Texture texture) =>
        new(
            texture.Width,
            texture.Height,
            SKColorType.Rgba8888,
            texture.IsPremultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul
        );

    private static unsafe Texture Shrunk(Texture large, int longestSide)
    {
        var scale = (double)longestSide / Math.Max(large.Width, large.Height);
        if (scale >= 1)
            return large;
        var small = Texture.Blank(Scaled(large.Width), Scaled(large.Height));
        fixed (
            byte* from = large.Pixels,
                to = small.Pixels
        )
        {
            using var source = new SKPixmap(InfoOf(large), (nint)from);
            using var target = new SKPixmap(InfoOf(small), (nint)to);
            source.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        return small;

        int Scaled(int side) => Math.Max(1, (int)Math.Round(side * scale));
    }

    /// <summary>Cameras store a photo as the sensor saw it, with a note of where its first pixel belongs.</summary>
    private static Texture Upright(Texture stored, SKEncodedOrigin origin)
    {
        if (origin == SKEncodedOrigin.TopLeft)
            return stored;
        var isSideways = origin >= SKEncodedOrigin.LeftTop;
        var fromRight = origin.ToString().Contains("Right");
        var fromBottom = origin.ToString().Contains("Bottom");
        var (width, height) = isSideways ? (stored.Height, stored.Width) : (stored.Width, stored.Height);
        var upright = Texture.Blank(width, height);
        var from = MemoryMarshal.Cast<byte, uint>(stored.Pixels.AsSpan());
        var to = MemoryMarshal.Cast<byte, uint>(upright.Pixels.AsSpan());
        for (var i = 0; i < from.Length; i++)
        {
            var (row, column) = Math.DivRem(i, stored.Width);
            var (x, y) = isSideways ? (row, column) : (column, row);
            to[(fromBottom ? height - 1 - y : y) * width + (fromRight ? width - 1 - x : x)] = from[i];
        }
        return upright;
    }
}
