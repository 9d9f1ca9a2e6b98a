/*
 * Models the larger pieces of a laboratory and what hangs on its walls. Standing pieces have their
 * foot at y = 0; the shelf, splashback, safety point and coat take the wall as z = 0 and reach
 * towards +Z. Cupboards, bottles, tiles and sockets are counted from the width asked for, by
 * rounding or cutting off, so the spacing or the margin takes up what is left. FumeHood builds on
 * Workbench, and the shelf is filled by Reagents.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

public static partial class Labware
{
    /// <summary>
    /// Both the default height of Workbench and the lift of FumeHood's cabinet, which relies on
    /// that default.
    /// </summary>
    public const float BenchHeight = 0.92f;

    private static readonly Tint Worktop = Tint.Hex(0x62809B);

    /// <summary>Cupboards and drawers under a resin top.</summary>
    public static Prop Workbench(float width, float depth, Tint doors, float height = BenchHeight)
    {
        // Units are about 0.6 m wide. A width of 1.5 gives 2.5, which rounds to the even 2, so
        // each is 0.72 wide. The width must be over 0.3, since less rounds to no units and the
        // next line divides by them.
        var units = (int)MathF.Round(width / 0.6f);
        // The units share the width less 3 cm at either end. The front is the cupboard's front
        // face, and doors centred on it stand out by half their thickness.
        var (unit, front) = ((width - 0.06f) / units, depth / 2 - 0.04f);
        // Heights count down from the top. At 0.92 the doors fill 0.12 to 0.7 and the drawers 0.72
        // to 0.86, which leaves 2 cm gaps between them and under the worktop at 0.88.
        var fronts =
            Box(unit - 0.02f, height - 0.34f, 0.02f).Above(0.12f).At(0, front).Paint(doors)
            + Box(unit - 0.02f, 0.14f, 0.02f).Above(height - 0.2f).At(0, front).Paint(White.Shade(0.92f))
            + (Box(0.16f, 0.014f, 0.03f).Above(height - 0.135f) + Box(0.16f, 0.014f, 0.03f).Above(height - 0.29f))
                .At(0, front + 0.015f)
                .Paint(Steel);
        // The plinth is 6 cm further back than the cupboard, as room for toes.
        return (
            Box(width - 0.04f, height - 0.14f, depth - 0.08f).Above(0.1f).Paint(White)
            + Box(width - 0.1f, 0.1f, depth - 0.2f).Above().Paint(Navy)
            + Box(width, 0.04f, depth, 0.008f).Above(height - 0.04f).Paint(Worktop)
            + fronts.Row(units, unit)
        ).Solid();
    }

    /// <summary>To stand on a bench.</summary>
    public static Shape Sink() =>
        Slab(0.5f, 0.012f, 0.4f, 0.05f).Above().Paint(Steel)
        + Slab(0.43f, 0.014f, 0.31f, 0.05f).Above().At(0, 0.015f).Paint(Slate.Shade(0.55f))
        + Tube(
                [new(0, 0, -0.17f), .. Curve.Bow(new(0, 0.22f, -0.17f), new(0, 0.4f, -0.09f), new(0, 0.22f, -0.01f))],
                0.011f
            )
            .Paint(Steel)
        + Cylinder(0.018f, 0.05f, 8).Above().At(0.08f, -0.17f).Paint(Blue)
        + Cylinder(0.018f, 0.05f, 8).Above().At(-0.08f, -0.17f).Paint(Red);

    /// <summary>Bottles of all sorts, side by side.</summary>
    public static Shape Reagents(float width, int seed, float tallest = 0.22f)
    {
        // A place is at least 0.75 of the tallest height wide. Even when two neighbours are both
        // shifted 0.12 of a place towards each other, 0.57 of that height remains between centres,
        // more than the 0.51 of the widest bottle. A width below one place gives no bottles.
        var (dice, count) = (new Dice(seed), (int)(width / (tallest * 0.75f)));
        // Walnut is listed twice and so comes up twice as often. Each bottle draws liquid, cap,
        // height and shift in that order; another draw in between would change the whole row for a
        // given seed.
        Tint[] liquids = [Walnut, PaleBlue, White, Yellow, Walnut, Pink, Mint, Purple];
        return Repeat(
            count,
            index =>
                ReagentBottle(
                        liquids[dice.Below(liquids.Length)],
                        dice.Below(3) == 0 ? Red : Blue,
                        tallest * dice.Between(0.6f, 1)
                    )
                    .At((index + 0.5f + dice.Within(0.12f)) * width / count - width / 2, 0)
        );
    }

    /// <summary>For a wall.</summary>
    public static Shape ReagentShelf(float width, int seed) =>
        (
            Box(width, 0.025f, 0.22f).Move(0, 0, 0.11f).Paint(Birch)
            + Box(0.02f, 0.1f, 0.16f).Row(2, width - 0.3f).Move(0, -0.06f, 0.08f).Paint(Slate)
        ) + Reagents(width - 0.1f, seed).Move(0, 0.0125f, 0.11f);

    /// <summary>White tiles and a rail of sockets, for the wall behind a bench.</summary>
    public static Shape Splashback(float width)
    {
        var socket = Box(0.07f, 0.06f, 0.008f).Paint(White) + Disc(0.02f, 10).Move(0, 0, 0.005f).Paint(Stone);
        // The tiles are 6 mm smaller than their pitch, and the backing shows through as grout.
        // Counts are cut off: a width of 1 gives 6 tiles a row and one pair of sockets, centred,
        // and below 0.8 there are no sockets.
        return Box(width, 0.6f, 0.03f).Move(0, 0.3f, 0.015f).Paint(PaleBlue)
            + Repeat(
                    4,
                    row => Panel(0.144f, 0.144f).Row((int)(width / 0.15f), 0.15f).Move(0, 0.075f + row * 0.15f, 0.032f)
                )
                .Paint(White)
            + Box(width, 0.085f, 0.03f).Move(0, 0.26f, 0.045f).Paint(Mint)
            + socket.Row(2, 0.085f).Row((int)(width / 0.8f), 0.8f).Move(0, 0.26f, 0.063f);
    }

    public static Prop FumeHood()
    {
        // Placed as if the bench top were y = 0; the contents are lifted together with the
        // cabinet.
        var inside =
            Props.Flask(Purple).At(0.3f, 0)
            + ReagentBottle(Walnut, Red, 0.24f).At(-0.35f, -0.1f)
            + Beaker(Lime).At(-0.05f, 0.1f);
        // The glass spans 0.39 to 1.11 above the bench, leaving the front open below the steel bar
        // for hands. The duct ends 2.7 above the bench, 3.62 above the floor.
        var cabinet =
            (Box(0.08f, 1.15f, 0.8f).Above().Row(2, 1.42f) + Box(1.5f, 0.4f, 0.8f, 0.02f).Above(1.1f)).Paint(White)
            + Panel(1.36f, 1.12f).Move(0, 0.56f, -0.36f).Paint(Cream.Glowing.Shade(0.85f))
            + Panel(1.34f, 0.72f).Move(0, 0.75f, 0.36f).Paint(Glass)
            + Box(1.34f, 0.035f, 0.04f).Move(0, 0.38f, 0.37f).Paint(Steel)
            + Panel(1.3f, 0.09f).Move(0, 1.3f, 0.402f).Paint(Mint)
            + Cylinder(0.15f, 1.2f, 12).Above(1.5f).Paint(Steel);
        // The bench is already solid by itself, so only the cabinet and its contents are made
        // solid here.
        return Workbench(1.5f, 0.8f, Yellow) + (cabinet + inside).Move(0, BenchHeight, 0).Solid();
    }

    public static Shape PeriodicTable()
    {
        // Rows 0 to 6 are the periods, row 7 is a gap, and rows 8 and 9 are the two rows set apart
        // below. That makes 2 + 8 + 8 + 72 + 30 = 120 cells.
        bool IsElement(int row, int column) =>
            row switch
            {
                0 => column is 0 or 17,
                1 or 2 => column is < 2 or > 11,
                7 => false,
                > 7 => column is > 1 and < 17,
                _ => true,
            };
        // The order of the tests matters. Column 17 has to be caught before the staircase test,
        // which it would also pass in the upper rows. That test starts at column 12 in row 1,
        // moves one column on with each row, and matches nothing in row 6.
        Tint Family(int row, int column) =>
            row > 7 ? Pink
            : column < 2
                ? (
                    column == 0 && row > 0 ? Coral
                    : row == 0 ? Lime
                    : Orange
                )
            : column < 12 ? Yellow
            : column == 17 ? Purple
            : column - row > 10 ? Lime
            : Blue;

        // Column 0 lies towards +X, at 8.5 * 0.092 = 0.782, the side on which Writing lines up its
        // rows. The 8.5 and 4.5 centre 18 columns and 10 rows.
        var cells =
            from row in Enumerable.Range(0, 10)
            from column in Enumerable.Range(0, 18)
            where IsElement(row, column)
            select Panel(0.08f, 0.08f)
                .Move((8.5f - column) * 0.092f, (4.5f - row) * 0.092f, Props.FaceDepth)
                .Paint(Family(row, column));
        return Props.Framed(1.9f, 1.15f, Navy, White) + Merge(cells);
    }

    /// <summary>A first-aid box over an extinguisher, for a wall.</summary>
    public static Shape SafetyPoint() =>
        Box(0.36f, 0.36f, 0.1f, 0.015f).Move(0, 0.5f, 0.05f).Paint(Leaf)
        + (Panel(0.22f, 0.07f) + Panel(0.07f, 0.22f)).Move(0, 0.5f, 0.102f).Paint(White)
        + Capsule(0.08f, 0.5f).Move(0, -0.3f, 0.1f).Paint(Red.Glossy)
        + Box(0.12f, 0.07f, 0.04f).Move(0.02f, -0.03f, 0.1f).Paint(Ink)
        + Tube([new(-0.03f, -0.03f, 0.1f), new(-0.11f, -0.08f, 0.1f), new(-0.11f, -0.36f, 0.1f)], 0.012f, 6).Paint(Ink);

    /// <summary>On a hook on the wall.</summary>
    public static Shape LabCoat() =>
        (
            Extrude(
                Outline.Of((-0.24f, -1), (0.24f, -1), (0.19f, -0.1f), (0.05f, 0), (-0.05f, 0), (-0.19f, -0.1f)),
                0.08f,
                0.02f
            ) + Rod(new(0.18f, -0.12f, 0.02f), new(0.24f, -0.68f, 0.04f), 0.045f, 6).AndMirror()
        )
            .Move(0, 0, 0.06f)
            .Paint(White)
        + (Panel(0.012f, 0.85f).Move(0, -0.56f, 0) + Panel(0.1f, 0.1f).Move(0.11f, -0.7f, 0).AndMirror())
            .Move(0, 0, 0.102f)
            .Paint(PaleBlue)
        + Sphere(0.025f, 8).Move(0, 0.02f, 0.05f).Paint(Oak);
}
