namespace Tamlo.Engine;

public enum TextureWrap
{
    Clamp,
    Repeat,
    Mirror,
}

/// <summary>A picture: RGBA bytes, top row first.</summary>
public class Texture : Asset
{
    private Rect changed;
    private (int Version, Rect Region) replaced = (-1, default);

    public int Width { get; set; }
    public int Height { get; set; }
    public byte[] Pixels { get; set; } = [];

    /// <summary>Whether its colours are already multiplied by their alpha, as a canvas paints them.</summary>
    public bool IsPremultiplied { get; set; }

    public bool IsSmooth { get; set; } = true;
    public bool HasMipmaps { get; set; } = true;
    public TextureWrap WrapU { get; set; }
    public TextureWrap WrapV { get; set; }

    public static Texture Blank(int width, int height) =>
        new()
        {
            Width = width,
            Height = height,
            Pixels = new byte[width * height * 4],
        };

    public Color PixelAt(int x, int y)
    {
        var pixel = Pixels.AsSpan((y * Width + x) * 4, 4);
        return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    /// <summary>Says that only these pixels changed, which spares sending the whole picture again.</summary>
    public void MarkChanged(Rect region) => changed = changed.Union(region);

    /// <summary>Takes new pixels that differ from the current ones only in a region, so that only it is sent again.</summary>
    public void Replace(byte[] pixels, Rect region)
    {
        Pixels = pixels;
        MarkChanged();
        replaced = (Version, region);
    }

    /// <summary>Where the pixels differ from those of a version, if that was the one before them. For the renderer.</summary>
    public Rect? ChangeFrom(int version) =>
        version == Version - 1 && replaced.Version == Version ? replaced.Region : null;

    /// <summary>The pixels marked as changed since this was last asked. For the renderer.</summary>
    public Rect TakeChangedRegion()
    {
        (var region, changed) = (changed, default);
        return region;
    }
}

/// <summary>A picture that a camera draws. Its pixels are on the graphics card only.</summary>
public sealed class RenderTexture : Texture;
