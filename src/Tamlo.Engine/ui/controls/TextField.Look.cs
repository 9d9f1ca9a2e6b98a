/*
 * Lays out and draws the field's text, selection, composition and caret, and finds the character
 * under a point for the mouse handlers. All of it rests on Block, the laid out Displayed string,
 * and on Origin(), the place of that block on the canvas. Origin() also settles the scroll: Edit()
 * sets followsCaret, and the next call to Origin() brings the caret into view if the field has the
 * focus, then clears the flag. OnWheel moves the same scroll, which Origin() then holds within
 * bounds.
 */
namespace Tamlo.Engine;

public sealed partial class TextField
{
    private const float CaretWidth = 1.5f;
    private static readonly TextStyle Style = new(15);

    private readonly Typesetter typesetter = new();
    private readonly Typesetter placeholder = new();
    /// <summary>
    /// Shown at the caret but not part of Text. OnText and a change of focus empty it.
    /// </summary>
    private string composition = "";
    private Vector2 scroll;
    private bool followsCaret;
    private double lastTouched;

    internal override string ShownText => Text == "" ? Placeholder : Displayed;

    /// <summary>
    /// The caret stands behind the composition: at index 5 with 3 characters being composed, it is
    /// drawn at 8.
    /// </summary>
    internal override Rect TypingArea =>
        SpanAt(Origin() + Block.PlaceOf(editor.Caret + composition.Length), CaretWidth);

    private protected override (Color Fill, Color Border, Color? Ink) Look =>
        IsInvalid
            ? (Color.Lerp(Fill, Colors.Danger, 0.12f), Colors.Danger, Ink)
            : (Fill, IsHovered ? Colors.Quiet : Border, Ink);

    private string Displayed
    {
        // Each kind keeps the length of the text, one character for one, so an index in it means
        // the same place in Block.
        get
        {
            var text = composition == "" ? Text : Text.Insert(editor.Caret, composition);
            return Kind switch
            {
                FieldKind.Secret => new('•', text.Length),
                FieldKind.Lines => text,
                _ => text.Replace('\n', ' '),
            };
        }
    }

    /// <summary>
    /// Lines wrap a caret's width early, so that the caret still fits behind a full line. Other
    /// kinds get no limit and scroll sideways instead.
    /// </summary>
    private TextBlock Block =>
        typesetter.Set(Displayed, Style, Kind == FieldKind.Lines ? Room.Width - CaretWidth : float.MaxValue);

    private Rect Room =>
        Rect.FromEdges(
            Children is [.., var last] ? last.Area.Right + Gap : Inner.X,
            Inner.Y,
            Inner.Right,
            Inner.Bottom
        );

    protected internal override bool OnWheel(Vector2 notches)
    {
        // This call also uses up a pending followsCaret, which would otherwise pull the text back
        // to the caret after the wheel. Comparing origins, not scrolls, gives false at either end,
        // and the pointer then offers the wheel to the next control outward.
        var before = Origin();
        scroll.Y -= notches.Y * 2 * Style.LineHeight;
        return Origin() != before;
    }

    private protected override Extent ContentWidths() => base.ContentWidths() + new Extent(24, 160);

    private protected override Extent ContentHeights(float width) => Style.LineHeight;

    private protected override void DescribeContent(Painter painter)
    {
        var outer = painter.State;
        painter.State = outer with
        {
            Clip = Clip.Intersect(new Edges(1, Kind == FieldKind.Lines ? 0 : 4).Around(Room)),
        };
        var (block, corner) = (Block, Origin());
        var area = new Rect(corner.X, corner.Y, Room.Width, Room.Height);
        // Goes before the text, so that the selection lies beneath the letters.
        if (HasFocus)
            DescribeRange(painter, corner, editor.From, editor.To, Style.LineHeight, Colors.Accent.WithAlpha(0.35f));
        if (Displayed == "")
            painter.Text(
                placeholder.Set(Placeholder, Style, Room.Width, 1),
                area,
                Align.Start,
                Align.Start,
                Colors.Quiet
            );
        painter.Text(block, area, Align.Start, Align.Start);
        DescribeRange(painter, corner, editor.Caret, editor.Caret + composition.Length, 1, Colors.Text);
        // Counts from the last touch, so the caret stays lit while typing goes on: touched at
        // 10.0, it shows at 12.5 and is hidden at 12.7.
        if (HasFocus && (Clock.Time - lastTouched) % 1 < 0.6)
            painter.Box(TypingArea, 0, Colors.Text);
        painter.State = outer;
    }

    private protected override void DescribeOverlay(Painter painter)
    {
        if (HasFocus)
            painter.Outline(Area, Radius, IsInvalid ? Colors.Danger : Colors.Accent, 2);
    }

    private static Rect SpanAt(Vector2 corner, float width) => new(corner.X, corner.Y, width, Style.LineHeight);

    /// <summary>A band along the bottom of some characters: a selection, or an underline.</summary>
    private void DescribeRange(Painter painter, Vector2 corner, int from, int to, float height, Color color)
    {
        foreach (var (row, line) in Block.Lines.Index())
        {
            if (from == to || line.End < from || line.Start > to)
                continue;
            // Cuts the range to this line. The second x can be the smaller one, hence Min and Abs
            // below.
            var (a, b) = (line.XOf(Math.Max(from, line.Start)), line.XOf(Math.Min(to, line.End)));
            var bottom = corner.Y + (row + 1) * Style.LineHeight;
            painter.Box(new(corner.X + Math.Min(a, b), bottom - height, Math.Abs(b - a), height), 0, color);
        }
    }

    private int IndexAt(Vector2 point) => Block.IndexAt(point - Origin());

    /// <summary>Where the text's top left is, once it is scrolled so that a caret that has just moved shows.</summary>
    private Vector2 Origin()
    {
        var (block, room, caretSize) = (Block, Room, new Vector2(CaretWidth, Style.LineHeight));
        if (followsCaret && HasFocus)
        {
            var caret = block.PlaceOf(editor.Caret + composition.Length);
            // Scrolls no further than needed: in a room 100 wide, a caret at 150 raises a scroll
            // of 0 to 51.5, and one at 30 lowers a scroll of 80 to 30.
            scroll = Vector2.Min(caret, Vector2.Max(scroll, caret + caretSize - room.Size));
        }
        followsCaret = false;

        var isOneLine = Kind != FieldKind.Lines;
        // Without the focus a single line counts as having no width, which takes it back to its
        // start.
        var whole = isOneLine ? new Vector2(HasFocus ? block.Lines[0].Width + CaretWidth : 0, 0) : new(0, block.Height);
        // Zero is applied last, because the limit is negative when the text is smaller than the
        // room.
        scroll = Vector2.Max(Vector2.Zero, Vector2.Min(scroll, whole - room.Size));
        return room.Position - scroll + new Vector2(0, isOneLine ? (room.Height - Style.LineHeight) / 2 : 0);
    }
}
