namespace Tamlo.Engine;

public sealed partial class UiSystem
{
    /// <summary>How deep in a wall's collider a canvas may hang and still be picked, in metres.</summary>
    private const float Embedding = 0.05f;

    private readonly Dictionary<int, Pointer> fingers = [];

    /// <summary>The fingers that came down on the UI, and 0 while a mouse button did.</summary>
    private readonly HashSet<int> captured = [];

    private Vector2? mousePixel;
    private CursorShape cursor;

    /// <summary>While its <see cref="Pointer.Hit"/> is something, the world behind is not being pointed at.</summary>
    public Pointer Mouse { get; }

    /// <summary>Off while the mouse moves a hand, whose own ray then does the picking.</summary>
    public bool MousePicksWorld { get; set; } = true;

    /// <summary>The layers whose solid colliders hide a canvas behind them. Those that carry the canvas never do.</summary>
    public Layer BlockedBy { get; set; } = Layer.Default | Layer.Grabbable;

    /// <summary>What the cursor looks like while it is not on the UI.</summary>
    public CursorShape WorldCursor { get; set; }

    /// <summary>The control that was pressed last, for a handler that many share.</summary>
    public Control? LastPressed { get; internal set; }

    /// <summary>The mouse first.</summary>
    internal List<Pointer> Pointers { get; } = [];

    internal Dropdown? OpenDropdown => Layers.OfType<DropdownList>().LastOrDefault()?.Parent as Dropdown;

    /// <summary>A pointer for a hand to aim, press and release. Dispose it when the hand goes.</summary>
    public Pointer AddPointer()
    {
        Pointers.Add(new(this));
        return Pointers[^1];
    }

    /// <summary>What is at a pixel of the screen, or else nearest along a ray.</summary>
    internal UiHit? Pick(Vector2? pixel, Ray? ray)
    {
        LayOut();
        if (pixel / Scale is { } point && Topmost(ScreenLayers, point) is { } onScreen)
            return new(onScreen, point, 0);
        if (ray is not { } along)
            return null;

        UiHit? nearest = null;
        foreach (var canvas in Canvases)
            if (
                canvas is { InWorld: true, BlocksPointer: true }
                && canvas.Meet(along) is var (at, distance)
                && !(distance > nearest?.Distance)
            )
                nearest = Topmost(canvas.Layers, at) is { } widget ? new(widget, at, distance) : nearest;
        return nearest is { } hit && IsBlocked(along, hit) ? null : nearest;
    }

    internal Ray? RayThrough(Vector2? pixel) =>
        MousePicksWorld && pixel is { } at ? app.Stage.MainCamera?.RayThrough(at) : null;

    /// <summary>A press beside an open list closes it, and does nothing else.</summary>
    internal bool DismissDropdown(Widget? pressed)
    {
        if (
            OpenDropdown is not { } open
            || pressed?.Lineage.Contains(open) == true
            || pressed?.Canvas is { LeavesFocus: true }
        )
            return false;
        open.Close();
        return true;
    }

    private static Widget? Topmost(List<Widget> layers, Vector2 point)
    {
        for (var i = layers.Count - 1; i >= 0; i--)
            if (
                layers[i].HitTest(point) is { } hit
                && hit.Lineage.All(each => each is { BlocksPointer: true, Opacity: > 0 })
            )
                return hit;
        return null;
    }

    private bool IsBlocked(Ray ray, UiHit hit) =>
        hit.Distance > Embedding
        && app.Physics.CastRay(ray, hit.Distance - Embedding, BlockedBy) is { } solid
        && !hit.Widget.Object.IsWithin(solid.Object);

    private bool Take(InputEvent input)
    {
        LayOut();
        switch (input)
        {
            case PointerMoveEvent move:
                Aim(move.Pointer, move.Position);
                return captured.Contains(move.Pointer);
            case PointerButtonEvent button:
                return TakeButton(Aim(button.Pointer, button.Position), button);
            case WheelEvent wheel:
                return Mouse.Scroll(wheel.Notches);
            case FocusLostEvent:
                captured.Clear();
                Mouse.LetGo();
                return false;
            // Out of the window it is on nothing, so nothing stays hovered and no tooltip stays.
            case PointerLeftEvent when Mouse.Pressed is null:
                Aim(0, null);
                return false;
            default:
                return TakeTyping(input);
        }
    }

    private bool TakeButton(Pointer pointer, PointerButtonEvent button)
    {
        if (button.Button != Key.MouseLeft)
            return pointer.Hit is not null;
        if (button.IsDown)
        {
            // The press is the hand's, whose own pointer decides about the focus and open lists.
            if (!MousePicksWorld && pointer.Hit is null && OpenDropdown?.Canvas is not { InWorld: false })
                return false;
            if (pointer.Press(button.Clicks))
                captured.Add(button.Pointer);
            return captured.Contains(button.Pointer);
        }

        pointer.Release();
        if (fingers.Remove(button.Pointer))
            pointer.Dispose();
        return captured.Remove(button.Pointer);
    }

    private Pointer Aim(int number, Vector2? pixel)
    {
        var pointer = Mouse;
        if (number == 0)
        {
            mousePixel = pixel;
            pixel = app.Window.HoldsPointer ? null : pixel;
        }
        else if (!fingers.TryGetValue(number, out pointer))
            pointer = fingers[number] = AddPointer();
        pointer.Aim(pixel, RayThrough(pixel));
        return pointer;
    }

    private void StepPointers()
    {
        Aim(0, mousePixel);
        for (var i = 1; i < Pointers.Count; i++)
            Pointers[i].Follow();

        var shape =
            (Mouse.Pressed ?? Mouse.Hovered) is { IsUsable: true } control ? control.Cursor
            : Mouse.Hit is null ? WorldCursor
            : CursorShape.Arrow;
        if (shape != cursor)
            app.Window.Cursor = cursor = shape;
    }
}
