/*
 * Grows plants, rocks, a fence and a lamp post from simple shapes. Where a seed is taken, one Dice
 * made from it supplies the rolls in order, so adding, dropping or reordering a roll changes those
 * after it. Leaves, boughs and clumps are built towards +Z, then turned about Y to spread them
 * round the middle. Plant, Tree, Fir and LampPost make only the pot, trunk or post solid, so
 * foliage does not block.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

public static partial class Props
{
    /// <summary>A broad-leaved plant in a pot, about 1.5 m high. At a quarter of that it suits a sill.</summary>
    public static Prop Plant(Tint pot, int seed = 0, int leaves = 12)
    {
        var dice = new Dice(seed);
        Shape Frond(int index)
        {
            // This runs from 0 for the first leaf, tall and nearly upright, to 1 for the last,
            // which is lower, further out and flatter.
            var age = index / (leaves - 1f);
            var tip = new Vector3(0, float.Lerp(1.15f, 0.6f, age), float.Lerp(0.04f, 0.2f, age));
            var stem = Tube(Curve.Bow(new(0, 0.36f, 0.03f), new(0, tip.Y * 0.8f, 0.04f), tip, 2), 0.009f, 3)
                .Paint(Pine);
            var blade = Blade(Leaf.Mix(Lime, dice.Between(0, 0.45f))).Scale(dice.Between(0.42f, 0.54f));
            // Steps of 137.5 degrees go 0, 137.5, 275, 52.5 and so on, so no two of a dozen leaves
            // share a direction.
            return (stem + blade.Turn(x: float.Lerp(-72, -22, age)).Move(tip)).Turn(y: index * 137.5f + seed * 50);
        }
        var vessel = Lathe(
            [(0, 0), (0.16f, 0), (0.22f, 0.34f), (0.235f, 0.34f), (0.235f, 0.42f), (0.2f, 0.42f), (0.2f, 0.37f)],
            12
        );
        return vessel.Paint(pot).Solid()
            + Disc(0.205f, 12).Turn(x: -90).Move(0, 0.38f, 0).Paint(Soil)
            + Repeat(leaves, Frond);
    }

    /// <summary>About 5.5 m high, and another for each seed.</summary>
    public static Prop Tree(int seed = 0, Tint? foliage = null)
    {
        var dice = new Dice(seed);
        // A given foliage skips this roll, so the same seed then yields other bough sizes and
        // heights than it does without one.
        var green = foliage ?? Leaf.Mix(Lime, dice.Between(0.1f, 0.7f));
        var trunk = Lathe([(0.32f, 0), (0.2f, 0.4f), (0.15f, 3)], 6).Paint(Bark);
        var bough = Rod(new(0, 1.7f, 0), new(0, 3, 0.9f), 0.08f, 4).Paint(Bark);
        Shape Side(int index) =>
            (bough + Clump(dice.Between(0.95f, 1.25f), green).Move(0, dice.Between(3, 3.6f), 1.1f)).Turn(
                y: index * 120 + seed * 47
            );

        return trunk.Solid() + Clump(1.5f, green).Move(0, 4.2f, 0) + Repeat(3, Side);
    }

    /// <summary>About 6 m high.</summary>
    public static Prop Fir()
    {
        // The bases are at 1, 2.4 and 3.8 and the tips at 3.5, 4.7 and 5.9, so each tier hides the
        // tip of the one below.
        var tiers = Repeat(
            3,
            tier => Cone(1.7f - tier * 0.42f, 2.5f - tier * 0.2f, sides: 7).Above(1 + tier * 1.4f).Turn(y: tier * 25)
        );
        return Lathe([(0.24f, 0), (0.18f, 1.1f)], 5).Paint(Bark).Solid()
            + tiers.Faceted().Paint(at => Pine.Mix(Leaf, at.Y / 7));
    }

    public static Prop Bush(int seed = 0)
    {
        var dice = new Dice(seed);
        var green = Leaf.Mix(Lime, dice.Between(0, 0.4f));
        return Repeat(
                3,
                index => Clump(dice.Between(0.42f, 0.62f), green).Move(0, 0.36f, 0.35f).Turn(y: index * 120 + seed * 31)
            )
            .Solid();
    }

    /// <summary>
    /// The centre is raised by less than half the height, so a rock of radius 0.5 sinks about 0.225
    /// into the ground.
    /// </summary>
    public static Prop Rock(float radius = 0.5f) =>
        Clump(radius, Stone).Scale(1.2f, 0.7f, 1).Move(0, radius * 0.25f, 0).Solid();

    /// <summary>A patch about a metre across.</summary>
    public static Shape Flowers(Tint tint, int seed = 0)
    {
        var dice = new Dice(seed);
        var bloom =
            Cone(0.01f, 0.05f, 0.07f, 5).Paint(tint) + Disc(0.025f, 5).Turn(x: -90).Move(0, 0.028f, 0).Paint(Yellow);
        var flower = Lathe([(0.014f, 0), (0.005f, 0.3f)], 3).Paint(Leaf) + bloom.Move(0, 0.31f, 0);
        return Repeat(
            7,
            index =>
                flower.Scale(dice.Between(0.7f, 1.3f)).Turn(x: 14).At(0, dice.Between(0.1f, 0.5f)).Turn(y: index * 137)
        );
    }

    /// <summary>Pickets along X.</summary>
    public static Prop Fence(float length)
    {
        // The count rounds down and the spacing stretches to fit: a length of 2 gives 6 pickets
        // 0.333 apart, with half a gap left at either end.
        var count = (int)(length / 0.3f);
        var picket = Drawings.Figure(White, (-0.06f, 0), (0.06f, 0), (0.06f, 0.9f), (0, 1), (-0.06f, 0.9f)).TwoSided();
        var rails = Repeat(2, index => Box(length, 0.07f, 0.04f).Move(0, 0.3f + index * 0.4f, -0.025f))
            .Paint(White.Shade(0.8f));
        return (picket.Row(count, length / count) + rails).Solid();
    }

    public static Prop LampPost()
    {
        var post = Lathe([(0.11f, 0), (0.09f, 0.5f), (0.045f, 0.6f), (0.035f, 2.9f), (0.11f, 3)], 8).Paint(Navy);
        return post.Solid()
            + Cone(0.1f, 0.32f, 0.17f, 6).Above(3).Paint(Lamplight)
            + Cone(0.23f, 0.16f, sides: 6).Above(3.32f).Paint(Navy);
    }

    /// <summary>A lumpy ball, lighter on top.</summary>
    private static Shape Clump(float radius, Tint tint) =>
        Sphere(radius, 8)
            .Warp(at => at * (1 + 0.13f * Dice.At(at)), crease: 1)
            .Paint(at => tint.Shade(0.85f + 0.25f * at.Y / radius));

    /// <summary>A leaf of length 1 that reaches along +Z and droops, folded along its rib.</summary>
    private static Shape Blade(Tint tint) =>
        Sheet([-1, 0, 1], [0, 0.27f, 0.66f, 1])
            .Paint(at => tint.Shade(at.X == 0 ? 0.7f : 1))
            .Warp(at =>
            {
                // The sine is 0 at both ends, so the leaf narrows to a point at stem and tip.
                var across = at.X * 0.33f * float.SinPi(at.Y);
                // The edges rise with their distance from the rib, which makes the fold. Squaring
                // the length gathers the droop towards the tip, which ends 0.35 down.
                return new(-across, MathF.Abs(across) * 0.35f - at.Y * at.Y * 0.35f, at.Y);
            })
            .TwoSided();
}
