namespace Tamlo.Engine;

/// <summary>The colours that a canvas's controls draw their own parts in: tracks, carets, rings and tooltips.</summary>
public sealed class ColorScheme : Asset
{
    public Color Ground { get; init; }
    public Color Line { get; init; }
    public Color Text { get; init; }
    public Color Quiet { get; init; }
    public Color Accent { get; init; }

    /// <summary>For text on the accent.</summary>
    public Color OnAccent { get; init; }

    public Color Danger { get; init; }
}
