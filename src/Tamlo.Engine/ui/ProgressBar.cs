namespace Tamlo.Engine;

public sealed class ProgressBar : Widget
{
    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set => Announce(ref field, value, Changed);
    }

    public Signal<float> Changed { get; } = new();

    private protected override Extent ContentWidths() => new(48, 200);

    private protected override void DescribeContent(Painter painter)
    {
        if (Value > 0)
            painter.Box(
                Area with
                {
                    Width = Math.Max(Area.Height, Area.Width * Math.Min(1, Value)),
                },
                Radius,
                Ink ?? Colors.Accent
            );
    }
}
