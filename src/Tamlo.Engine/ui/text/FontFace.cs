/*
 * Opens one font file for two libraries: HarfBuzz reads it at once, for shaping and for looking up
 * characters, while Skia loads it at the first Draw, so a face that is only asked what it has
 * costs no typeface.
 */
using HarfBuzzSharp;
using SkiaSharp;

namespace Tamlo.Engine;

/// <summary>A font file, open for shaping and for drawing. It never changes, so all apps of a process share it.</summary>
internal sealed class FontFace
{
    private readonly Lazy<SKTypeface> typeface;

    public FontFace(string path)
    {
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new(face);
        // Makes advances and offsets come out in font units, which ShapedText multiplies by size /
        // UnitsPerEm.
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        typeface = new(() => SKTypeface.FromFile(path));
    }

    public Font Shaper { get; }
    public int UnitsPerEm { get; }

    public bool Has(int codePoint) => Shaper.TryGetGlyph(codePoint, out _);

    public void Draw(SKCanvas canvas, ReadOnlySpan<ushort> glyphs, ReadOnlySpan<SKPoint> at, float size, SKPaint paint)
    {
        using var font = new SKFont(typeface.Value, size) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(glyphs, font, at);
        using var blob = builder.Build();
        // Build gives null when the run held no glyphs.
        if (blob is not null)
            canvas.DrawText(blob, 0, 0, paint);
    }
}
