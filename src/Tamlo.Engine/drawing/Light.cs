namespace Tamlo.Engine;

public enum LightKind
{
    Sun,
    Point,
    Spot,
}

/// <summary>A sun or a spot shines along its object's forward.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;
    public Color Color { get; set; } = Color.White;

    /// <summary>1 is an ordinary day's sun, or a lamp that lights a room.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>Where a point or spot light has faded to nothing, in metres.</summary>
    public float Range { get; set; } = 10;

    /// <summary>The width of a spot's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 45;

    /// <summary>Only a sun casts any.</summary>
    public bool CastsShadows { get; set; } = true;

    protected override void OnEnable() => App.Stage.Lights.Add(this);

    protected override void OnDisable() => App.Stage.Lights.Remove(this);
}
