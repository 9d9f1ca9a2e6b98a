namespace Tamlo.Engine;

public enum ImageFit
{
    /// <summary>Fills the widget, and loses what sticks out.</summary>
    Cover,

    /// <summary>Shows all of the picture.</summary>
    Contain,
    Stretch,
}

/// <summary>Shows a texture. Its size comes from the layout, so nothing jumps when a download arrives.</summary>
public sealed class Image : Widget
{
    private const float UsualWidth = 160;
    private const float Smallest = 32;

    public Texture? Texture { get; set; }
    public ImageFit Fit { get; set; }

    /// <summary>Its width over its height, unless it is given both.</summary>
    public float Aspect
    {
        get;
        set => Change(ref field, value);
    } = 16 / 9f;

    /// <summary>
    /// For video and web views: the graphics card shows the texture through a hole in the canvas, so a new frame costs no
    /// painting. A camera's texture is always shown so. Such a picture should be opaque.
    /// </summary>
    public bool IsLive { get; set; }

    /// <summary>The icon shown while there is no texture.</summary>
    public string? EmptyIcon
    {
        get;
        set => field = value is null ? null : Fonts.KnownIcon(value);
    }

    private Texture? Shown =>
        Texture is { Width: > 0, Height: > 0, IsDisposed: false } texture
        && (texture is RenderTexture || texture.Pixels.Length >= 4L * texture.Width * texture.Height)
            ? texture
            : null;

    private protected override Extent ContentWidths() =>
        Extent.Yielding(Height > 0 ? Height * Aspect : UsualWidth, Smallest);

    private protected override Extent ContentHeights(float width) => Extent.Yielding(width / Aspect, Smallest);

    private protected override void DescribeContent(Painter painter)
    {
        if (Shown is not { } texture)
        {
            if (EmptyIcon is not null)
                painter.Icon(EmptyIcon, Inner.Center, Math.Min(32, Inner.Height / 2), Colors.Quiet);
            return;
        }

        var size = new Vector2(texture.Width, texture.Height);
        var scales = Inner.Size / size;
        size *= Fit switch
        {
            ImageFit.Cover => new(Math.Max(scales.X, scales.Y)),
            ImageFit.Contain => new(Math.Min(scales.X, scales.Y)),
            _ => scales,
        };
        if (Radius > 0)
            painter.State = painter.State with { Frame = (Area, Radius) };
        painter.Picture(texture, Rect.Around(Inner.Center, size), Inner, IsLive || texture is RenderTexture);
    }
}
