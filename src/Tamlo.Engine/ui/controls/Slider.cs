/*
 * Lets a number from Min to Max be chosen by dragging or with Left and Right. Both go through
 * Choose, which rounds to a step, and then through Value, which limits and announces it. Values
 * set from code skip the rounding. PointOf does the reverse for drawing, from a value to a place
 * on the track.
 */
namespace Tamlo.Engine;

public sealed class Slider : Control
{
    private const float Knob = 18;
    private float amount;

    public float Min { get; set; }
    public float Max { get; set; } = 1;

    /// <summary>What the user's values are multiples of. 0 for any.</summary>
    public float Step { get; set; }

    /// <summary>Setting it raises <see cref="Changed"/> too.</summary>
    public float Value
    {
        // Limited on reading too, because outside a scene the value is stored as given. Min and
        // Max can then be set after it.
        get => Limited(amount);
        set => Announce(ref amount, IsInScene ? Limited(value) : value, Changed);
    }

    public Signal<float> Changed { get; } = new();

    protected internal override bool TakesDrags => true;

    /// <summary>
    /// Half a knob is left free at each end, for the knob at Min and at Max.
    /// </summary>
    private Rect Track => new(Inner.X + Knob / 2, Area.Center.Y - 3, Inner.Width - Knob, 6);

    public void SetSilently(float value) => amount = Limited(value);

    /// <summary>Where the knob is at a value.</summary>
    internal Vector2 PointOf(float value) =>
        new(Track.X + (Max > Min ? (value - Min) / (Max - Min) : 0) * Track.Width, Track.Center.Y);

    protected internal override void OnPress(Pointer pointer) => OnMove(pointer);

    protected internal override void OnMove(Pointer pointer)
    {
        if (pointer.Pressed == this)
            Choose(float.Lerp(Min, Max, (pointer.Point.X - Track.X) / Track.Width));
    }

    protected internal override bool OnKey(KeyEvent key)
    {
        if (key.Key is not (Key.Left or Key.Right))
            return false;
        Choose(Value + (key.Key == Key.Left ? -1 : 1) * (Step > 0 ? Step : (Max - Min) / 20));
        return true;
    }

    private protected override Extent ContentWidths() => new(64, 160);

    private protected override Extent ContentHeights(float width) => Knob + 6;

    private protected override void DescribeContent(Painter painter)
    {
        var knob = PointOf(Value);
        painter.Box(Track, 3, Colors.Line);
        painter.Box(Track with { Width = knob.X - Track.X }, 3, Colors.Accent);
        if (IsHovered || IsPressed)
            painter.Disc(knob, Knob + 8, Colors.Accent.WithAlpha(IsPressed ? 0.7f : 0.3f));
        else if (HasFocus)
            painter.Disc(knob, Knob + 8, Colors.Accent);
        painter.Disc(knob, Knob, Colors.Text);
    }

    /// <summary>
    /// Leaves out the base's focus outline, since DescribeContent shows focus as a disc behind the
    /// knob.
    /// </summary>
    private protected override void DescribeOverlay(Painter painter) { }

    /// <summary>
    /// Steps count from Min, not from 0: with Min 1 and Step 2, 3.8 is 1.4 steps along and becomes
    /// 3.
    /// </summary>
    private void Choose(float value) => Value = Step > 0 ? Min + MathF.Round((value - Min) / Step) * Step : value;

    /// <summary>
    /// A track with no width can yield NaN, which Math.Min and Math.Max would pass on. If Max is
    /// below Min, the result is Min.
    /// </summary>
    private float Limited(float value) => float.IsNaN(value) ? Min : Math.Max(Min, Math.Min(value, Max));
}
