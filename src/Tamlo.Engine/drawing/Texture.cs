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

    /// <summary>
    /// Says that only these pixels changed, which spares sending the whole picture again. So do new <see cref="Pixels"/>
    /// that are the same as the old ones elsewhere.
    /// </summary>
    public void MarkChanged(Rect region) => changed = changed.Union(region);

    /// <summary>The pixels marked as changed since this was last asked. For the renderer.</summary>
    public Rect TakeChangedRegion()
    {
        (var region, changed) = (changed, default);
        return region;
    }
}

/// <summary>A picture that a camera draws. Its pixels are on the graphics card only.</summary>
public sealed class RenderTexture : Texture;
