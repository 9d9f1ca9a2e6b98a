/*
 * Paints a single mark onto a Skia canvas. Draw narrows the canvas to the mark's clip and rounded
 * frame, then picks the Skia calls by the mark's kind; Radius and Amount change their meaning from
 * kind to kind. Pictures come from the caller's imageOf, which can make them with Resample and
 * keep them between calls.
 */
using SkiaSharp;

namespace Tamlo.Engine;

/// <summary>Draws marks with Skia.</summary>
internal static class SkiaMarks
{
    public static SKColor ToSkia(this Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    public static SKRect ToSkia(this Rect area) => SKRect.Create(area.X, area.Y, area.Width, area.Height);

    public static void Draw(this SKCanvas canvas, in Mark mark, Func<Mark, SKImage> imageOf)
    {
        // Takes back this mark's clips on leaving; clips only ever shrink, so they would otherwise
        // cut the marks drawn after it.
        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint { IsAntialias = true, Color = mark.Color.ToSkia() };
        canvas.ClipRect(mark.Clip.ToSkia());
        ClipToFrame(canvas, mark);
        switch (mark.Kind)
        {
            case MarkKind.Box:
                DrawRounded(canvas, mark.Area, mark.Radius, paint);
                break;
            case MarkKind.Outline:
                (paint.IsStroke, paint.StrokeWidth) = (true, mark.Amount);
                // A stroke runs half its width to each side of its path, so the path moves in by
                // that half. With Amount 2 and Radius 8 it lies 1 inside with radius 7, and the
                // stroke's outer edge meets the area's.
                DrawRounded(canvas, ((Edges)(mark.Amount / 2)).Inside(mark.Area), mark.Radius - mark.Amount / 2, paint);
                break;
            case MarkKind.Arc:
                (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap) = (true, mark.Radius, SKStrokeCap.Round);
                // Here Radius is the stroke's width, and Amount the angle in degrees at which the
                // quarter turn starts.
                canvas.DrawArc(((Edges)(mark.Radius / 2)).Inside(mark.Area).ToSkia(), mark.Amount, 90, false, paint);
                break;
            case MarkKind.Shadow:
                DrawShadow(canvas, mark, paint);
                break;
            case MarkKind.Text:
                ((TextLine)mark.Source!).Draw(
                    canvas,
                    mark.Area.Position + new Vector2(0, mark.Amount),
                    mark.Color,
                    paint
                );
                break;
            case MarkKind.Icon:
                Fonts.Icons.Shaper.TryGetGlyph(Fonts.IconCodes[(string)mark.Source!], out var glyph);
                Fonts.Icons.Draw(
                    canvas,
                    [(ushort)glyph],
                    [new(mark.Area.X, mark.Area.Bottom)],
                    mark.Area.Height,
                    paint
                );
                break;
            case MarkKind.Picture:

                canvas.DrawImage(imageOf(mark), mark.Area.ToSkia(), new SKSamplingOptions(SKFilterMode.Linear), paint);
                break;
            case MarkKind.Hole:

                // DstOut multiplies what is already painted by one minus the paint's alpha, so an
                // opaque colour cuts right through, whatever its hue.
                paint.BlendMode = SKBlendMode.DstOut;
                canvas.DrawRect(mark.Area.ToSkia(), paint);
                break;
        }
    }

    /// <summary>A copy of a texture at the size it is shown at, which is then cheap to draw again.</summary>
    public static unsafe SKImage Resample(Texture texture, int width, int height)
    {
        var alpha = texture.IsPremultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The image wraps these pixels without copying them, so they must stay pinned until it has
        // been drawn.
        fixed (byte* pixels = texture.Pixels)
        {
            using var whole = SKImage.FromPixels(
                new(texture.Width, texture.Height, SKColorType.Rgba8888, alpha),
                (nint)pixels
            );
            var filter = texture.IsSmooth ? SKFilterMode.Linear : SKFilterMode.Nearest;
            surface.Canvas.DrawImage(
                whole,
                SKRect.Create(width, height),
                new SKSamplingOptions(filter, SKMipmapMode.Nearest)
            );
        }
        // The snapshot outlives the surface, and the caller has to dispose it.
        return surface.Snapshot();
    }

    private static void DrawRounded(SKCanvas canvas, Rect area, float radius, SKPaint paint)
    {
        // At most half the shorter side: an area of 100 by 20 with radius 50 gets 10, which makes
        // a pill.
        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        canvas.DrawRoundRect(area.ToSkia(), radius, radius, paint);
    }

    /// <summary>
    /// The part cut out must stay within the rounded box, or a gap would show at its corners. An
    /// inset of a third of the radius does that: at radius 12 it is 4, while the middle of the
    /// corner's curve lies about 3.5 from both edges.
    /// </summary>
    private static void DrawShadow(SKCanvas canvas, in Mark mark, SKPaint paint)
    {
        // Blurring is dear, and the widget covers the middle anyway.
        canvas.ClipRect(((Edges)(mark.Radius / 3)).Inside(mark.Area).ToSkia(), SKClipOperation.Difference);
        // Nothing of the shadow falls in the part being repainted, so the blur is spared.
        if (canvas.IsClipEmpty)
            return;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Mark.ShadowBlur);
        paint.MaskFilter = blur;
        DrawRounded(canvas, mark.Area with { Y = mark.Area.Y + Mark.ShadowDrop }, mark.Radius, paint);
    }

    private static void ClipToFrame(SKCanvas canvas, in Mark mark)
    {
        if (mark.Frame.Radius <= 0)
            return;
        using var frame = new SKRoundRect(mark.Frame.Area.ToSkia(), mark.Frame.Radius);
        canvas.ClipRoundRect(frame, antialias: true);
    }
}
