namespace Tamlo.Engine;

/// <summary>The sky around a scene, and the light that comes from all of it. The one enabled last is in force.</summary>
public sealed class Sky : Component
{
    public SkyLook Look { get; set; } = new();

    protected override void OnEnable() => App.Stage.Skies.Add(this);

    protected override void OnDisable() => App.Stage.Skies.Remove(this);
}

/// <summary>A sky's colours. A new one is a fair day.</summary>
public sealed class SkyLook : Asset
{
    public Color Zenith { get; set; } = Color.Html("#5B9FE3");
    public Color Horizon { get; set; } = Color.Html("#D3E7F5");

    /// <summary>The light that falls on what faces up, in the shade too.</summary>
    public Color AmbientAbove { get; set; } = Color.Html("#C4D0E0");

    /// <summary>The light that the ground throws back on what faces down.</summary>
    public Color AmbientBelow { get; set; } = Color.Html("#B0A08C");

    /// <summary>How bright the stars are, from 0 to 1.</summary>
    public float Stars { get; set; }

    /// <summary>How much of it is cloud, from 0 to 1.</summary>
    public float Clouds { get; set; } = 0.45f;

    public static SkyLook Night() =>
        new()
        {
            Zenith = Color.Html("#060B1E"),
            Horizon = Color.Html("#1C2B4F"),
            AmbientAbove = Color.Html("#46537A"),
            AmbientBelow = Color.Html("#2A2C3A"),
            Stars = 1,
            Clouds = 0.25f,
        };
}
