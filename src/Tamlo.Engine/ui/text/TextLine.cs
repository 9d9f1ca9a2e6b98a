/*
 * Puts one line's glyphs into the order they are drawn in, then answers where a caret stands and
 * which character a point hits. The constructor reorders once; XOf, IndexAt and Draw then walk the
 * same glyphs and add up their advances, so all three agree on places.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamlo.Engine;

/// <summary>One line of a text, with its glyphs from left to right.</summary>
internal sealed class TextLine
{
    private readonly ArraySegment<Glyph> glyphs;
    private readonly bool isRightToLeft;

    /// <param name="end">The last place in the text where a caret is on this line.</param>
    /// <param name="inReadingOrder">Its own, unless it reads from left to right throughout: it is reordered in place.</param>
    public TextLine(ArraySegment<Glyph> inReadingOrder, int start, int end, bool isRightToLeft)
    {
        (glyphs, Start, End, this.isRightToLeft) = (inReadingOrder, start, end, isRightToLeft);
        if (isRightToLeft)
            glyphs.AsSpan().Reverse();
        Width = glyphs.Sum(glyph => glyph.Advance);
        // Turns each stretch that runs against the line: in a left-to-right line, a b X Y Z with X
        // Y Z right-to-left becomes a b Z Y X. A glyph of the line's own direction gives an empty
        // stretch and is stepped over.
        for (int from = 0, to = 0; from < glyphs.Count; from = ++to)
        {
            while (to < glyphs.Count && glyphs[to].Run.IsRightToLeft != isRightToLeft)
                to++;
            glyphs.AsSpan(from..to).Reverse();
        }
    }

    public int Start { get; }
    public int End { get; }
    public float Width { get; }

    /// <summary>Where the caret stands before a character.</summary>
    public float XOf(int index)
    {
        var (x, nearest, found) = (0f, int.MaxValue, isRightToLeft ? 0 : Width);
        foreach (var glyph in glyphs)
        {
            // Glyphs are not in text order here, so the smallest index at or after the wanted one
            // is sought. Past the last character the line's end stays: Width, or 0 if it is
            // right-to-left.
            if (glyph.Index >= index && glyph.Index < nearest)
                (nearest, found) = (glyph.Index, glyph.Run.IsRightToLeft ? x + glyph.Advance : x);
            x += glyph.Advance;
        }
        return found;
    }

    public int IndexAt(float x)
    {
        x = isRightToLeft ? Width - x : x;
        foreach (var glyph in isRightToLeft ? Enumerable.Reverse(glyphs) : glyphs)
        {
            // The nearer edge wins: with two glyphs 10 wide, 4 gives the first and 6 the second.
            if (x < glyph.Advance / 2)
                return glyph.Index;
            x -= glyph.Advance;
        }
        return End;
    }

    public void Draw(SKCanvas canvas, Vector2 pen, Color ink, SKPaint paint)
    {
        var shown = canvas.LocalClipBounds;
        List<ushort> ids = [];
        List<SKPoint> places = [];
        for (var i = 0; i < glyphs.Count; i++)
        {
            var (id, _, advance, offset, run) = glyphs[i];
            // Leaves a margin of one font size, as a glyph may reach beyond its advance.
            if (pen.X + advance + run.Style.Size > shown.Left && pen.X - run.Style.Size < shown.Right)
            {
                ids.Add(id);
                places.Add(new(pen.X + offset.X, pen.Y + offset.Y));
            }
            pen.X += advance;
            // Glyphs gather until their run ends, since one draw call takes one face, size and
            // colour.
            if (ids.Count == 0 || (i + 1 < glyphs.Count && ReferenceEquals(glyphs[i + 1].Run, run)))
                continue;
            // A markup colour still fades with the ink: 0.5 of 0.5 gives 0.25.
            paint.Color = (run.Style.Ink is { } own ? own.WithAlpha(own.A * ink.A) : ink).ToSkia();
            run.Face.Draw(
                canvas,
                CollectionsMarshal.AsSpan(ids),
                CollectionsMarshal.AsSpan(places),
                run.Style.Size,
                paint
            );
            ids.Clear();
            places.Clear();
        }
    }
}
