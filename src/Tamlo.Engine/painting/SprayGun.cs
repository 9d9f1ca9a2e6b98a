namespace Tamlo.Engine;

/// <summary>Flies to whatever paintable surface the hand points at, and sprays it while the grip is closed.</summary>
public sealed class SprayGun : Component
{
    private const float StandOff = 0.55f;

    /// <summary>The share of its way that it flies in a second, were it to keep its pace.</summary>
    private const float Eagerness = 16;

    /// <summary>How many coats it lays in a second.</summary>
    private const float Flow = 14;

    public Color Color = Color.White;

    /// <summary>Of the sphere that it paints, in metres.</summary>
    public float Radius = 0.3f;

    public Particles Mist = null!;

    private (Vector3 Position, Quaternion Rotation) rest;
    private Vector3? lastSpot;

    protected override void OnCreate() => rest = (Object.Position, Object.Rotation);

    protected override void OnDisable() =>
        (Object.Position, Object.Rotation, lastSpot) = (rest.Position, rest.Rotation, null);

    protected internal override void OnLateFrame()
    {
        if (App.Hands?.Active is not { Hit: { } hit } hand || hit.Object.Get<PaintableSurface>() is not { } surface)
        {
            App.Hints.Show(this);
            FlyTo(rest.Position, rest.Rotation);
            Pause();
            return;
        }
        App.Hints.Show(this, new Hint("Hold click", "Spray"));
        // From above and beside, so that it does not hide the spot.
        var back = (hand.Shoulder - hit.Point).Unit();
        var side = (back + Vector3.Cross(back, Axis.Up) * 0.9f + Axis.Up * 0.4f).Unit();
        FlyTo(hit.Point + side * StandOff, Angles.Looking(-side));
        if (hand.Actions.Grip.In(App) is { IsPressed: true } or { WasPressed: true })
            Spray(surface, hit.Point);
        else
            Pause();
    }

    /// <summary>All along the way from the last frame's spot, or a quick stroke would be a row of dots.</summary>
    private void Spray(PaintableSurface surface, Vector3 spot)
    {
        var from = lastSpot ?? spot;
        var dabs = 1 + (int)(Vector3.Distance(from, spot) / Radius * 2);
        for (var dab = 1f; dab <= dabs; dab++)
            surface.Paint(Vector3.Lerp(from, spot, dab / dabs), Radius, Color, Flow * Clock.Delta);
        lastSpot = spot;
        Mist.Play();
    }

    private void Pause()
    {
        lastSpot = null;
        Mist.Stop();
    }

    private void FlyTo(Vector3 position, Quaternion rotation)
    {
        var share = Math.Min(1, Eagerness * Clock.Delta);
        Object.Position = Vector3.Lerp(Object.Position, position, share);
        Object.Rotation = Quaternion.Slerp(Object.Rotation, rotation, share);
    }
}
