using SDL;
using static SDL.SDL3;

namespace Tamlo.Desktop;

/// <summary>
/// Where the mouse is, and holding it in place. On X11 a remote desktop or a script moves the pointer without the raw
/// motion that SDL's relative mode listens to, so there it roams hidden and is fetched back when it nears an edge.
/// </summary>
internal sealed unsafe class Mouse(SDL_Window* window)
{
    private const float Edge = 40;

    private readonly bool roams = SDL_GetCurrentVideoDriver() == "x11";

    // In the window's points.
    private Vector2 shown;
    private Vector2? last;
    private Vector2? fetchedTo;

    public bool IsHeld
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (!value)
                Fetch(shown);
            if (roams)
            {
                SDL_SetWindowMouseGrab(window, value);
                _ = value ? SDL_HideCursor() : SDL_ShowCursor();
            }
            else
                SDL_SetWindowRelativeMouseMode(window, value);
        }
    }

    private float PixelsPerPoint => SDL_GetWindowPixelDensity(window);

    public PointerMoveEvent Moved(SDL_MouseMotionEvent input)
    {
        var place = new Vector2(input.x, input.y);
        var motion = roams ? Roamed(place) : new(input.xrel, input.yrel);
        return new(PixelAt(place), motion * PixelsPerPoint);
    }

    public PointerButtonEvent Pressed(SDL_MouseButtonEvent input) =>
        new(KeyMap.Of(input.Button), input.down, PixelAt(new(input.x, input.y)), input.clicks);

    private Vector2 PixelAt(Vector2 place) => (shown = IsHeld ? shown : place) * PixelsPerPoint;

    private Vector2 Roamed(Vector2 place)
    {
        // Events from before the fetch may still be on their way.
        var from = last ?? place;
        if (fetchedTo is { } to && Vector2.Distance(place, to) <= Vector2.Distance(place, from))
            (from, fetchedTo) = (to, null);
        last = place;

        int width,
            height;
        SDL_GetWindowSize(window, &width, &height);
        if (IsHeld && fetchedTo is null && !Rect.FromEdges(Edge, Edge, width - Edge, height - Edge).Contains(place))
            Fetch(new(width / 2, height / 2));
        return place - from;
    }

    private void Fetch(Vector2 to)
    {
        fetchedTo = to;
        SDL_WarpMouseInWindow(window, to.X, to.Y);
    }
}
