using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Tamlo.Engine;

/// <summary>A stretch of text in one font, style and direction.</summary>
internal sealed record TextRun(FontFace Face, TextStyle Style, bool IsRightToLeft);

/// <param name="Index">Where in the text its character begins. The glyphs of one character share it.</param>
internal readonly record struct Glyph(ushort Id, int Index, float Advance, Vector2 Offset, TextRun Run);

/// <summary>A text turned into glyphs, in reading order and not yet broken into lines.</summary>
internal sealed class ShapedText
{
    public ShapedText(string source, TextStyle style, bool isRich = false)
    {
        (Text, var spans) = isRich ? RichText.Parse(source, style) : (source, [(0, style)]);
        Style = style;
        IsRightToLeft = ReadsBackwards(Text.EnumerateRunes().FirstOrDefault(Rune.IsLetter));
        List<Glyph> shaping = [];
        for (var i = 0; i < spans.Count; i++)
            ShapeSpan(spans[i].Start, i + 1 < spans.Count ? spans[i + 1].Start : Text.Length, spans[i].Style, shaping);
        Glyphs = [.. shaping];

        var line = 0f;
        foreach (var glyph in Glyphs)
            Width = Math.Max(Width, line = Text[glyph.Index] == '\n' ? 0 : line + glyph.Advance);
    }

    public string Text { get; }
    public TextStyle Style { get; }

    /// <summary>As its first letter is. Words of the other direction keep their own order within a line.</summary>
    public bool IsRightToLeft { get; }

    /// <summary>Kept to their exact number, since every label holds on to its own.</summary>
    public Glyph[] Glyphs { get; }

    /// <summary>Of its longest line, if none is wrapped.</summary>
    public float Width { get; }

    private static bool ReadsBackwards(Rune letter) =>
        !Rune.IsDigit(letter)
        && letter.Value is (>= 0x590 and <= 0x8FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC);

    private static bool BelongsToPrevious(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark
                or UnicodeCategory.Format;

    private void ShapeSpan(int start, int end, TextStyle style, List<Glyph> into)
    {
        TextRun? run = null;
        for (int at = start, length; at < end; at += length)
        {
            Rune.DecodeFromUtf16(Text.AsSpan(at, end - at), out var rune, out length);
            var isBlank = Rune.IsControl(rune) || Rune.IsWhiteSpace(rune);
            if (run is not null && (isBlank || BelongsToPrevious(rune)))
                continue;
            var (face, isBackwards) = (
                Fonts.For(isBlank ? ' ' : rune.Value, style),
                Rune.IsLetterOrDigit(rune) ? ReadsBackwards(rune) : IsRightToLeft
            );
            if (run?.Face == face && run.IsRightToLeft == isBackwards)
                continue;
            // The spaces between two directions run the way of the whole text.
            var cut = isBackwards == IsRightToLeft ? start + Text.AsSpan(start..at).TrimEnd(' ').Length : at;
            if (run is not null)
                Shape(start, cut, run, into);
            (start, run) = (cut, new(face, style, isBackwards));
        }
        if (run is not null)
            Shape(start, end, run, into);
    }

    private void Shape(int start, int end, TextRun run, List<Glyph> into)
    {
        var characters = Text.ToCharArray(start, end - start);
        foreach (ref var character in characters.AsSpan())
            character = char.IsControl(character) ? ' ' : character;

        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(characters.AsSpan());
        buffer.Direction = run.IsRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        // Inter would join "->" into an arrow, which is not what was typed.
        run.Face.Shaper.Shape(buffer, new Feature(Tag.Parse("calt"), 0));
        if (run.IsRightToLeft)
            buffer.Reverse();

        var unit = run.Style.Size / run.Face.UnitsPerEm;
        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) * unit;
            into.Add(
                new((ushort)infos[i].Codepoint, start + (int)infos[i].Cluster, places[i].XAdvance * unit, offset, run)
            );
        }
    }
}
