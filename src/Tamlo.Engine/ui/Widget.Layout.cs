/*
 * Measures a tree of widgets and gives each its area. Gather comes first, since it fills the child
 * lists that the measures read; Widths and HeightsAt then answer on demand, and Place fixes a
 * widget's area and hands slots down to its children through Arrange. Measures are kept until
 * ForgetMeasures drops them, which Invalidate does for a widget and all widgets above it, so a
 * settled widget has nothing unsettled below. Lifted widgets are left out of their parent's
 * measures and arrangement, and are placed by PlaceAbove.
 */
namespace Tamlo.Engine;

// Widths are settled first and heights after them, because text wraps. Measures and slots include the margin.
public partial class Widget
{
    private Extent? widths;

    /// <summary>The last two answers, because a list asks both with and without room for its bar.</summary>
    private (float AtWidth, Extent Value)? heights,
        formerHeights;

    /// <summary>
    /// The children that take up room, neither floating nor lifted. Only these are measured and
    /// given slots.
    /// </summary>
    private Widget[] flowing = [];

    /// <summary>What has not changed is neither gathered nor arranged again, so a long list costs little to add to.</summary>
    private bool isArranged;
    private bool holdsLifted;

    /// <summary>Whether nothing in it has changed since it was laid out.</summary>
    private protected bool IsSettled { get; private set; }

    private protected Rect Inner => Padding.Inside(Area);

    private protected Extent Widths =>
        widths ??= (Width > 0 ? Width : ContentWidths() + Padding.Width).Clamp(MinSize.X, MaxSize.X) + Margin.Width;

    /// <summary>
    /// Zero or negative Columns count as one, so dividing and chunking by it work.
    /// </summary>
    private int Cells => Math.Max(1, Columns);

    /// <summary>Finds the widgets below it. An object without one is looked through.</summary>
    private protected void Gather(Canvas canvas)
    {
        // A subtree that holds lifted widgets is walked even when settled, because the walk is
        // what adds them to the canvas's layers.
        if (IsSettled && Canvas == canvas && !holdsLifted)
            return;
        Canvas = canvas;
        Children.Clear();
        Collect(Object);
        holdsLifted = Children.Exists(child => child.IsLifted || child.holdsLifted);
        flowing = [.. Children.Where(child => !child.Floats && !child.IsLifted)];
        IsSettled = true;

        void Collect(SceneObject parent)
        {
            foreach (var child in parent.Children)
            {
                var widget = child.Get<Widget>();
                // Widgets below an active object without one become direct children of this
                // widget. An inactive object hides all below it.
                if (widget is null && child.Active)
                    Collect(child);
                // A nested canvas is passed over with its whole subtree, as is a widget that is
                // not running.
                if (widget is not { IsRunning: true } or Engine.Canvas)
                    continue;
                Children.Add(widget);
                widget.Parent = this;
                if (widget.IsLifted)
                    canvas.Layers.Add(widget);
                widget.Gather(canvas);
            }
        }
    }

    /// <summary>Takes its place within a slot, and arranges all in it.</summary>
    internal void Place(Rect slot, Align x, Align y, Rect clip)
    {
        (x, y) = (AlignX.Or(x), AlignY.Or(y));
        var width = WidthIn(slot.Width, x);
        // A stretched widget without a height of its own asks for its maximum, and the slot then
        // limits it. With a maximum of 40 and margins of 10 in all, a slot of 200 gives 50 and a
        // slot of 30 gives 30.
        var wanted = y == Align.Stretch && Height == 0 ? MaxSize.Y + Margin.Height : HeightsAt(width).Natural;
        var height = Math.Min(wanted, slot.Height);
        var corner = slot.Position + Offset + new Vector2(x.Lead(slot.Width - width), y.Lead(slot.Height - height));
        var area = Margin.Inside(new(corner.X, corner.Y, width, height));
        // At an unchanged size the children would be arranged just as before, so the subtree is
        // only moved. ForgetMeasures clears isArranged, which forces the full way after any
        // change.
        if (isArranged && area.Size == Area.Size)
        {
            Shift(area.Position - Area.Position, clip);
            return;
        }
        (Area, Clip, isArranged) = (area, clip, true);

        var within = Clips ? clip.Intersect(Area) : clip;
        Arrange(MakeRoomForChildren(), within);
        foreach (var child in Children)
            if (child.Floats && !child.IsLifted)
                child.Place(Area, Align.Stretch, Align.Stretch, within);
    }

    /// <summary>Places a lifted widget, once the rest of the canvas has been.</summary>
    internal virtual void PlaceAbove(Rect canvas) => Place(canvas, Align.Stretch, Align.Stretch, canvas);

    private protected Extent HeightsAt(float width)
    {
        // Brings the older answer to the front if the newer is for another width. Asked for 200,
        // 190 and 200 again, the third call finds its answer; a width that neither has overwrites
        // the older one.
        if (heights?.AtWidth != width)
            (heights, formerHeights) = (formerHeights, heights);
        if (heights?.AtWidth != width)
        {
            var inner = Math.Max(0, width - Margin.Width - Padding.Width);
            var own = Height > 0 ? Height : ContentHeights(inner) + Padding.Height;
            heights = (width, own.Clamp(MinSize.Y, MaxSize.Y) + Margin.Height);
        }
        return heights.Value.Value;
    }

