namespace Tamlo.Engine;

/// <summary>Something the user did. Positions are in the window's pixels, from the top left.</summary>
public abstract record InputEvent;

public sealed record KeyEvent(Key Key, bool IsDown, bool IsRepeat = false) : InputEvent
{
    /// <summary>The key by what is printed on it, which is what Ctrl+A means on any layout.</summary>
    public Key Label { get; init; } = Key;
}

public sealed record TextEvent(string Text) : InputEvent;

/// <summary>Text that an input method is still putting together.</summary>
public sealed record CompositionEvent(string Text) : InputEvent;

/// <param name="Pointer">0 for the mouse; each finger has a number of its own.</param>
public sealed record PointerMoveEvent(Vector2 Position, Vector2 Motion, int Pointer = 0) : InputEvent;

/// <param name="Clicks">2 for the second press of a double click, and so on.</param>
public sealed record PointerButtonEvent(Key Button, bool IsDown, Vector2 Position, int Clicks = 1, int Pointer = 0)
    : InputEvent;

/// <param name="Notches">Positive Y is away from the user.</param>
public sealed record WheelEvent(Vector2 Notches) : InputEvent;

/// <summary>The mouse has gone out of the window.</summary>
public sealed record PointerLeftEvent : InputEvent;

/// <summary>The window lost the keyboard, so whatever is held will never be reported as released.</summary>
public sealed record FocusLostEvent : InputEvent;
