namespace Tamlo.Engine;

/// <summary>A text broken into lines of some width. What does not fit in the lines allowed ends in an ellipsis.</summary>
internal sealed class TextBlock
{
    /// <summary>So that a text still fits its own measured width after rounding.</summary>
    private const float Tolerance = 0.5f;

    private readonly ShapedText shaped;
    private readonly float room;

    public TextBlock(ShapedText shaped, float width, int maxLines)
    {
        (this.shaped, room) = (shaped, width + Tolerance);
        for (var from = 0; ; )
        {
            var (to, next) = FindBreak(from);
            var isLast = to == Glyphs.Length;
            IsCut = !isLast && Lines.Count + 1 >= maxLines;
            Lines.Add(IsCut ? Shortened(from) : Line(from, to));
            if (isLast || IsCut)
                break;
            from = next;
        }
    }

    public List<TextLine> Lines { get; } = [];
    public bool IsCut { get; }
    public TextStyle Style => shaped.Style;
    public float Height => Lines.Count * Style.LineHeight;

    private ReadOnlySpan<Glyph> Glyphs => shaped.Glyphs;

    /// <summary>The top of the caret before a character.</summary>
    public Vector2 PlaceOf(int index)
    {
        var line = Math.Max(0, Lines.FindLastIndex(line => line.Start <= index));
        return new(Lines[line].XOf(index), line * Style.LineHeight);
    }

    public TextLine LineAt(float y) => Lines[(int)Math.Clamp(y / Style.LineHeight, 0, Lines.Count - 1)];

    public int IndexAt(Vector2 point) => LineAt(point.Y).IndexAt(point.X);

    /// <summary>A line that needs no reordering and no ellipsis shares the glyphs of the whole text.</summary>
    private TextLine Line(int from, int to, params ReadOnlySpan<Glyph> ending)
    {
        var (start, end) = (IndexOf(from), IndexOf(to));
        if (ending.IsEmpty && !shaped.IsRightToLeft && ReadsLeftToRight(from, to))
            return new(new(shaped.Glyphs, from, to - from), start, end, isRightToLeft: false);
        Glyph[] copy = [.. Glyphs[from..to], .. ending];
        return new(copy, start, end, shaped.IsRightToLeft);
    }

    private bool ReadsLeftToRight(int from, int to)
    {
        foreach (var glyph in Glyphs[from..to])
            if (glyph.Run.IsRightToLeft)
                return false;
        return true;
    }

    private int IndexOf(int glyph) => glyph < Glyphs.Length ? Glyphs[glyph].Index : shaped.Text.Length;

    /// <summary>Where the line ends and the next begins: at a line feed, else after a word, else within one.</summary>
    private (int To, int Next) FindBreak(int from)
    {
        var (x, afterWord) = (0f, (To: 0, Next: 0));
        for (var i = from; i < Glyphs.Length; i++)
        {
            var character = shaped.Text[Glyphs[i].Index];
            var beginsCharacter = i > from && Glyphs[i].Index != Glyphs[i - 1].Index;
            x += Glyphs[i].Advance;
            if (character == '\n')
                return (i, i + 1);
            if (character is ' ' or '\t' && !JoinsNumberToUnit(i))
                afterWord = (i, i + 1);
            if (x > room && beginsCharacter)
                return afterWord.To > from ? afterWord : (i, i);
            if (character is '-' or '/' && i + 1 < Glyphs.Length && x <= room)
                afterWord = (i + 1, i + 1);
        }
        return (Glyphs.Length, Glyphs.Length);
    }

    /// <summary>
    /// A space between a number and a short word after it, as in "1.56 MB", "20 µL" or "37 °C", is no place to break.
    /// </summary>
    private bool JoinsNumberToUnit(int glyph)
    {
        var text = shaped.Text;
        var (before, after) = (Glyphs[glyph].Index - 1, Glyphs[glyph].Index + 1);
        if (before < 0 || !char.IsDigit(text[before]))
            return false;
        var end = after;
        while (end < text.Length && (char.IsLetter(text[end]) || text[end] is '%' or '°'))
            end++;
        return end > after && end - after <= 3 && (end == text.Length || !char.IsLetterOrDigit(text[end]));
    }

    private TextLine Shortened(int from)
    {
        var ellipsis = new ShapedText("…", Style).Glyphs[0];
        var (to, x) = (from, ellipsis.Advance);
        while (to < Glyphs.Length && shaped.Text[Glyphs[to].Index] != '\n' && (x += Glyphs[to].Advance) <= room)
            to++;
        while (to > from && shaped.Text[Glyphs[to - 1].Index] == ' ')
            to--;
        return Line(from, to, ellipsis);
    }
}
