/*
 * Paints and builds planets on balls of radius 1, and a clockwork orrery with its animation.
 * Surface colour comes from functions of position, or from Banded, which gives each belt its own
 * strip and takes normals from positions so that the strips shade as one ball. Spot presses a flat
 * disc onto the ball and lifts it slightly; Jupiter's nested spots use different lifts to settle
 * which is in front. Tilts come last, so that caps, belts and rings lean together.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>Balls of radius 1 about the origin, with their best side to the front. The Earth is in <see cref="Props"/>.</summary>
public static class Planets
{
    /// <summary>
    /// The squared height deepens the orange equally towards both poles. The rays start at 0.97,
    /// which buries their flat bases in the ball, and are flattened in depth before they are
    /// turned. The half step puts the first at 12.9 degrees.
    /// </summary>
    public static Shape Sun() =>
        Sphere(1, 28)
            .Paint(at =>
                Tint.Hex(0xFFD23F).Glowing.Mix(Tint.Hex(0xFF8A1E), 0.3f + 0.25f * Dice.At(at) + 0.3f * at.Y * at.Y)
            )
        + Repeat(
            14,
            ray =>
                Cone(0.16f, ray % 2 == 0 ? 0.36f : 0.24f, sides: 6)
                    .Above(0.97f)
                    .Scale(1, 1, 0.5f)
                    .Turn(z: (ray + 0.5f) * 360 / 14)
                    .Paint(Tint.Hex(0xFF9A26).Glowing)
        );

    public static Shape Mercury() => Cratered(Tint.Hex(0x9C8F84), seed: 2);

    public static Shape Moon() => Cratered(Tint.Hex(0xD4D4D8), seed: 5);

    /// <summary>
    /// The outer sine makes the belts and stays within 0 to 1 once halved and shifted. The inner
    /// one bends them, by up to 1.6 / 7 = 0.23 in height.
    /// </summary>
    public static Shape Venus() =>
        Sphere(1, 28)
            .Paint(at =>
                Tint.Hex(0xF3DCA0)
                    .Mix(Tint.Hex(0xD9923B), 0.5f + 0.5f * MathF.Sin(at.Y * 7 + 1.6f * MathF.Sin(at.X * 3 + at.Z * 2)))
            );

    /// <summary>
    /// The white caps reach about 21.6 degrees from each pole. Where the product of sines is
    /// negative it is cut to 0, leaving plain red between the dark patches.
    /// </summary>
    public static Shape Mars() =>
        Sphere(1, 28)
            .Paint(at =>
                MathF.Abs(at.Y) > 0.93f
                    ? White
                    : Tint.Hex(0xD2602F)
                        .Mix(Tint.Hex(0x6E3222), MathF.Max(0, MathF.Sin(at.X * 5 + 1) * MathF.Sin(at.Y * 6 + at.Z * 3)))
            )
            .Turn(x: 18, z: -15);

    // csharpier-ignore
    public static Shape Jupiter() =>
        Banded(0x9C8468, 0xC9AE88, 0xE9D9BC, 0xB9794C, 0xF1E4CB, 0xC07A48, 0xF6EBD6,
            0xA85F3A, 0xEAD7B4, 0xC39868, 0xD9C4A0, 0x9C8468)
        + Spot(Cream, 0.25f, east: 22, north: -22, 1.6f, lift: 0.004f)
        + Spot(Tint.Hex(0xC5452A), 0.19f, east: 22, north: -22, 1.6f, lift: 0.012f);

    /// <summary>
    /// The first two rings meet at 1.36, while the space from 1.62 to 1.68 is left empty as a dark
    /// gap.
    /// </summary>
    public static Shape Saturn() =>
        (
            Banded(0xB5A37C, 0xD8BF8A, 0xEBD7A4, 0xD9B676, 0xF3E2B4, 0xE2C488, 0xEBD7A4, 0xCDB27E, 0xB5A37C)
            + Hoop(1.2f, 1.36f, Tint.Hex(0xA89272))
            + Hoop(1.36f, 1.62f, Tint.Hex(0xEEDCB0))
            + Hoop(1.68f, 1.86f, Tint.Hex(0xC9B088))
        ).Turn(x: 20, z: 18);

    /// <summary>
    /// Two separate turns, as the order counts: the ball is tipped nearly onto its side first, and
    /// the tipped ball is then swung round the upright axis.
    /// </summary>
    public static Shape Uranus() =>
        (Banded(0xB4E8EA, 0x92DCE2, 0x7FD2DC, 0x8AD8E0, 0xA2E2E6, 0xC8F0F0) + Hoop(1.32f, 1.42f, White))
            .Turn(z: 78)
            .Turn(y: 35);

    /// <summary>
    /// Stretches of 6 and 9 draw the two small pale spots out into streaks of cloud.
    /// </summary>
    public static Shape Neptune() =>
        Banded(0x2B4BB0, 0x3560D0, 0x3F74E2, 0x3563D4, 0x4A82EA, 0x3866D6, 0x2B4BB0)
        + Spot(Tint.Hex(0x1E3384), 0.16f, east: -15, north: -12, 1.6f)
        + Spot(PaleBlue, 0.04f, east: -10, north: -27, 6)
        + Spot(PaleBlue, 0.03f, east: 20, north: 30, 9);

    /// <summary>A clockwork model of the four inner planets. Its clip is four Earth years, and loops.</summary>
    public static (GlbNode Model, GlbClip Clip) Orrery()
    {
        var foot =
            Cylinder(0.2f, 0.05f, 20, 0.012f).Above().Paint(Walnut)
            + Cylinder(0.035f, 0.16f, 12).Above(0.05f).Paint(Brass.Matte)
            + Rod(default, new(0, 0.36f, 0), 0.008f).Paint(Brass.Matte)
            + Sphere(0.07f).Move(0, 0.4f, 0).Paint(Yellow.Glowing);
        var (model, clip) = (new GlbNode("Orrery", foot), new GlbClip("Orbits"));
        (string Name, Tint Tint, float Radius, int Rounds)[] planets =
        [
            ("Mercury", Stone, 0.02f, 16),
            ("Venus", Sand, 0.032f, 6),
            ("Earth", Blue, 0.034f, 4),
            ("Mars", Terracotta, 0.026f, 2),
        ];
        foreach (var (index, planet) in planets.Index())
        {
            // Each arm further out leaves the column lower down: the reaches are 0.12, 0.195, 0.27
            // and 0.345, the heights 0.19, 0.155, 0.12 and 0.085. Outer arms thus pass beneath the
            // inner ones, and all rise to the sun's height of 0.4.
            var (reach, height) = (0.12f + index * 0.075f, 0.19f - index * 0.035f);
            var wire = Curve.Bent(0.02f, new(0, height, 0), new(reach, height, 0), new(reach, 0.4f, 0));
            var shape =
                Tube(wire, 0.005f, 5).Paint(Brass.Matte)
                + Sphere(planet.Radius, 12).Move(reach, 0.4f, 0).Paint(planet.Tint);
            // The starting angle is turned into the shape itself, because the clip sets the node's
            // own rotation and begins at 0.
            var arm = new GlbNode($"{planet.Name} arm", shape.Turn(y: index * 105));
            // Keys are a quarter turn apart, since a rotation between two keys takes the shortest
            // way and a full turn would look like none. Mars, with 2 rounds, gets 8 quarters and 9
            // keys, 2.5 seconds apart.
            var quarters = planet.Rounds * 4;
            model.Children.Add(arm);
            // The extra key ends each arm on a whole number of turns after 20 seconds, so the loop
            // has no jump. Rounds must stay whole for this; Earth's 4 make a year 5 seconds long.
            clip.Turn(
                arm,
                Enumerable
                    .Range(0, quarters + 1)
                    .Select(key => (20f * key / quarters, Placeable.Euler(0, -90 * key, 0)))
            );
        }
        return (model, clip);
    }

    private static Shape Cratered(Tint rock, int seed)
    {
        var dice = new Dice(seed);
        // Only the crater sizes depend on the seed. Their places are the same for every ball: each
        // is 137.5 degrees further round and 8 degrees further north than the last, from -60 to
        // 60, which spreads them without rows.
        return Sphere(1, 20).Paint(at => rock.Shade(0.92f + 0.1f * Dice.At(at)))
            + Repeat(
                16,
                crater => Spot(rock.Shade(0.55f), dice.Between(0.08f, 0.2f), crater * 137.5f, (crater - 7.5f) * 8)
            );
    }

    /// <summary>Belts of equal width, from the south pole up.</summary>
    private static Shape Banded(params int[] colours) =>
        Merge(
            colours.Select(
                (colour, belt) =>
                    Lathe(
                            Outline
                                .Arc(1, belt * 180f / colours.Length - 90, (belt + 1) * 180f / colours.Length - 90, 2)
                                .Select(point => (MathF.Max(0, point.X), point.Y)),
                            sides: 28
                        )
                        .Map(vertex => vertex with { Normal = vertex.Position, Tint = Tint.Hex(colour) })
            )
        );

    /// <summary>
    /// The first point is repeated at the end to close the ring's cross-section, a flat box 0.02
    /// thick.
    /// </summary>
    private static Shape Hoop(float inner, float outer, Tint tint) =>
        Lathe([(inner, -0.01f), (outer, -0.01f), (outer, 0.01f), (inner, 0.01f), (inner, -0.01f)], 36).Paint(tint);

    /// <summary>A patch that lies on the ball, some degrees round from its front.</summary>
    private static Shape Spot(
        Tint tint,
        float radius,
        float east,
        float north,
        float stretch = 1,
        float lift = 0.008f
    ) =>
        Lathe([(radius, 1), (radius / 2, 1), (0, 1)], 12)
            .Turn(x: 90)
            .Scale(stretch, 1, 1)
            .Map(vertex => new(Vector3.Normalize(vertex.Position), Vector3.Normalize(vertex.Position), tint))
            .Scale(1 + lift)
            .Turn(x: -north, y: -east);
}