    private protected virtual Rect MakeRoomForChildren() => Inner;

    private protected virtual Extent ContentWidths()
    {
        var each = flowing.Select(child => child.Widths);
        return Flow switch
        {
            Flow.Row => Extent.Sum(each, Gap),
            Flow.Grid => Extent.Sum(Enumerable.Repeat(Extent.Max(each), Cells), Gap),
            _ => Extent.Max(each),
        };
    }

    /// <summary>
    /// A row's children are measured at the widths they will really get, since those decide how
    /// text wraps.
    /// </summary>
    private protected virtual Extent ContentHeights(float width) =>
        Flow switch
        {
            Flow.Row => Extent.Max(flowing.Zip(RowWidths(width), (child, own) => child.HeightsIn(own, Align.Stretch))),
            Flow.Stack => Extent.Max(flowing.Select(child => child.HeightsIn(width, Across))),
            _ => Extent.Sum(Bands(width).Select(band => band.Wants), Gap),
        };

    private void ForgetMeasures() =>
        (widths, heights, formerHeights, IsSettled, isArranged) = (null, null, null, false, false);

    private void Shift(Vector2 by, Rect clip)
    {
        // The clip must be compared too: it can change while the widget stays where it is.
        if (by == default && clip == Clip)
            return;
        (Area, Clip) = (Area with { X = Area.X + by.X, Y = Area.Y + by.Y }, clip);
        foreach (var child in Children)
            if (!child.IsLifted)
                child.Shift(by, Clips ? clip.Intersect(Area) : clip);
    }

    /// <summary>
    /// The result includes the margin and never exceeds the room. Only a stretched widget without a
    /// Width grows past its natural width.
    /// </summary>
    private float WidthIn(float room, Align x) =>
        Math.Min(room, AlignX.Or(x) == Align.Stretch && Width == 0 ? MaxSize.X + Margin.Width : Widths.Natural);

    private Extent HeightsIn(float room, Align x) => HeightsAt(WidthIn(room, x));

    /// <summary>
    /// The gaps come off first: three children in 300 with a gap of 10 share 280. A child with a
    /// set Width does not grow.
    /// </summary>
    private float[] RowWidths(float width) =>
        Extent.Share(
            width - Gap * (flowing.Length - 1),
            [.. flowing.Select(child => (child.Widths, child.Width > 0 ? 0 : child.Grow))]
        );

    /// <summary>
    /// Three cells in 320 with a gap of 10 get 330 / 3 - 10 = 100 each, and 3 * 100 + 2 * 10 fills
    /// the 320.
    /// </summary>
    private float CellWidth(float width) => Flow == Flow.Grid ? Math.Max(0, (width + Gap) / Cells - Gap) : width;

    /// <summary>The rows of a grid. A column is a grid with one cell to a row.</summary>
    private (Extent Wants, float Grow)[] Bands(float width) =>
        [
            .. flowing
                .Chunk(Flow == Flow.Grid ? Cells : 1)
                .Select(band =>
                    (
                        Extent.Max(band.Select(child => child.HeightsIn(CellWidth(width), Across))),
                        band.Max(child => child.Height > 0 ? 0 : child.Grow)
                    )
                ),
        ];

    private void Arrange(Rect area, Rect clip)
    {
        // Without children the number of gaps below would come to -1.
        if (flowing.Length == 0)
            return;
        if (Flow == Flow.Stack)
            Array.ForEach(flowing, child => child.Place(area, Across, Across, clip));
        else if (Flow == Flow.Row)
            ArrangeRow(area, clip);
        else
            ArrangeBands(area, clip);
    }

    private void ArrangeRow(Rect area, Rect clip)
    {
        var shares = RowWidths(area.Width);
        var x = area.X + Lead(area.Width, shares);
        foreach (var (child, width) in flowing.Zip(shares))
        {
            child.Place(area with { X = x, Width = width }, Align.Stretch, Across, clip);
            x += width + Gap;
        }
    }

    private void ArrangeBands(Rect area, Rect clip)
    {
        var bands = Bands(area.Width);
        var shares = Extent.Share(area.Height - Gap * (bands.Length - 1), bands);
        var (y, width) = (area.Y + Lead(area.Height, shares), CellWidth(area.Width));
        foreach (var (band, height) in flowing.Chunk(Flow == Flow.Grid ? Cells : 1).Zip(shares))
        {
            // A last row that is not full keeps the cell width, so its widgets stay in line with
            // the columns above.
            for (var i = 0; i < band.Length; i++)
                band[i].Place(new(area.X + i * (width + Gap), y, width, height), Across, Align.Stretch, clip);
            y += height + Gap;
        }
    }

    /// <summary>
    /// What is left after the shares and gaps: 300 with shares of 100 and 100 and a gap of 10
    /// leaves 90 for Along to divide. Children that overflow count as leaving 0, not a negative
    /// room.
    /// </summary>
    private float Lead(float room, float[] shares) =>
        Along.Lead(Math.Max(0, room - shares.Sum() - Gap * (shares.Length - 1)));
}
