/*
 * Sets the temple's colours and builds its room, wall paintings, furniture and gate from plain
 * solids and flat cut-outs. Larger pieces reuse smaller ones: the frieze serves both the walls of
 * a hall and the pylon, and the winged sun crowns the gateway. Flat layers are set a little in
 * front of one another, since paint in one plane would flicker. Where a piece is made solid, it is
 * often only its main body, so trimmings stop nobody.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>What the temple is built and furnished with.</summary>
public static class TempleStones
{
    public static readonly Tint Sandstone = Sand.Mix(Orange, 0.2f);
    public static readonly Tint Lapis = Navy.Mix(Blue, 0.2f);

    private static Tint Gold => TempleFigures.Gold;

    /// <summary>
    /// Tiles are stretched to fill the room with whole ones: a width of 7.5 gets 7 tiles of about
    /// 1.07.
    /// </summary>
    public static Interior Hall(float width, float depth, float height, Tint dado) =>
        new(width, depth, height)
        {
            Floor = Floorings.Tiles(Sandstone.Shade(0.8f), Sandstone.Shade(0.62f), 1),
            Walls = Sandstone,
            Dado = dado,
            Trim = Yellow.Shade(0.8f),
            Ceiling = Lapis,
        };

    /// <summary>Painted signs round all the walls, and stars on the ceiling.</summary>
    public static Prop Paintings(Interior hall)
    {
        var dice = new Dice(3);
        var star = Polygon(Outline.Star(0.17f, 0.06f)).Turn(x: 90).Paint(Yellow.Glowing);
        // The stars hang 0.02 below the ceiling, facing down, and their centres keep 0.5 away from
        // the walls.
        var stars = Repeat(
            60,
            _ => star.Move(dice.Within(hall.Width / 2 - 0.5f), hall.Height - 0.02f, dice.Within(hall.Depth / 2 - 0.5f))
        );
        return Prop.Merge(
                from wall in Enum.GetValues<Wall>()
                select hall.On(
                    wall,
                    0,
                    hall.Height - 0.75f,
                    Frieze(wall is Wall.Front or Wall.Back ? hall.Width : hall.Depth)
                )
            ) + stars;
    }

    /// <summary>
    /// Made upright about its own middle and facing +Z, so it can be hung on a wall as it is.
    /// </summary>
    public static Shape Frieze(float length)
    {
        Shape[] signs =
        [
            Disc(0.17f, 12).Paint(Red),
            Drawings.Figure(Teal, (-0.18f, -0.2f), (0.18f, -0.2f), (0, 0.2f)),
            Panel(0.08f, 0.42f).Row(3, 0.14f).Paint(Lapis),
            Disc(0.2f, 10).Scale(1, 0.5f, 1).Paint(Lapis) + Disc(0.06f, 8).Move(0, 0, 0.01f).Paint(Cream),
            Polygon(Outline.Star(0.21f, 0.08f)).Paint(Terracotta),
        ];
        // Signs stand 0.6 apart, and the part of the length that is left over is shared between
        // the ends. A length of 6.3 gives 10 signs, centred from -2.7 to 2.7.
        var (count, rule) = ((int)(length / 0.6f), Panel(length, 0.07f).Paint(Teal));
        // Squaring the position makes the order look irregular without dice: it runs 0, 1, 4, 2,
        // 2, 4, 1 and then repeats. The last move brings the whole strip 0.02 off the wall behind
        // it.
        return (
            Repeat(count, at => signs[at * at % 7 % signs.Length].Move((at - (count - 1) / 2f) * 0.6f, 0, 0))
            + rule.Move(0, 0.34f, 0)
            + rule.Move(0, -0.34f, 0)
        ).Move(0, 0, 0.02f);
    }

    /// <summary>
    /// The shaft runs 0.02 into the upper cap, whose top is exactly at the given height, so things
    /// can be stood there. The band is 0.01 wider than the shaft on each side, which keeps it
    /// visible.
    /// </summary>
    public static Prop Pedestal(float height, float width = 0.7f)
    {
        var cap = Box(width, 0.12f, width, 0.02f).Paint(Cream);
        var shaft = Box(width - 0.14f, height - 0.1f, width - 0.14f).Above().Paint(Sandstone);
        var band = Box(width - 0.12f, 0.09f, width - 0.12f).Above(height - 0.32f).Paint(Teal);
        return (cap.Above() + shaft + band + cap.Above(height - 0.12f)).Solid();
    }

    /// <summary>Its coals are 1.25 m up.</summary>
    public static Prop Brazier() =>
        Lathe([(0.3f, 0), (0.08f, 0.15f), (0.06f, 0.95f), (0.3f, 1.1f), (0.38f, 1.28f), (0.32f, 1.28f)], 10)
            .Paint(Walnut.Glossy)
            .Solid() + Cylinder(0.33f, 0.04f, 10).Move(0, 1.25f, 0).Paint(Orange.Glowing);

    public static Shape WingedSun()
    {
        // Each lower row is shorter and set further in, so that all the inner ends fall near X =
        // 0.24, where the disc of radius 0.32 hides them. The outer ends step back from 1.75 to
        // 1.04.
        var wing = Repeat(
            3,
            row =>
                Box(1.5f - row * 0.35f, 0.13f, 0.06f, 0.02f)
                    .Move(1 - row * 0.18f, 0.14f - row * 0.15f, 0)
                    .Paint(row == 1 ? Teal : Gold)
        );
        return wing.AndMirror() + Cylinder(0.32f, 0.12f, 18).Turn(x: 90).Paint(Red.Glossy);
    }

    /// <summary>Posts and a lintel round an opening 2.4 m wide and 3 m high.</summary>
    public static Prop Gateway()
    {
        // Posts 0.5 wide with their middles 2.9 apart leave the opening of 2.4. Only they are
        // solid, so the way between them stays free.
        var post = Box(0.5f, 3, 0.6f, 0.04f).Above().Paint(Cream).Solid();
        return post.Row(2, 2.9f)
            + Box(3.8f, 0.6f, 0.7f, 0.05f).Above(3).Paint(Cream)
            + WingedSun().Move(0, 3.3f, 0.37f);
    }

    /// <summary>It reaches along +X from its hinge.</summary>
    public static Shape DoorLeaf(float width) =>
        (
            Box(width, 3, 0.14f, 0.02f).Above().Paint(Teal.Shade(0.6f))
            + Repeat(4, at => Box(width - 0.2f, 0.1f, 0.18f, 0.02f).Move(0, 0.45f + at * 0.7f, 0)).Paint(Gold)
        ).Move(width / 2, 0, 0);

    /// <summary>One of the two sloping towers beside a temple's gate.</summary>
    public static Prop Pylon()
    {
        // Above comes before Warp because the narrowing is reckoned from the ground: at the top,
        // 7.5 up, the width of 7 has shrunk by 12 percent to 6.16.
        var tower = Box(7, 7.5f, 2).Above().Warp(at => at with { X = at.X * (1 - at.Y * 0.016f) }).Paint(Sandstone);
        var cornice = Box(6.8f, 0.5f, 2.5f, 0.12f).Above(7.5f).Paint(Cream);
        // The front of the tower is at Z = 1, and the frieze brings its own small gap. At that
        // height the tower is still about 6.2 wide, enough for a frieze of 6.
        return tower.Solid() + cornice + Frieze(6).Move(0, 6.7f, 1) + Box(7.1f, 0.7f, 2.1f).Above().Paint(Terracotta);
    }

    /// <summary>
    /// Built lying flat, so that Around can spread the rays about the upright axis, and then stood
    /// up as a whole. The rays begin 0.025 outside the disc and end at 1.075.
    /// </summary>
    public static Shape RayedDisc(Tint tint) =>
        (Cylinder(0.6f, 0.1f, 24) + Cone(0.13f, 0.45f, 0, 4).Turn(x: 90).Move(0, 0, 0.85f).Around(10))
            .Turn(x: 90)
            .Paint(tint);

    /// <summary>
    /// The crescent is what remains of the bright disc once a smaller one in the background's
    /// colour covers it, off centre. The order in Z matters: the covering disc must be the
    /// foremost.
    /// </summary>
    public static Shape Moon() =>
        Disc(1.25f, 28).Move(0, 0, 0.03f).Paint(Lapis)
        + Disc(0.95f, 28).Move(0, 0, 0.05f).Paint(PaleBlue.Mix(White, 0.6f).Glowing)
        + Disc(0.76f, 28).Move(0.36f, 0.16f, 0.07f).Paint(Lapis);

    /// <summary>Rings of light, one inside another, that fill a <see cref="Gateway"/>.</summary>
    public static Shape Whirl(Tint tint) =>
        Panel(2.4f, 3).Paint(tint.Shade(0.06f).Glowing)
        + Repeat(
            7,
            ring =>
                Disc(1.15f - ring * 0.16f, 24)
                    .Scale(1, 1.25f, 1)
                    .Move(0, 0, 0.005f * (ring + 1))
                    .Paint(tint.Shade(0.2f).Mix(tint.Mix(White, 0.7f), ring * ring / 36f).Glowing)
        );
}
