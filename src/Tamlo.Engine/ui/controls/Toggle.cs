/*
 * A click flips IsOn, whose setter leaves the change and its signal to Announce, while SetSilently
 * writes the field alone. Both drawing methods measure from Track.
 */
namespace Tamlo.Engine;

/// <summary>A switch, drawn in its left padding. Its caption is its child.</summary>
public sealed class Toggle : Control
{
    private bool isOn;

    /// <summary>Setting it raises <see cref="Changed"/> too.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Announce(ref isOn, value, Changed);
    }

    public Signal<bool> Changed { get; } = new();

    private Rect Track => new(Area.X, Area.Center.Y - 10, 36, 20);

    public void SetSilently(bool on) => isOn = on;

    protected internal override void OnClick() => IsOn = !IsOn;

    private protected override void DescribeContent(Painter painter)
    {
        painter.Box(Track, 10, Reacting(IsOn ? Colors.Accent : Colors.Line));
        // The knob's centre stays 10 points, half the track's height, from the end, which leaves a
        // rim of 2 around its radius of 8.
        painter.Disc(new(IsOn ? Track.Right - 10 : Track.X + 10, Track.Center.Y), 16, Colors.Text);
    }

    private protected override void DescribeOverlay(Painter painter)
    {
        if (HasFocus)
            painter.Outline(((Edges)3).Around(Track), 13, Colors.Text, 1.5f);
    }
}
