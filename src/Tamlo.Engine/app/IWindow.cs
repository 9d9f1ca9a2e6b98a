namespace Tamlo.Engine;

public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}

/// <summary>What the engine asks of the window. Input goes the other way, through <see cref="InputHub.Push"/>.</summary>
public interface IWindow
{
    /// <summary>The drawable size in pixels, in which pointer positions are measured too.</summary>
    Vector2 Size { get; }

    /// <summary>Pixels to a point: 2 on a typical high-density display.</summary>
    float Density { get; }

    string Clipboard { get; set; }

    CursorShape Cursor { get; set; }

    /// <summary>Hides the pointer and holds it in place while its motion is still reported, for looking around.</summary>
    bool HoldsPointer { get; set; }

    /// <summary>
    /// Where the caret is, in pixels, while text is being entered, for an input method to show its choices by; null
    /// while nothing is typed in. The window reports the text of keys all the time, which the UI drops when no field
    /// has the focus.
    /// </summary>
    Rect? TextInputArea { get; set; }
}
