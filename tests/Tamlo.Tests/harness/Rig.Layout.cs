namespace Tamlo.Tests;

public partial class Rig
{
    /// <summary>
    /// Fails if anything shown sticks out of its parent or the window, if a control is squeezed to nothing, if a text is
    /// cut short, if two panels on the screen overlap, if a tooltip hides its control or the neighbours beside it, or if
    /// an open list hides a control that comes after its dropdown where it had room to open above.
    /// </summary>
    /// <param name="allowsEllipsis">For a panel that shows texts which are meant to be too long.</param>
    public Rig CheckLayout(bool allowsEllipsis = false)
    {
        var shown = ShownWidgets;
        var flaws = shown
            .Select(widget => FlawOf(widget, allowsEllipsis) is { } flaw ? $"{widget} {flaw}." : null)
            .OfType<string>();
        var panels = shown.Where(IsPanel).ToArray();
        var overlaps =
            from i in Enumerable.Range(0, panels.Length)
            from other in panels[..i]
            where Partly(other.Area, panels[i].Area)
            // Within a canvas, a dialog is meant to lie over the rest, and its anchored boxes are what its layout places.
            where other.Canvas != panels[i].Canvas || other.Parent == panels[i].Parent && other.Parent is Canvas
            select $"{panels[i]} overlaps {other}.";
        if (flaws.Concat(overlaps).Concat(TooltipFlaws(shown)).Concat(ListFlaws(shown)).ToArray() is [_, ..] all)
            Assert.Fail($"At {Window.Size.X}×{Window.Size.Y}:\n{string.Join('\n', all)}");
        return this;
    }

    /// <summary>What is anchored to a screen, and a screen canvas that is a panel in itself, such as the tablet.</summary>
    private bool IsPanel(Widget widget) =>
        widget is { CatchesPointer: true, IsLifted: false, Canvas: { InWorld: false, CatchesPointer: false } }
            && (
                widget is { Floats: true, Parent: Canvas }
                || widget.Parent is { Floats: true, CatchesPointer: false, Parent: Canvas }
            )
        || widget is Canvas { InWorld: false, CatchesPointer: true } canvas && !Holds(canvas.Area, App.Ui.ScreenArea)
        || widget
            is {
                CatchesPointer: true,
                Parent: Dialog { Fill.A: < 1, Canvas: { InWorld: false, CatchesPointer: false } },
            };

    private IEnumerable<string> TooltipFlaws(Widget[] shown)
    {
        if (Do(App.Ui.ShownTooltip) is not var (control, bubble, onScreen))
            return [];
        Rect Seen(Rect area) => onScreen?.Seen(area) ?? area;
        var around = control.Lineage.Skip(1).FirstOrDefault(widget => widget.Children.Count > 1);
        var hidden = (around?.Tree ?? [])
            .Where(shown.Contains)
            .Where(widget => widget is Control and not Engine.ScrollList || widget.ShownText != "")
            .Where(widget => !widget.Lineage.Contains(control) && !control.Lineage.Contains(widget))
            .Where(widget => !Seen(widget.Area.Intersect(widget.Clip)).Intersect(bubble).IsEmpty)
            .Select(widget => $"The tooltip of {control} at {bubble} hides {widget}.");
        return Seen(control.Area).Intersect(bubble).IsEmpty
            ? hidden
            : hidden.Prepend($"The tooltip of {control} at {bubble} hides the control.");
    }

    private static IEnumerable<string> ListFlaws(Widget[] shown) =>
        from dropdown in shown.OfType<Dropdown>()
        where dropdown.IsOpen && dropdown.Area.Y - dropdown.Canvas!.Bounds.Y > dropdown.List.Area.Height + 8
        let form = dropdown.LineageInLayer.Last()
        from control in shown.OfType<Control>()
        where control is not Engine.ScrollList && control.Area.Y >= dropdown.Area.Bottom - 1
        where control.LineageInLayer.Last() == form && !control.Lineage.Contains(dropdown)
        where !control.Area.Intersect(control.Clip).Intersect(dropdown.List.Area).IsEmpty
        select $"The open list of {dropdown} at {dropdown.List.Area} hides {control}, which comes after it.";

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
