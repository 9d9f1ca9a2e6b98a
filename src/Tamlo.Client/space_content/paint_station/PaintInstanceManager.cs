namespace Tamlo.Client;

/// <summary>The garage's painting tool. What it paints stays on this client.</summary>
public sealed class PaintInstanceManager : Component
{
    /// <summary>Shown while painting.</summary>
    public SceneObject painter = null!;

    public Particles particles = null!;
    public SprayGun paintColor = null!;

    public static PaintInstanceManager? Instance => Slot.Of<PaintInstanceManager>();

    public void ChangeColor(Color color) =>
        (paintColor.Color, particles.StartColor, particles.EndColor) = (color, color, color.WithAlpha(0));

    protected override void OnCreate()
    {
        if (!Slot.Claim(this))
            Destroy();
    }
}
