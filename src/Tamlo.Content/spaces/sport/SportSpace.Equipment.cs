/*
 * Models the standing equipment of the sports ground and merges it into one prop. Equipment is the
 * way in: it calls the small builders, which model their pieces round their own origins, and sets
 * the results out on the ground. Places on the track and the court come from constants shared with
 * the painted surfaces, so paint and equipment move together. StandSeats is shared as well,
 * between the chairs drawn here and the seat system that Make sets up.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;
using static Tamlo.Art.Shape;

namespace Tamlo.Content;

public static partial class SportSpace
{
    private const int Tiers = 3;
    private const float TierRise = 0.26f;
    private const float TierDepth = 1.6f;
    private const float StandFront = 16.4f;

    /// <summary>
    /// Twelve places to a tier, tier by tier, an order that Grandstand counts on when it divides
    /// the index by 12. Since place - 5.5 is never zero, CopySign pushes either half 0.6 outwards
    /// and opens an aisle: places 5 and 6 land at x -1.075 and 1.075.
    /// </summary>
    private static IEnumerable<(Vector3 Position, float Heading)> StandSeats =>
        from tier in Enumerable.Range(0, Tiers)
        from place in Enumerable.Range(0, 12)
        let x = (place - 5.5f) * 0.95f + MathF.CopySign(0.6f, place - 5.5f)
        select (new Vector3(x, (tier + 1) * TierRise, StandFront + tier * TierDepth + 1.2f), 180f);

    private static Prop Equipment()
    {
        // What stands on both sides is placed once, at positive x, and Equipment adds the mirrored
        // half.
        var half = Prop.Merge(
            Goal().At(14.4f, 0, -90),
            Floodlight().At(21, 15.5f, -130) + Floodlight().At(24, -13.5f, -55),
            Prop.Repeat(4, index => Flag(Bright(index)).At(9.5f + index * 2.6f, 16.6f)),
            Tree(2, Pink).At(11, 24) + Tree(5).Scale(1.2f).At(18, 22),
            Bench(2).At(6.4f, -24, -90) + LampPost().At(6.5f, -26.5f) + Bush(1).At(6, -29.6f)
        );
        return Prop.Merge(
            half + half.Mirror(),
            Grandstand(),
            (Hoop().At(7.9f, 0, -90) + Hoop().At(-7.9f, 0, 90)).Move(Court),
            FinishArch().At(Straight - 2, -InnerRadius - Lanes * LaneWidth / 2, 90),
            Repeat(3, index => Hurdle().Row(2, LaneWidth).At(index * 4 - 2.5f, -InnerRadius - LaneWidth, 90)),
            Repeat(6, index => Marker().At(4 + index * 1.3f, index % 2 - 5)),
            Podium().At(-12, -18.5f, 150),
            Tree(3).At(-17, -24) + Tree(4, Orange).At(-11, -28) + Flowers(Yellow).Scale(2).At(-8.6f, -21)
        );
    }

    private static Prop Grandstand()
    {
        const float width = 15;
        var depth = Tiers * TierDepth;
        // Each step runs from its own front to the full depth, so the tiers are nested blocks
        // without gaps behind them. The 0.001 margin lets the top face be recognised in spite of
        // rounding.
        var steps = Prop.Repeat(
            Tiers,
            tier =>
                Box(new(-width / 2, 0, tier * TierDepth), new(width / 2, (tier + 1) * TierRise, depth), 0.02f)
                    .PaintFaces(at => at.Y > (tier + 1) * TierRise - 0.001f ? Stone : Navy)
                    .Solid()
        );
        var posts = Prop.Repeat(
            2,
            end =>
                Cylinder(0.11f, 4.7f, 10).Above().Paint(White).Solid().At(width / 2 - 0.2f, 0.6f + end * (depth - 0.8f))
        );
        var canopy = Repeat(
            10,
            strip =>
                Box(1.56f, 0.08f, depth - 0.1f)
                    .Turn(x: 4)
                    .Move((strip - 4.5f) * 1.56f, 4.8f, depth / 2 + 0.4f)
                    .Paint(strip % 2 == 0 ? Coral : White)
        );
        var fascia = Box(width + 0.7f, 0.9f, 0.1f, 0.03f).Move(0, 5.05f, 0.37f).Paint(Navy);
        var back = Box(width, 1.3f, 0.16f, 0.03f).Above().At(0, depth).Paint(Teal).Solid();
        // These places are already measured on the ground, so the chairs are merged after the
        // stand has moved to StandFront; inside that move they would be shifted twice. Integer
        // division gives a tier one colour: index 13 becomes 1, and so Bright(2).
        var chairs = StandSeats.Select(
            (seat, index) => Props.Chair(Bright(index / 12 * 2)).Shape.Turn(y: 180).Move(seat.Position)
        );
        return (
                steps
                + posts
                + posts.Mirror()
                + canopy
                + fascia
                + back
                + Bunting(7).Row(2, 7.2f).TwoSided().Move(0, 4.55f, 0.4f)
            ).At(0, StandFront) + Merge(chairs);
    }

    /// <summary>Its mouth is towards +Z.</summary>
    private static Prop Goal()
    {
        Vector3[] side = [new(0, 2, 0), new(0, 2, -0.6f), new(0, 0, -1.4f)];
        var frame =
            Tube([new(-2.4f, 0, 0), new(-2.4f, 2, 0)], 0.06f).AndMirror()
            + Rod(new(-2.46f, 2, 0), new(2.46f, 2, 0), 0.06f);
        // Seventeen strands 0.3 apart span 4.8, from post to post. Dividing by 7f keeps the
        // fraction, so the eight rods run from the top of the slope right down to the ground.
        var net =
            Tube(side, 0.012f, 3).Row(17, 0.3f)
            + Repeat(
                8,
                row => Rod(new(-2.4f, 0, 0), new(2.4f, 0, 0), 0.012f, 3).Move(Vector3.Lerp(side[1], side[2], row / 7f))
            );
        return (Prop)(frame + net).Paint(White) + Block.Between(new(-2.4f, 0, -1.4f), new(2.4f, 2, -1.1f));
    }

    /// <summary>
    /// The net's strand is repeated round the origin and only then moved out to the ring; the other
    /// way round, the copies would circle the post.
    /// </summary>
    private static Prop Hoop() =>
        Cylinder(0.14f, 1.7f, 10, 0.03f).Above().Paint(Red).Solid()
        + Tube(Curve.Bent(0.4f, new(0, 0, 0), new(0, 3.3f, 0), new(0, 3.3f, 0.9f)), 0.07f).Paint(Navy)
        + Box(1.7f, 1.05f, 0.06f, 0.02f).Move(0, 3.35f, 0.93f).Paint(White).Solid()
        + Loop(Outline.Rounded(0.6f, 0.45f, 0.01f, 1), 0.05f).Move(0, 3.25f, 0.965f).Paint(Red)
        + Torus(0.24f, 0.018f, 16, 5).Move(0, 3, 1.22f).Paint(Orange)
        + Rod(new(0.23f, 3, 0), new(0.13f, 2.6f, 0.06f), 0.008f, 3).Around(12).At(0, 1.22f).Paint(White);

    private static Prop Floodlight()
    {
        var lamps = Repeat(2, row => Disc(0.26f, 10).Row(4, 0.62f).Move(0, row * 0.62f - 0.31f, 0.16f))
            .Paint(Lamplight);
        return Cone(0.22f, 11, 0.1f, 8).Above().Paint(Stone).Solid()
            + (Box(2.7f, 1.45f, 0.3f, 0.05f).Paint(Navy) + lamps).Turn(x: 22).Move(0, 11.3f, 0.1f);
    }

    private static Prop FinishArch()
    {
        var post = Box(0.3f, 3, 0.3f, 0.05f).Above().Paint(White).Solid();
        return post.Row(2, Lanes * LaneWidth + 0.9f)
            + Box(Lanes * LaneWidth + 1.4f, 0.75f, 0.3f, 0.06f).Above(2.98f).Paint(Red);
    }

    /// <summary>
    /// The cloth has several columns because only its vertices can bend. The sine is zero at x 0,
    /// which keeps that edge on the pole.
    /// </summary>
    private static Shape Flag(Tint tint) =>
        Cylinder(0.04f, 6, 6).Above().Paint(White)
        + Sheet([0, 0.3f, 0.6f, 0.9f, 1.2f, 1.5f], [5, 5.9f])
            .Warp(at => at with { Z = 0.12f * MathF.Sin(at.X * 5) })
            .TwoSided()
            .Paint(tint);

    private static Shape Hurdle() =>
        Tube([new(0.45f, 0.02f, -0.4f), new(0.45f, 0.02f, 0), new(0.45f, 0.6f, 0)], 0.02f, 5).AndMirror().Paint(Navy)
        + Repeat(
            5,
            band => Box(0.19f, 0.09f, 0.03f).Move((band - 2) * 0.19f, 0.62f, 0).Paint(band % 2 == 0 ? White : Blue)
        );

    private static Shape Marker() =>
        (Cone(0.12f, 0.36f, 0.02f, 10).Above() + Box(0.3f, 0.03f, 0.3f).Above()).Paint(Orange);

    private static Prop Podium()
    {
        // The medal lies 5 mm before the front face, which is at 0.55, so that the two don't
        // coincide.
        static Prop Step(float x, float height, Tint medal) =>
            (
                Box(1.1f, height, 1.1f, 0.02f).Above().Paint(White).Solid()
                + Disc(0.1f).Move(0, height - 0.14f, 0.555f).Paint(medal)
            ).At(x, 0);

        return Step(0, 0.78f, Yellow) + Step(1.1f, 0.52f, Stone) + Step(-1.1f, 0.26f, Terracotta);
    }
}
