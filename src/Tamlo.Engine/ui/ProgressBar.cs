namespace Tamlo.Engine;

public sealed class ProgressBar : Widget
{
    /// <summary>Seconds for the glow of a waiting bar to cross it.</summary>
    private const float SweepSeconds = 1.6f;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set => Announce(ref field, value, Changed);
    }

    /// <summary>
    /// Whether what it shows is under way with nothing yet to measure. A glow then sweeps along what is left, so that
    /// a wait is seen to be alive however long its stage is.
    /// </summary>
    public bool IsWaiting { get; set; }

    public Signal<float> Changed { get; } = new();

    private protected override Extent ContentWidths() => new(48, 200);

    private protected override void DescribeContent(Painter painter)
    {
        var done = Value > 0 ? Math.Max(Area.Height, Area.Width * Math.Min(1, Value)) : 0;
        if (done > 0)
            painter.Box(Area with { Width = done }, Radius, Ink ?? Colors.Accent);
        if (IsWaiting && Area.Width - done > Area.Height)
            DescribeGlow(painter, Area with { X = Area.X + done, Width = Area.Width - done });
    }

    private void DescribeGlow(Painter painter, Rect left)
    {
        var width = Math.Max(Area.Height, left.Width / 4);
        var along = (float)(Clock.Time / SweepSeconds % 1);
        var glow = left with { X = left.X - width + (left.Width + width) * along, Width = width };
        var shown = glow.Intersect(left);
        if (shown.Width >= 1)
            painter.Box(shown, Radius, (Ink ?? Colors.Accent).WithAlpha(0.45f));
    }
}
