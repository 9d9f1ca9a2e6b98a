/*
 * Builds flat pictures out of panels, discs and polygons. Most go through Layers, which sets each
 * argument 2 mm further towards +Z than the last, so argument order decides what covers what;
 * pieces joined with + inside one layer share a plane and are placed clear of each other. Writing
 * and Stroke return unpainted shapes, and their callers colour them. Random detail comes from dice
 * with fixed seeds, kept apart for each picture.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>Flat pictures for posters and boards, centred on the origin and facing +Z.</summary>
public static class Drawings
{
    /// <summary>Lines that read as writing from a few steps away.</summary>
    public static Shape Writing(float width, int lines, Dice dice, float pitch = 0.12f) =>
        Repeat(
            lines,
            line =>
            {
                // One draw per line, giving 55% to 100% of the width. The shift keeps lines flush
                // at +X: with width 0.66 and length 0.44 it is 0.11, so the bar runs from -0.11 to
                // 0.33.
                var length = width * dice.Between(0.55f, 1);
                return Panel(length, pitch * 0.22f).Move((width - length) / 2, ((lines - 1) / 2f - line) * pitch, 0);
            }
        );

    /// <summary>
    /// The snow's outer points lie on the slate ridge's own edges and share its peak at (-0.14,
    /// 0.3), so moving the ridge means moving the snow too. The sky's mix runs from 0 at the bottom
    /// edge to 1 at the top.
    /// </summary>
    public static Shape Mountains() =>
        Layers(
            Panel(0.9f, 1.2f).Paint(at => Cream.Mix(PaleBlue, at.Y / 1.2f + 0.5f)),
            Disc(0.13f).Move(0.22f, 0.33f, 0).Paint(Orange),
            Figure(
                Slate,
                (-0.45f, -0.6f),
                (-0.45f, -0.1f),
                (-0.14f, 0.3f),
                (0.14f, -0.1f),
                (0.28f, 0.04f),
                (0.45f, -0.16f),
                (0.45f, -0.6f)
            ),
            Figure(
                White,
                (-0.14f, 0.3f),
                (-0.256f, 0.15f),
                (-0.18f, 0.17f),
                (-0.13f, 0.11f),
                (-0.09f, 0.17f),
                (-0.035f, 0.15f)
            ),
            Figure(
                Teal,
                (-0.45f, -0.6f),
                (-0.45f, -0.36f),
                (-0.2f, -0.24f),
                (0.15f, -0.38f),
                (0.45f, -0.28f),
                (0.45f, -0.6f)
            ),
            Figure(Grass, (-0.45f, -0.6f), (-0.45f, -0.52f), (0.1f, -0.42f), (0.45f, -0.48f), (0.45f, -0.6f))
        );

    public static Shape Rocket()
    {
        var dice = new Dice(4);
        // The ranges leave room for a star's 0.022 radius inside the panel's half size of 0.45 by
        // 0.6.
        var stars = Repeat(
            14,
            _ => Polygon(Outline.Star(0.022f, 0.009f, 4)).Move(dice.Within(0.41f), dice.Within(0.56f), 0)
        );
        // Hull, fins and flame are drawn for x >= 0 only, to be mirrored later.
        var rocket = Layers(
            Figure(Yellow, (0, -0.2f), (0.07f, -0.2f), (0, -0.45f))
                + Figure(Coral, (0.08f, 0), (0.21f, -0.16f), (0.21f, -0.28f), (0.08f, -0.19f)),
            Figure(White, (0, -0.2f), (0.09f, -0.2f), (0.125f, 0.05f), (0.09f, 0.25f), (0, 0.25f))
                + Figure(Coral, (0, 0.25f), (0.09f, 0.25f), (0, 0.41f)),
            Disc(0.055f, 12).Move(0, 0.1f, 0).Paint(Blue)
        );
        // The tilt comes after the mirroring, which needs the rocket's axis on x = 0. The rocket's
        // own three layers add to its place here, so it fills 4 to 8 mm, in front of the stars at
        // 2 mm.
        return Layers(Panel(0.9f, 1.2f).Paint(Navy), stars.Paint(Cream), rocket.AndMirror().Turn(z: 20));
    }

    public static Shape Geometry() =>
        Layers(
            Panel(0.9f, 1.2f).Paint(Cream),
            Disc(0.2f).Move(0.16f, 0.3f, 0).Paint(Coral)
                + Panel(0.32f, 0.32f).Turn(z: 12).Move(0.16f, -0.15f, 0).Paint(Teal),
            Disc(0.24f, 3).Turn(z: 90).Move(-0.17f, 0.15f, 0).Paint(Yellow)
                + Disc(0.13f, 6).Move(-0.2f, -0.2f, 0).Paint(Purple),
            Writing(0.66f, 2, new(2), 0.07f).Move(0, -0.47f, 0).Paint(Navy)
        );

    /// <summary>Eight planets and their sun, 3 m by 1.2 m, on no ground.</summary>
    public static Shape Planets()
    {
        (float Radius, Tint Tint)[] planets =
        [
            (0.04f, Stone),
            (0.07f, Yellow),
            (0.075f, Blue),
            (0.055f, Red),
            (0.17f, Terracotta),
            (0.125f, Sand),
            (0.09f, Mint),
            (0.085f, Blue),
        ];
        // Runs parallel to the planets above, so both lists and the two counts of 8 must change
        // together. Index 5 also carries the ring.
        float[] places = [0.62f, 0.42f, 0.19f, -0.02f, -0.35f, -0.82f, -1.19f, -1.43f];
        // The star's inner radius of 0.28 exceeds the disc's 0.26, which leaves an orange rim all
        // round the sun.
        return Layers(
            Polygon(Outline.Star(0.38f, 0.28f, 14)).Move(1.14f, -0.1f, 0).Paint(Orange)
                + Panel(2.1f, 0.01f).Move(-0.35f, -0.1f, 0).Paint(Stone),
            Disc(0.26f).Move(1.14f, -0.1f, 0).Paint(Yellow)
                + Repeat(
                    8,
                    index => Disc(planets[index].Radius).Paint(planets[index].Tint).Move(places[index], -0.1f, 0)
                )
                + Repeat(8, index => Panel(0.14f, 0.02f).Move(places[index], -0.38f, 0)).Paint(Slate),
            Panel(0.44f, 0.025f).Turn(z: -20).Move(places[5], -0.1f, 0).Paint(Oak)
                + Writing(1.5f, 2, new(5), 0.13f).Move(0.7f, 0.52f, 0).Paint(Navy)
        );
    }

    /// <summary>A triangle with the squares on its sides and some working, in chalk, 2 m by 1.1 m.</summary>
    public static Shape Proof()
    {
        // The triangle has sides 0.3, 0.4 and 0.5. Each square is left open along the side it
        // shares with the triangle, because these strokes lie in one plane and would otherwise
        // cover the white line.
        var figure =
            Stroke((0, 0), (0.4f, 0), (0, 0.3f), (0, 0)).Paint(White)
            + Stroke((0, 0), (0, -0.4f), (0.4f, -0.4f), (0.4f, 0)).Paint(Yellow)
            + Stroke((0, 0), (-0.3f, 0), (-0.3f, 0.3f), (0, 0.3f)).Paint(Pink)
            + Stroke((0.4f, 0), (0.7f, 0.4f), (0.3f, 0.7f), (0, 0.3f)).Paint(PaleBlue);
        return figure.Move(0.3f, -0.15f, 0)
            + Writing(0.75f, 6, new(3), 0.13f).Move(-0.6f, 0.05f, 0).Paint(White.Shade(0.7f));
    }

    /// <summary>Each lies a hair in front of the one before.</summary>
    public static Shape Layers(params Shape[] layers) =>
        Repeat(layers.Length, index => layers[index].Move(0, 0, index * 0.002f));

    /// <summary>
    /// Callers pass outlines in both directions: the rocket's hull runs anticlockwise, its fin
    /// clockwise.
    /// </summary>
    public static Shape Figure(Tint tint, params IEnumerable<(float X, float Y)> outline) =>
        Polygon(Outline.Of(outline)).Paint(tint);

    /// <summary>A pen line through points.</summary>
    public static Shape Stroke(params IEnumerable<(float X, float Y)> through)
    {
        // Pairs each point with the next, so the line closes only if the first point is repeated
        // at the end. A panel is made along X, turned, then moved to the midpoint; the extra 0.02
        // carries it half a pen width past both ends and fills the corners. From (0.4, 0) to (0,
        // 0.3) gives a panel 0.52 long, turned 143 degrees, at (0.2, 0.15).
        var points = Outline.Of(through);
        return Merge(
            points.Zip(
                points.Skip(1),
                (from, to) =>
                    Panel(Vector2.Distance(from, to) + 0.02f, 0.02f)
                        .Turn(z: float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X)))
                        .Move(new Vector3((from + to) / 2, 0))
            )
        );
    }
}
