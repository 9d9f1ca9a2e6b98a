namespace Tamlo.Engine;

/// <summary>What a pointer is on. The distance is in metres, and 0 on the screen.</summary>
public readonly record struct UiHit(Widget Widget, Vector2 Point, float Distance);

/// <summary>The mouse, a finger, or a ray from a hand. Each hovers and presses on its own.</summary>
public sealed class Pointer : IDisposable
{
    /// <summary>How far a press may wander, in points, before it is a drag. A hand's ray trembles.</summary>
    private const float Slop = 10;

    private readonly UiSystem ui;
    private Vector2? pixel;
    private Ray? ray;
    private Vector2 pressedAt;

    internal Pointer(UiSystem ui) => this.ui = ui;

    public UiHit? Hit { get; private set; }
    public Control? Hovered { get; private set; }
    public Control? Pressed { get; private set; }

    /// <summary>Where it is in the canvas of the control that it presses, or else of the one it is on.</summary>
    public Vector2 Point { get; private set; }

    /// <summary>2 in the second press of a double click, and so on.</summary>
    public int Clicks { get; private set; }

    internal double HoveredSince { get; private set; }

    /// <summary>Whether it came onto what it hovers by moving, rather than by the UI moving under it.</summary>
    internal bool HasMovedOnto { get; private set; }

    /// <summary>Points it along a ray, or with none at nothing.</summary>
    public void Aim(Ray? along) => Aim(null, along);

    /// <returns>Whether the UI took the press.</returns>
    public bool Press(int clicks = 1)
    {
        Follow();
        LetGo();
        if (ui.DismissDropdown(Hit?.Widget))
            return true;
        var control = Hovered is { IsUsable: true } ? Hovered : null;
        if (Hit?.Widget.Canvas is not { LeavesFocus: true })
            ui.Focus(control is { TakesTyping: true } ? control : null);
        Clicks = clicks;
        if (control is { IsRunning: true })
            Grab(control);
        return Hit is not null;
    }

    public void Release()
    {
        Follow();
        var clicked = Pressed == Hovered ? Pressed : null;
        LetGo();
        if (clicked is { IsRunning: true, IsUsable: true })
            clicked.Call(_ => clicked.OnClick());
    }

    /// <returns>Whether it is on any UI, scrolled or not.</returns>
    public bool Scroll(Vector2 notches)
    {
        Follow();
        foreach (var control in Hit?.Widget.LineageInLayer.OfType<Control>() ?? [])
            if (control.IsUsable && control.OnWheel(notches))
                break;
        return Hit is not null;
    }

    public void Dispose()
    {
        Aim(null);
        LetGo();
        ui.Pointers.Remove(this);
    }

    internal void Aim(Vector2? onScreen, Ray? along)
    {
        var isMoving = onScreen != pixel || along != ray;
        (pixel, ray) = (onScreen, along);
        Follow();
        if (isMoving && Hovered is not null && !HasMovedOnto)
            (HasMovedOnto, HoveredSince) = (true, ui.Now);
    }

    /// <summary>Ends a press without a click.</summary>
    internal void LetGo()
    {
        if (Pressed is not { } control)
            return;
        (Pressed, control.IsPressed) = (null, false);
        control.Call(_ => control.OnRelease(this));
        control.Released.Raise();
    }

    /// <summary>Looks again at what it is on, which also changes when the UI moves under it.</summary>
    internal void Follow()
    {
        var before = Point;
        Hit = ui.Pick(pixel, ray);
        Hover(Hit?.Widget.LineageInLayer.OfType<Control>().FirstOrDefault());
        if (Pressed is { IsRunning: false } or { IsUsable: false })
            LetGo();
        Point = (Pressed is null ? Hit?.Point : PointOn(Pressed.Canvas!)) ?? Point;
        if (Point == before)
            return;

        if (Pressed is { TakesDrags: false } && Math.Abs(Point.Y - pressedAt.Y) > Slop)
            HandOverTo(Pressed.LineageInLayer.OfType<ScrollList>().FirstOrDefault(list => list.Range > 0));
        if ((Pressed ?? Hovered) is { IsUsable: true } control)
            control.Call(each => ((Control)each).OnMove(this));
    }

    private Vector2? PointOn(Canvas canvas) =>
        !canvas.InWorld ? pixel / ui.Scale
        : ray is { } along ? canvas.Meet(along)?.Point
        : null;

    private void Hover(Control? control)
    {
        if (control == Hovered)
            return;
        (var left, Hovered, HoveredSince, HasMovedOnto) = (Hovered, control, ui.Now, false);
        left?.Hover(entered: false);
        control?.Hover(entered: true);
    }

    private void HandOverTo(ScrollList? list)
    {
        if (list is null)
            return;
        LetGo();
        Grab(list);
    }

    private void Grab(Control control)
    {
        (Pressed, pressedAt, control.IsPressed, ui.LastPressed) = (control, Point, true, control);
        control.Call(_ => control.OnPress(this));
        control.Pressed.Raise();
    }
}
