/*
 * Builds the templates of the built-in effects from painted shapes and particles. Each method
 * makes its parts and hands them to PlacedTemplates.Placed under the name used in the catalogue.
 * Only the shapes on which Solid is called are solid; as a method call binds tighter than +,
 * whatever is added after it stays out.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Content;

/// <summary>The built-in effects. Each has something to take it by.</summary>
public static class Effects
{
    public static SceneObject BlackHole()
    {
        // Colours by distance from the centre. At the inner edge, 0.32, the mix is 0.1 and the
        // shade 1.05; at 0.5 the mix reaches 1, and at 0.85 the shade is down to 0.31. Only the
        // upper end is capped: below 0.3 the mix would turn negative.
        Tint Glow(Vector3 at) =>
            Lamplight.Mix(Orange.Glowing, Math.Min(1, at.Length() * 5 - 1.5f)).Shade(1.5f - at.Length() * 1.4f);

        var disc = Lathe([(0.85f, 0), (0.7f, 0), (0.5f, 0), (0.32f, 0)], 40).Paint(Glow).TwoSided();
        // Spans 0.286 to 0.314, between the sphere's 0.28 and the disc's 0.32.
        var halo = Torus(0.3f, 0.014f, 40).Turn(x: 90).Paint(Lamplight);
        // The source is 1.7 wide to match the disc's radius of 0.85, and as part of the same thing
        // it tilts with the disc.
        var dust = new Particles
        {
            Rate = 60,
            Speed = 0.12f,
            Spread = 180,
            Source = new(1.7f, 0.1f, 1.7f),
            StartSize = 0.06f,
            EndSize = 0.02f,
            StartColor = Yellow.ToColor(),
            EndColor = Purple.ToColor().WithAlpha(0),
        };
        return PlacedTemplates.Placed(
            "Black Hole",
            Thing("Horizon", Sphere(0.28f, 28).Paint(Tint.Hex(0x020208).Glowing).Solid() + halo),
            Thing("Disc", disc, dust).Turned(-14, 0, 12).Shadowless()
        );
    }

    public static SceneObject Fire()
    {
        // The profile climbs the outside, crosses the rim and comes down inside, which gives the
        // bowl its thickness.
        var bowl = Lathe([(0, -0.2f), (0.2f, -0.18f), (0.36f, 0), (0.32f, 0), (0, -0.06f)]).Paint(Slate.Metal);
        var legs = Rod(new(0, -0.15f, 0.18f), new(0, -0.5f, 0.3f), 0.022f).Around(3).Paint(Ink);
        var logs = Rod(new(0, -0.02f, 0.24f), new(0.04f, 0.16f, 0), 0.04f).Around(5).Paint(Bark);
        var smoke = new Particles
        {
            Rate = 8,
            Speed = 0.6f,
            StartSize = 0.2f,
            EndSize = 0.7f,
            StartColor = Color.Html("#55555A60"),
            EndColor = Color.Html("#99999F00"),
        };
        // Smoke starts at 0.7, inside the top of the flames, which rise about 0.88 from 0.08 (1.1
        // for 0.8 seconds).
        return PlacedTemplates.Placed(
            "Fire",
            Thing("Brazier", (bowl + legs).Solid() + logs),
            Upwards(Flames(), 0.08f),
            Upwards(smoke, 0.7f),
            Lamp(Orange, range: 4).At(0, 0.5f, 0)
        );
    }

    /// <summary>
    /// Gives new particles at each call, so a caller can change its own. The source is thin along
    /// Z, the axis that Upwards turns up, so the flames start from a level square.
    /// </summary>
    public static Particles Flames() =>
        new()
        {
            Rate = 110,
            LifeSpan = 0.8f,
            Speed = 1.1f,
            Spread = 10,
            Source = new(0.3f, 0.3f, 0.05f),
            StartSize = 0.34f,
            EndSize = 0.1f,
            StartColor = Color.Html("#FFC233"),
            EndColor = Color.Html("#E5300A40"),
        };

    public static SceneObject Fountain()
    {
        var basin = Lathe([(0, -0.4f), (0.5f, -0.4f), (0.7f, -0.1f), (0.62f, -0.1f), (0.55f, -0.2f)], 24).Paint(Cream);
        // At this height the basin's inner wall is at about 0.58 and its outer one at 0.66, so a
        // radius of 0.6 ends within the rim and leaves no gap.
        var water = Cylinder(0.6f, 0.02f, 24).Move(0, -0.16f, 0).Paint(Blue.Glossy);
        var spout = Cone(0.12f, 0.4f, 0.04f).Paint(Brass);
        // With gravity near 9.8, drops climb about 1 metre and after 0.95 seconds are some 0.25
        // below their start, just above the water. Speed and life span have to change together.
        var jet = new Particles
        {
            Rate = 260,
            LifeSpan = 0.95f,
            Speed = 4.4f,
            Spread = 8,
            Pull = new(0, -Physics.Gravity, 0),
            StartSize = 0.07f,
            EndSize = 0.13f,
            StartColor = Color.Html("#D8F0FF"),
            EndColor = Color.Html("#5FAEF080"),
        };
        return PlacedTemplates.Placed("Fountain", Thing("Basin", basin.Solid() + water + spout), Upwards(jet, 0.2f));
    }

    public static SceneObject Snow()
    {
        var puffs =
            Sphere(0.36f)
            + Sphere(0.26f).Move(0.42f, -0.08f, 0).AndMirror()
            + Sphere(0.22f).Move(0, -0.1f, 0.3f).Around(2);
        // Flakes travel 2.8 metres (0.8 for 3.5 seconds) and keep their size.
        var flakes = new Particles
        {
            Rate = 50,
            LifeSpan = 3.5f,
            Speed = 0.8f,
            Spread = 14,
            Source = new(1.1f, 0.7f, 0.1f),
            StartSize = 0.07f,
            EndSize = 0.07f,
            EndColor = Color.White.WithAlpha(0.5f),
        };
        // Turned the opposite way to Upwards, so the flakes leave downwards, from within the
        // cloud's underside.
        return PlacedTemplates.Placed(
            "Snow",
            Thing("Cloud", puffs.Paint(White).Move(0, 0.5f, 0).Solid()),
            Node("Flakes", flakes).At(0, 0.25f, 0).Turned(90, 0, 0)
        );
    }

    /// <summary>
    /// The turn of -90 about X points the particles' Z axis up.
    /// </summary>
    private static SceneObject Upwards(Particles particles, float height) =>
        Node("Spray", particles).At(0, height, 0).Turned(-90, 0, 0);
}
