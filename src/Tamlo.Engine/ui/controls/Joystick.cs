/*
 * Turns a drag into a direction. A press or move becomes a tilt measured from the centre, letting
 * go returns it to zero, and both end in Tilt, which tells listeners and drives the named input
 * action, if any.
 */
namespace Tamlo.Engine;

/// <summary>An on-screen stick. Its value is at most 1 long, with Y running up.</summary>
public sealed class Joystick : Control
{
    private Vector2 tilt;

    /// <summary>With <see cref="Action"/>, the input action that it drives, if any.</summary>
    public string Map { get; set; } = "";

    public string Action { get; set; } = "";

    public Signal<Vector2> Moved { get; } = new();

    public Vector2 Value => tilt;

    internal override bool IsFocusable => false;
    protected internal override bool TakesDrags => true;

    private float Travel => Area.Width * 0.3f;

    protected internal override void OnPress(Pointer pointer) => OnMove(pointer);

    protected internal override void OnMove(Pointer pointer)
    {
        var pull = (pointer.Point - Area.Center) * new Vector2(1, -1) / Travel;
        // Moves also arrive while the pointer only hovers, and those must not tilt it. Pulls
        // longer than 1 are shortened: at a width of 100, Travel is 30, so a pointer 60 to the
        // right pulls (2, 0) and gives (1, 0).
        if (pointer.Pressed == this)
            Tilt(pull / Math.Max(1, pull.Length()));
    }

    protected internal override void OnRelease(Pointer pointer) => Tilt(Vector2.Zero);

    private protected override void DescribeContent(Painter painter) =>
        painter.Disc(
            Area.Center + tilt * new Vector2(1, -1) * Travel,
            Area.Width * 0.4f,
            IsPressed ? Colors.Accent : Colors.Text.WithAlpha(IsHovered ? 1 : 0.8f)
        );

    private void Tilt(Vector2 value)
    {
        Announce(ref tilt, value, Moved);
        if (Action != "")
            App.Input.Action(Map, Action).Drive(value);
    }
}
