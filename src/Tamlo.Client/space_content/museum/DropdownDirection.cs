namespace Tamlo.Client;

/// <summary>Chooses the side on which a dropdown opens its list.</summary>
public sealed class DropdownDirection : Component
{
    public enum DirectionMode
    {
        Default,

        /// <summary>Upward in the lower half of its canvas, and else downward.</summary>
        Auto,
        Up,
        Down,
        Left,
        Right,
    }

    /// <summary>That of its own object, unless it is set.</summary>
    public Dropdown? dropdown;

    public DirectionMode mode;

    private DropdownList templateRT => dropdown!.List;
    private Canvas? canvas => dropdown!.Canvas;

    public void ApplyDirection()
    {
        if (mode is DirectionMode.Auto)
            ApplyAuto();
        else if (mode is DirectionMode.Up or DirectionMode.Down)
            SetVertical(mode == DirectionMode.Up);
        else if (mode is DirectionMode.Left or DirectionMode.Right)
            SetHorizontal(mode == DirectionMode.Left);
    }

    public void SetVertical(bool upward) => templateRT.Side = upward ? ListSide.Above : ListSide.Below;

    public void SetHorizontal(bool left) => templateRT.Side = left ? ListSide.Left : ListSide.Right;

    // Both areas are in the canvas's points, counted down from its top.
    public void ApplyAuto() => SetVertical(dropdown!.Area.Center.Y > canvas?.Area.Center.Y);

    protected override void OnCreate() => (dropdown ??= Object.Require<Dropdown>()).Pressed.Add(ApplyDirection);
}
