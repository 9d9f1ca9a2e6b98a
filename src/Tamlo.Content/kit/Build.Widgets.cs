namespace Tamlo.Content;

// What can be said of any widget. Each word returns the widget, so they chain.
public static partial class Build
{
    public static T Named<T>(this T widget, string name)
        where T : Widget => widget.Where(it => it.Object.Name = name);

    /// <summary>Adds children, or components of your own.</summary>
    public static T With<T>(this T widget, params IEnumerable<Piece> pieces)
        where T : Widget => widget.Where(it => it.Object.With(pieces));

    public static T Inactive<T>(this T widget)
        where T : Widget => widget.Where(it => it.Object.Active = false);

    public static T Disabled<T>(this T widget)
        where T : Widget => widget.Where(it => it.Interactable = false);

    public static T Width<T>(this T widget, float width)
        where T : Widget => widget.Where(it => it.Width = width);

    public static T Height<T>(this T widget, float height)
        where T : Widget => widget.Where(it => it.Height = height);

    public static T Size<T>(this T widget, float width, float height)
        where T : Widget => widget.Where(it => (it.Width, it.Height) = (width, height));

    public static T MinWidth<T>(this T widget, float width)
        where T : Widget => widget.Where(it => it.MinSize = it.MinSize with { X = width });

    public static T MinHeight<T>(this T widget, float height)
        where T : Widget => widget.Where(it => it.MinSize = it.MinSize with { Y = height });

    public static T MaxWidth<T>(this T widget, float width)
        where T : Widget => widget.Where(it => it.MaxSize = it.MaxSize with { X = width });

    public static T MaxHeight<T>(this T widget, float height)
        where T : Widget => widget.Where(it => it.MaxSize = it.MaxSize with { Y = height });

    /// <summary>Takes a share of the spare room in its row or column.</summary>
    public static T Grow<T>(this T widget, float share = 1)
        where T : Widget => widget.Where(it => it.Grow = share);

    public static T Gap<T>(this T widget, float gap)
        where T : Widget => widget.Where(it => it.Gap = gap);

    public static T Padded<T>(this T widget, Edges padding)
        where T : Widget => widget.Where(it => it.Padding = padding);

    public static T Padded<T>(this T widget, float x, float y)
        where T : Widget => widget.Where(it => it.Padding = new(x, y));

    public static T Margin<T>(this T widget, Edges margin)
        where T : Widget => widget.Where(it => it.Margin = margin);

    /// <summary>Where it goes in the room that its parent gives it.</summary>
    public static T Aligned<T>(this T widget, Align x, Align y = Align.Auto)
        where T : Widget => widget.Where(it => (it.AlignX, it.AlignY) = (x, y));

    /// <summary>Takes all of a screen or stack.</summary>
    public static T Stretched<T>(this T widget)
        where T : Widget => widget.Where(it => it.Aligned(Align.Stretch, Align.Stretch));

    /// <summary>Pins it to a side or corner of its parent, over whatever else is there.</summary>
    public static T Anchored<T>(this T widget, Align x, Align y, float margin = Theme.ScreenMargin)
        where T : Widget => widget.Where(it => it.Aligned(x, y).Margin(margin).Floats = true);

    /// <summary>Where its children go: along its row or column, and across it.</summary>
    public static T Arranged<T>(this T widget, Align along, Align across = Align.Auto)
        where T : Widget =>
        widget.Where(it => (it.Along, it.Across) = (along, across == Align.Auto ? it.Across : across));

    /// <summary>Makes a grid of it.</summary>
    public static T InColumns<T>(this T widget, int columns)
        where T : Widget => widget.Where(it => (it.Flow, it.Columns) = (Flow.Grid, columns));

    public static T Filled<T>(this T widget, Color fill, float radius = Theme.ControlRadius)
        where T : Widget => widget.Where(it => (it.Fill, it.Radius) = (fill, radius));

    /// <summary>Colours the text and icons in it.</summary>
    public static T Inked<T>(this T widget, Color ink)
        where T : Widget => widget.Where(it => it.Ink = ink);

    /// <summary>Lets the pointer through to what is behind.</summary>
    public static T Untouchable<T>(this T widget)
        where T : Widget => widget.Where(it => it.BlocksPointer = false);
}
