/*
 * Owns the visible window and what belongs to it: the renderer, mouse, cursor, clipboard and text
 * input. The constructor sets SDL's hints, creates the window with its OpenGL context, sizes it
 * while hidden and only then shows it. After that, Deliver takes in events and Show draws a frame.
 * Size is in pixels while SDL places windows and carets in its own window units, and
 * PixelsPerPoint converts between the two.
 */
using SDL;
using static SDL.SDL3;

namespace Tamlo.Desktop;

/// <summary>The window that the user sees.</summary>
internal sealed unsafe partial class DesktopWindow : IWindow, IDisposable
{
    private static readonly Vector2 FirstSize = new(1280, 720);
    private static readonly Vector2 LeastSize = new(1024, 600);

    private readonly GlWindow window;
    private readonly Mouse mouse;
    private readonly StageRenderer renderer;
    private SDL_Cursor* cursor;

    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopWindow()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Tamlo");
        // Touch already sends pointer events for fingers. Without this, SDL would also report each
        // touch as a mouse event, and a tap would count twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // This tells SDL that we draw the unfinished text of an input method ourselves, from
        // CompositionEvent. The list of candidates is left to the system.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        window = new("Tamlo", (int)FirstSize.X, (int)FirstSize.Y);
        mouse = new(Handle);
        // The renderer draws with the window's OpenGL context, so the window must exist first.
        renderer = new(window.Gl, multisamples: !window.IsSoftware);
        SDL_GL_SetSwapInterval(1);
        WindowIcon.PutOn(Handle);
        FitToDisplay();
        SDL_ShowWindow(Handle);
        // Always, so that keys typed in the moment a field is clicked bring their text too, on any layout.
        SDL_StartTextInput(Handle);
        Measure();
    }

    public Vector2 Size { get; private set; }
    public float Density { get; private set; }
    public bool IsSoftware => window.IsSoftware;

    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED))
        != 0;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public CursorShape Cursor
    {
        get;
        set
        {
            // Setting the same shape again costs nothing, so no new system cursor is made for it.
            if (field == value)
                return;
            field = value;
            // The new cursor is in use before the old one is destroyed. At the first change there
            // is no old one, and this is null.
            var previous = cursor;
            SDL_SetCursor(cursor = SDL_CreateSystemCursor(SystemCursorOf(value)));
            SDL_DestroyCursor(previous);
        }
    }

    public bool HoldsPointer
    {
        get => mouse.IsHeld;
        set => mouse.IsHeld = value;
    }

    public Rect? TextInputArea
    {
        get;
        set
        {
            // Null only clears the stored area: SDL keeps the last one, and text input stays on.
            // The same area set after a null is sent again.
            if (value is { } area && value != field)
            {
                // From pixels to window units: at 2 pixels per unit, a caret at x = 300 is passed
                // as 150.
                var (at, size) = (area.Position / PixelsPerPoint, area.Size / PixelsPerPoint);
                var caret = new SDL_Rect
                {
                    x = (int)at.X,
                    y = (int)at.Y,
                    w = (int)size.X,
                    h = (int)size.Y,
                };
                SDL_SetTextInputArea(Handle, &caret, 0);
            }
            field = value;
        }
    }

    private SDL_Window* Handle => window.Handle;
    private float PixelsPerPoint => SDL_GetWindowPixelDensity(Handle);

    public void Show(App app)
    {
        try
        {
            renderer.Draw(app);
        }
        catch (Exception exception)
        {
            // Drawing asks components what they show, and one that fails must not end the lesson.
            app.Log.Fault(exception, renderer);
        }
        // This also runs after a fault, so the window still gets a frame with whatever was drawn
        // before it.
        renderer.CopyToWindow();
        SDL_GL_SwapWindow(Handle);
    }

    public void Dispose() => window.Dispose();

    private static SDL_SystemCursor SystemCursorOf(CursorShape shape) =>
        shape switch
        {
            CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
            CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
            _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
        };

    /// <summary>Windows and X11 measure windows in pixels, so on a dense display ours must be made larger.</summary>
    private void FitToDisplay()
    {
        // What remains is the scaling that the window system does not do itself. A display scale
        // of 2 with 2 pixels per unit gives 1, but 1.5 with 1 pixel per unit gives 1.5, and 1280 ×
        // 720 becomes 1920 × 1080.
        var scale = SDL_GetWindowDisplayScale(Handle) / PixelsPerPoint;
        SDL_Rect usable;
        // The usable part of the display leaves out bars and docks. If SDL can't tell it, neither
        // size may exceed FirstSize.
        var room = SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(Handle), &usable)
            ? new(usable.w, usable.h)
            : FirstSize;
        // The least size is capped as well, or on a small display the window could be forced to be
        // larger than the room there is.
        var (least, first) = (Vector2.Min(LeastSize * scale, room), Vector2.Min(FirstSize * scale, room));
        SDL_SetWindowMinimumSize(Handle, (int)least.X, (int)least.Y);
        SDL_SetWindowSize(Handle, (int)first.X, (int)first.Y);
        SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
    }

    private void Measure()
    {
        int width,
            height;
        // Neither side of Size falls below 1, even if the window has no area. The constructor and
        // each Deliver call this, so both values hold still while a frame is drawn.
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        (Size, Density) = (new(Math.Max(1, width), Math.Max(1, height)), SDL_GetWindowDisplayScale(Handle));
    }
}
