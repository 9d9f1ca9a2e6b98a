/*
 * Builds scenery from simple solids, turned profiles and bent sheets, each piece standing on the
 * ground about the origin for the caller to place. The builders are independent and keep no state
 * between calls. Those that return a Prop also carry blocks that stop people, often simpler than
 * what is seen; those that return a Shape are only looks.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>What stands in the open landscapes.</summary>
public static class Landmarks
{
    public static Prop Bandstand()
    {
        var floor = Cylinder(3.2f, 0.2f, 8).Above().Paint(Stone) + Cylinder(2.9f, 0.22f, 8).Above().Paint(Oak);
        var post = Cylinder(0.1f, 3.1f, 8).Above().Paint(White).Solid().At(0, 2.7f);
        var roof =
            Lathe([(0, 3.1f), (3.5f, 3.1f), (3.5f, 3.25f), (1.3f, 4.1f), (0, 5.2f)], 8).Faceted().Paint(Teal)
            + Sphere(0.18f).Move(0, 5.25f, 0).Paint(Brass);
        // The block's top is level with the oak at 0.22, so people stand on the boards and not in
        // them. The roof has no block.
        return Prop.Repeat(8, side => post.Turn(y: side * 45))
            + floor
            + roof
            + Block.Between(new(-2.3f, 0, -2.3f), new(2.3f, 0.22f, 2.3f));
    }

    public static Shape Pond(float radius)
    {
        var dice = new Dice(5);
        // Steps of 47 degrees put the seventh pad at 282, short of a full turn, so no two pads
        // share a direction and they can't overlap however far out the dice put them.
        var pads = Repeat(
            7,
            pad => Cylinder(0.3f, 0.02f, 9).At(0, dice.Between(0.3f, 0.8f) * radius).Turn(y: pad * 47)
        );
        var bank = Repeat(
            26,
            stone => Props.Rock(dice.Between(0.3f, 0.55f)).Shape.At(0, radius).Turn(y: stone * 360f / 26)
        );
        return Cylinder(radius, 0.08f, 26).Paint(Blue.Mix(Mint, 0.3f).Glossy)
            + pads.Move(0, 0.05f, 0).Paint(Leaf)
            + bank;
    }

    public static Prop Column(float height)
    {
        // The profile climbs from the foot to the flared top, so the height must be more than 1.2
        // for the shaft to rise between 0.3 and height - 0.9. It stops 0.2 short, and the slab
        // makes up the rest.
        var shaft = Lathe(
            [(0.6f, 0), (0.6f, 0.3f), (0.45f, 0.3f), (0.4f, height - 0.9f), (0.65f, height - 0.2f), (0, height - 0.2f)],
            14
        );
        var bands = Repeat(
            3,
            band =>
                Cylinder(0.44f, 0.14f, 14).Move(0, height - 1.1f - band * 0.22f, 0).Paint(band == 1 ? Terracotta : Teal)
        );
        return (shaft + Box(1.2f, 0.2f, 1.2f, 0.03f).Above(height - 0.2f)).Paint(Cream).Solid() + bands;
    }

    /// <summary>
    /// The tip starts at 6.6, where the shaft ends, and with the same radius of 0.45, so the two
    /// slopes join without a step. Both get the same turn of 45 degrees to line up with the square
    /// base.
    /// </summary>
    public static Prop Obelisk() =>
        (
            (Box(1.6f, 0.6f, 1.6f, 0.05f).Above() + Cone(0.7f, 6, 0.45f, 4).Turn(y: 45).Above(0.6f).Faceted()).Paint(
                Terracotta.Mix(Sand, 0.5f)
            ) + Cone(0.45f, 0.7f, 0, 4).Turn(y: 45).Above(6.6f).Faceted().Paint(Brass)
        ).Solid();

    /// <summary>
    /// Twelve courses narrow to a point, light and dark by turns. With a height of 24, a face 5 up
    /// gives 2.5, cut to course 2, which is light.
    /// </summary>
    public static Shape Pyramid(float height) =>
        Lathe(Enumerable.Range(0, 13).Select(course => (height * 1.15f * (1 - course / 12f), height * course / 12)), 4)
            .Faceted()
            .PaintFaces(at => Sand.Mix(Orange, 0.25f).Shade((int)(at.Y / height * 12) % 2 == 0 ? 1 : 0.88f));

    public static Prop Palm()
    {
        var top = new Vector3(0.7f, 5, 0);
        var trunk = Tube(Curve.Bow(Vector3.Zero, new(0, 3, 0), top), along => 0.2f - 0.07f * along).Paint(Bark);
        // A flat strip bent into a leaf: it is 0.04 to each side at both ends and 0.44 halfway,
        // rises to about 0.34 a third of the way out, then falls to -0.9 at the tip. The edges
        // droop by 0.14. Leaves are seen from below too, hence both sides.
        var frond = Sheet([-1, 0, 1], [0, 0.25f, 0.5f, 0.75f, 1])
            .Warp(at =>
                new(
                    at.X * (0.04f + 0.4f * MathF.Sin(at.Y * MathF.PI)),
                    at.Y * (2 - 2.9f * at.Y) - 0.14f * MathF.Abs(at.X),
                    at.Y * 2.4f
                )
            )
            .TwoSided();
        var crown = frond.Around(7).Paint(Leaf) + frond.Turn(x: -25).Turn(y: 25).Scale(0.8f).Around(5).Paint(Lime);
        // Only the lowest 3 of the trunk stop people; the leaning top and the leaves do not.
        return (Prop)(trunk + crown.Move(top)) + Block.Between(new(-0.2f, 0, -0.2f), new(0.2f, 3, 0.2f));
    }

    /// <summary>
    /// The floor lies 0.03 up so that level ground beneath doesn't show through it. Distance from
    /// the middle tells the dark floor from the lighter slopes.
    /// </summary>
    public static Shape Crater(float radius, Tint dust) =>
        Lathe([(radius * 1.3f, 0), (radius, radius * 0.13f), (radius * 0.75f, 0.03f), (0, 0.03f)], 14)
            .Faceted()
            .PaintFaces(at => dust.Shade(at.Length() < radius * 0.7f ? 0.6f : 1.05f));

    public static Prop Dome(float radius)
    {
        // The cosine of 90 degrees can round to just below 0, and Max keeps the top point on the
        // axis. The arc's rings end at 0.31 and 0.59 of the radius, so these limits pick the
        // second ring as the blue one.
        var shell = Lathe(Outline.Arc(radius, 0, 90, 5).Select(point => (MathF.Max(0, point.X), point.Y)), 14)
            .Faceted()
            .PaintFaces(at => at.Y / radius is > 0.32f and < 0.58f ? Blue.Glossy : White);
        var airlock =
            Box(1.8f, 2.4f, 2, 0.25f).Above().Paint(White) + Box(1.1f, 1.9f, 2.1f, 0.1f).Above(0.1f).Paint(Orange);
        var inside = radius * 0.8f;
        return airlock.At(0, radius - 0.4f).Solid()
            + shell
            + Cylinder(radius + 0.1f, 0.4f, 14).Above().Paint(Orange)
            + Block.Between(new(-inside, 0, -inside), new(inside, inside, inside));
    }

    public static Prop SolarPanel()
    {
        // Gaps of 0.04 part the cells, and the backing shows 0.07 beyond them on each side. Being
        // thicker than the backing, they stand 0.01 proud of it.
        var cells = Repeat(3, row => Box(0.6f, 0.06f, 0.5f).Row(4, 0.64f).At(0, (row - 1) * 0.54f))
            .Paint(Blue.Shade(0.4f).Glossy);
        var panel = cells + Box(2.66f, 0.04f, 1.72f).Paint(Steel);
        return Cylinder(0.06f, 1.2f).Above().Paint(Steel).Solid() + panel.Turn(x: 35).Move(0, 1.25f, 0);
    }

    /// <summary>Land that rises beyond a level circle, in dunes or in crags. Only to look at.</summary>
    public static Shape Ridges(float radius, Tint tint, float roughness) =>
        Lathe(Enumerable.Range(0, 9).Reverse().Select(ring => (radius + ring * ring * 3f, 0f)), 40)
            .Warp(
                at =>
                {
                    // Heights are still 0 here, so this is the level distance past the inner
                    // circle. It is 0 on that circle, where the land therefore meets level ground
                    // without a step.
                    var beyond = MathF.Max(0, at.Length() - radius);
                    var roll = 1 + 0.5f * MathF.Sin(at.X / 17) + 0.4f * MathF.Cos(at.Z / 13) + roughness * Dice.At(at);
                    // The lower limit of 0.1 keeps the land rising even where the waves and
                    // roughness add up to less than nothing.
                    return at with { Y = beyond * 0.05f * MathF.Max(0.1f, roll) };
                },
                crease: 1
            )
            .Paint(tint.Shade(0.9f));
}
