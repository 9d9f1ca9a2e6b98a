namespace Tamlo.Tests;

public partial class Rig
{
    /// <summary>
    /// Fails if anything shown sticks out of its parent or the window, if a control is squeezed to nothing, if a text is
    /// cut short, or if two things anchored to a screen overlap.
    /// </summary>
    /// <param name="allowsEllipsis">For a panel that shows texts which are meant to be too long.</param>
    public Rig CheckLayout(bool allowsEllipsis = false)
    {
        var shown = ShownWidgets;
        var flaws = shown
            .Select(widget => FlawOf(widget, allowsEllipsis) is { } flaw ? $"{widget} {flaw}." : null)
            .OfType<string>();
        var anchored = shown
            .Where(widget =>
                widget is { Floats: true, CatchesPointer: true, IsLifted: false, Parent: Canvas { InWorld: false } }
            )
            .ToArray();
        var overlaps =
            from i in Enumerable.Range(0, anchored.Length)
            from other in anchored[..i]
            where other.Parent == anchored[i].Parent && Partly(other.Area, anchored[i].Area)
            select $"{anchored[i]} overlaps {other}.";
        if (flaws.Concat(overlaps).ToArray() is [_, ..] all)
            Assert.Fail($"At {Window.Size.X}×{Window.Size.Y}:\n{string.Join('\n', all)}");
        return this;
    }

    private static string? FlawOf(Widget widget, bool allowsEllipsis)
    {
        var room = widget.IsLifted || widget.Parent is null ? widget.Canvas!.Bounds : widget.Parent.Area;
        if (widget.Parent is ScrollList)
            room = room with { Y = widget.Area.Y, Height = widget.Area.Height };
        return widget switch
        {
            _ when widget.Offset == default && !Holds(room, widget.Area) => $"at {widget.Area} sticks out of {room}",
            Control { Area: { Width: < 16 } or { Height: < 16 } } and not Engine.ScrollList => "is too small to use",
            Label { IsCut: true } when !allowsEllipsis => $"is cut short: '{widget.ShownText}'",
            _ => null,
        };
    }

    private static bool Holds(Rect outer, Rect inner) =>
        inner.X > outer.X - 1
        && inner.Y > outer.Y - 1
        && inner.Right < outer.Right + 1
        && inner.Bottom < outer.Bottom + 1;

    /// <summary>One that lies wholly on another, such as on a backdrop, is meant to.</summary>
    private static bool Partly(Rect a, Rect b) => !a.Intersect(b).IsEmpty && !Holds(a, b) && !Holds(b, a);
}
