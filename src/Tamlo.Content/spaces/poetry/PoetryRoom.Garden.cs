/*
 * Builds the still parts of the poetry garden: evening light, paving, planting, arbours and the
 * two pieces of the owl. Make calls Sunset, Paving and Garden, while Owl joins OwlBody to OwlHead.
 * The shapes take their places from TerraceRadius, Bearings, Circles and OwlPerch, which the
 * boards and sound zones also use, so both stay in line when one of these changes. Ring-shaped
 * layouts set a thing ahead of the middle and then turn it about the upright axis.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;
using static Tamlo.Art.Shape;

namespace Tamlo.Content;

public static partial class PoetryRoom
{
    /// <summary>
    /// Garden makes a trunk as tall as Y at this X and Z, and Make sets the owl on it, so both move
    /// together.
    /// </summary>
    private static readonly Vector3 OwlPerch = new(-7.1f, 1.4f, 0.9f);

    /// <summary>The middles of the stone circles.</summary>
    private static readonly Vector3[] Circles = [new(-8.2f, 0, -0.8f), new(8.2f, 0, -0.8f)];

    private static SceneObject Sunset() =>
        Daylight(heading: 58, height: 17)
            .Where(sun =>
            {
                (sun.Require<Light>().Color, sun.Require<Light>().Intensity) = (Color.Html("#FFC48A"), 1.35f);
                // The whole look is replaced, so a setting left out here takes the default of its
                // type and not the value from Daylight.
                sun.Require<Sky>().Look = new()
                {
                    Zenith = Color.Html("#5560B0"),
                    Horizon = Color.Html("#FFC7A0"),
                    AmbientAbove = Color.Html("#B4A8CC"),
                    AmbientBelow = Color.Html("#9C8078"),
                    Stars = 0.15f,
                    Clouds = 0.35f,
                };
            });

    private static Shape Paving()
    {
        // Nine points run from radius 6.4 down to 0 in steps of 0.8, all at height 0.03, giving a
        // flat disc of eight rings. Ring counts them from the middle: 0 is the centre and 7 the
        // edge. Comparing the parity of sector and ring gives the chequered shading.
        var flags = Lathe(Enumerable.Range(0, 9).Select(ring => (TerraceRadius * (8 - ring) / 8, 0.03f)), 32)
            .PaintFaces(at =>
                Ring(at) switch
                {
                    0 => Terracotta,
                    3 or 7 => Terracotta.Mix(Sand, 0.45f),
                    _ => Sand.Mix(Stone, 0.4f).Shade(Sector(at) % 2 == Ring(at) % 2 ? 1 : 0.9f),
                }
            );
        var circle =
            Cylinder(1.05f, 0.05f, 20).Above().Paint(Purple.Mix(Stone, 0.5f))
            + Torus(0.75f, 0.025f, 24, 4).Move(0, 0.05f, 0).Paint(Lamplight);
        return flags + Grounds.Path(1.8f, (0, -6), (0, -12), (-4, -18), (-4, -25)) + Merge(Circles.Select(circle.Move));

        static int Ring(Vector3 at) => (int)(new Vector2(at.X, at.Z).Length() / TerraceRadius * 8);
        // Atan2 over a full turn lies between -0.5 and 0.5. Adding 1 keeps it positive, because
        // the cast cuts towards zero and would merge the sectors on both sides of straight ahead:
        // -5 degrees gives 31 and 5 degrees gives 32.
        static int Sector(Vector3 at) => (int)((MathF.Atan2(at.X, at.Z) / MathF.Tau + 1) * 32);
    }

    private static Prop Garden()
    {
        Tint[] blooms = [Pink, White, Purple, Yellow, Coral];
        var stones = Rock(0.17f).Shape.At(0, 1.15f).Around(11);
        // The appended bearing 0 puts a fifth arbour over the welcome board; at radius 5.8 the
        // arbours stand just behind the boards at 5.6. The first 22 flower beds run from -78 to
        // about 77 degrees. The next ten use whole-number division to skip a stretch: beds 0 to 4
        // end at 162 degrees and bed 5 starts at 198, which leaves the path at 180 open. The
        // benches leave the same gap, between 152 and 208.
        return Prop.Merge(
            Prop.Merge(
                Bearings
                    .Append(0)
                    .Select((bearing, index) => Arbour(index).At(0, TerraceRadius - 0.6f).Turn(y: bearing))
            ),
            Repeat(
                22,
                bed =>
                    Flowers(blooms[bed % 5], bed)
                        .Scale(1.5f)
                        .At(0, TerraceRadius + 0.6f + bed % 2 * 0.7f)
                        .Turn(y: bed * 7.4f - 78)
            ),
            Repeat(
                10,
                bed =>
                    Flowers(blooms[bed % 5], bed)
                        .Scale(1.5f)
                        .At(0, TerraceRadius + 0.8f)
                        .Turn(y: 118 + bed * 11 + bed / 5 * 25)
            ),
            Merge(Circles.Select(stones.Move)),
            Cone(0.26f, OwlPerch.Y, 0.17f, 9).Above().Paint(Bark).Solid().At(OwlPerch.X, OwlPerch.Z),
            Landmarks.Pond(3.4f).At(11.6f, 3.4f) + Landmarks.Bandstand().At(1, 17),
            Tree(1, Pink).Scale(1.3f).At(-6.5f, 10)
                + Tree(2, Pink).Scale(1.2f).At(7, 11)
                + Tree(3).Scale(1.7f).At(-13, 7),
            Tree(4, Orange).Scale(1.2f).At(15, 11)
                + Tree(5, Pink).At(9, -9)
                + Tree(6, Purple.Mix(Pink, 0.5f)).At(-12, 16),
            Prop.Repeat(9, index => Bush(index).At(0, 9.6f).Turn(y: index * 13 - 62)),
            Prop.Repeat(
                4,
                index => Bench().At(0, TerraceRadius - 0.6f, 180).Turn(y: 126 + index * 26 + index / 2 * 30)
            ),
            LampPost().At(0, -7).Row(2, 3.2f) + Arbour(7).At(0, -11)
        );
    }

    /// <summary>An arch hung with wisteria and a lantern.</summary>
    private static Prop Arbour(int seed)
    {
        const float reach = 1.36f;
        const float spring = 2.5f;
        var dice = new Dice(seed);
        Vector3[] arc =
        [
            .. Outline.Arc(reach, 0, 180, 14).Select(point => new Vector3(point.X, spring + point.Y * 0.85f, 0)),
        ];
        // Draws from the arbour's one Dice in a fixed order, so an extra draw here changes the
        // sprays that follow as well.
        Shape Spray(Vector3 at) =>
            (
                Sphere(dice.Between(0.17f, 0.25f), 6).Faceted().Paint(Leaf.Mix(Lime, dice.Between(0, 0.6f)))
                + Cone(0.085f, 0.36f, 0, 5)
                    .Turn(z: 180)
                    .Move(dice.Within(0.1f), -0.22f, -0.14f)
                    .Paint(Purple.Mix(Pink, dice.Between(0.1f, 0.8f)))
            ).Move(at);

        var lantern =
            Rod(Vector3.Zero, new(0, -0.3f, 0), 0.008f, 4).Paint(Ink)
            + Sphere(0.13f, 10).Move(0, -0.42f, 0).Paint(Yellow.Mix(Paper, 0.4f).Glowing);
        // The two posts stand 2.72 apart to meet the ends of the arc at 1.36 on either side. The
        // lantern hangs from arc[7], near the crown, so that index and the 14 given to Outline.Arc
        // must change together.
        return Cylinder(0.05f, spring, 8).Above().Paint(White).Solid().Row(2, 2 * reach)
            + Tube(arc, 0.04f, 6).Paint(White)
            + Merge(arc.Select(Spray))
            + lantern.Move(arc[7] - Axis.Up * 0.1f);
    }

    private static Shape OwlBody() =>
        Sphere(0.27f, 12).Scale(1, 1.25f, 0.95f).Above().Paint(Walnut)
        + Sphere(0.2f, 10).Scale(1, 1.25f, 0.8f).Move(0, 0.3f, 0.12f).Paint(Birch)
        + Sphere(0.1f, 8).Scale(0.8f, 2.4f, 1.7f).Move(0.24f, 0.3f, -0.03f).AndMirror().Paint(Bark);

    private static Shape OwlHead()
    {
        // Each sphere reaches further forward than the one around it, at about 0.053, 0.08 and
        // 0.094, or the pupil would be hidden inside the yellow.
        var eye =
            Sphere(0.105f, 12).Scale(1, 1, 0.5f).Paint(Paper)
            + Sphere(0.06f, 10).Move(0, 0, 0.02f).Paint(Yellow.Glowing)
            + Sphere(0.034f, 8).Move(0, 0, 0.06f).Paint(Ink);
        var tuft = Cone(0.06f, 0.16f, 0, 5).Turn(z: -20).Move(0.16f, 0.2f, 0).Paint(Bark);
        return Sphere(0.23f, 12).Scale(1.1f, 0.9f, 1).Paint(Walnut)
            + (eye.Move(0.1f, 0.01f, 0.19f) + tuft).AndMirror()
            + Cone(0.035f, 0.1f, 0, 5).Turn(x: 140).Move(0, -0.07f, 0.24f).Paint(Orange);
    }
}
