namespace Tamlo.Engine;

/// <summary>A picture laid on the window, untouched by light and tone mapping.</summary>
public sealed class Overlay
{
    public Texture? Texture { get; set; }

    /// <summary>Where it goes, in the window's pixels.</summary>
    public Rect Area { get; set; }

    /// <summary>The part of the texture that is shown, from 0 to 1.</summary>
    public Rect Source { get; set; } = new(0, 0, 1, 1);

    public float Opacity { get; set; } = 1;
    public int Order { get; set; }
}
