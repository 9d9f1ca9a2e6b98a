namespace Tamlo.Engine;

/// <summary>A column or grid that scrolls when its children do not fit: by wheel, by its bar, or by dragging.</summary>
public class ScrollList : Control
{
    private const float Gutter = 12;
    internal const float WheelStep = 56;
    private const float ShortestList = 48;

    private readonly Typesetter typesetter = new();
    private float wanted;
    private float contentHeight;
    private float laidOutRange;
    private (float PointerY, float Scroll, bool IsOnBar) grip;

    public ScrollList() => Clips = true;

    /// <summary>Shown while it has no visible children.</summary>
    public string EmptyText
    {
        get;
        set => Change(ref field, value);
    } = "";

    /// <summary>While it is at its end, it stays there as rows are added, as a chat does.</summary>
    public bool FollowsEnd { get; set; }

    /// <summary>How far it is scrolled, in points.</summary>
    [Transient]
    public float Scroll
    {
        get => Math.Clamp(wanted, 0, Range);
        set => Change(ref wanted, value);
    }

    /// <summary>How far it can be scrolled, as it was last laid out.</summary>
    public float Range => Math.Max(0, contentHeight - Inner.Height);
    internal override bool IsFocusable => false;
    internal override string ShownText => Children.Count == 0 ? EmptyText : "";
    protected internal override bool TakesDrags => true;
    protected internal override CursorShape Cursor => CursorShape.Arrow;

    private Rect Thumb
    {
        get
        {
            var length = Math.Min(Inner.Height, Math.Max(24, Inner.Height * Inner.Height / contentHeight));
            return new(Inner.Right - 6, Inner.Y + Scroll / Range * (Inner.Height - length), 6, length);
        }
    }

    public void ScrollToStart() => Scroll = 0;

    /// <summary>To the end as it will be once the rows added in this frame are laid out.</summary>
    public void ScrollToEnd() => Scroll = float.MaxValue;

    /// <summary>Scrolls as little as shows a widget that has been laid out in it.</summary>
    public void Reveal(Widget row) =>
        Scroll += Math.Min(row.Area.Y - Inner.Y, Math.Max(0, row.Area.Bottom - Inner.Bottom));

    protected internal override bool OnWheel(Vector2 notches)
    {
        var before = Scroll;
        Scroll = before - notches.Y * WheelStep;
        return Scroll != before;
    }

    protected internal override void OnPress(Pointer pointer)
    {
        var isOnBar = Range > 0 && pointer.Point.X >= Inner.Right - Gutter;
        grip = (pointer.Point.Y, Scroll, isOnBar);
        if (isOnBar && (pointer.Point.Y < Thumb.Y || pointer.Point.Y > Thumb.Bottom))
            grip.PointerY = Thumb.Center.Y;
        OnMove(pointer);
    }

    protected internal override void OnMove(Pointer pointer)
    {
        if (pointer.Pressed != this || Range == 0)
            return;
        var gearing = grip.IsOnBar ? Range / Math.Max(1, Inner.Height - Thumb.Height) : -1;
        Scroll = grip.Scroll + (pointer.Point.Y - grip.PointerY) * gearing;
    }

    private protected override Rect MakeRoomForChildren()
    {
        var (area, wasAtEnd) = (Inner, wanted >= laidOutRange - 1);
        if (base.ContentHeights(area.Width).Natural > area.Height + 0.5f)
            area.Width = Math.Max(0, area.Width - Gutter);
        contentHeight = area == Inner ? area.Height : base.ContentHeights(area.Width).Natural;
        (wanted, laidOutRange) = (FollowsEnd && wasAtEnd ? Range : Scroll, Range);
        return area with { Y = area.Y - wanted, Height = contentHeight };
    }

    private protected override Extent ContentWidths() => Children.Count == 0 ? new(64, 200) : base.ContentWidths();

    private protected override Extent ContentHeights(float width) =>
        Extent.Yielding(ShownText != "" ? 2 * ShortestList : base.ContentHeights(width).Natural, ShortestList);

    private protected override void DescribeOverlay(Painter painter)
    {
        if (Range > 0)
            painter.Box(Thumb, 3, Colors.Quiet.WithAlpha(IsHovered || IsPressed ? 0.8f : 0.4f));
        if (ShownText != "")
            painter.Text(
                typesetter.Set(EmptyText, new(14), Inner.Width, 2),
                Inner,
                Align.Center,
                Align.Center,
                Colors.Quiet
            );
    }
}
