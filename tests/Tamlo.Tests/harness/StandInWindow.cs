/*
 * Holds window state in plain settable properties, so a test can set the size or density and code
 * under test can store the rest.
 */
namespace Tamlo.Tests;

public sealed class StandInWindow : IWindow
{
    public Vector2 Size { get; set; } = new(1280, 720);
    public float Density { get; set; } = 1;
    public string Clipboard { get; set; } = "";
    public CursorShape Cursor { get; set; }
    public bool HoldsPointer { get; set; }
    public Rect? TextInputArea { get; set; }
}
