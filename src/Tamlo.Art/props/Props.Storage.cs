/*
 * Makes storage furniture and the things kept in it. Furniture passes through Solid() to become a
 * Prop, while books and bags stay plain Shapes for a caller to place. Inner parts are sized by
 * taking board thicknesses from the outer measures, so a change to one thickness has to be carried
 * to its neighbours. Random looks come from a Dice, and a row of books draws from the one it is
 * handed, which moves it on for the next row.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

public static partial class Props
{
    /// <summary>A bookcase, filled differently for each seed.</summary>
    public static Prop Shelf(int seed = 0, float width = 1.2f, int shelves = 5)
    {
        // From board to board. Less the board's own 0.03 this leaves 0.35, which clears the
        // tallest book of 0.3.
        const float pitch = 0.38f;
        var (dice, height) = (new Dice(seed), shelves * pitch + 0.1f);
        var sides = Box(0.035f, height, 0.34f).Above().At(width / 2 - 0.0175f, 0).AndMirror();
        // One more board than shelves, to close the top: with 5 shelves the last starts at 0.06 +
        // 5 * 0.38 = 1.96, just under the height of 2.
        var boards = Repeat(shelves + 1, row => Box(width - 0.07f, 0.03f, 0.32f).Above(0.06f + row * pitch));
        var back = Box(width - 0.07f, height - 0.02f, 0.02f).Above().At(0, -0.15f).Paint(Oak.Shade(0.4f));
        // One dice runs through the rows, so each goes on where the last stopped instead of
        // repeating it. 0.09 is the upper side of the lowest board.
        var books = Repeat(shelves, row => Books(width - 0.09f, dice).Move(0, 0.09f + row * pitch, 0.02f));
        return ((sides + boards).Paint(Oak) + back + books).Solid();
    }

    /// <summary>A row of books that fills most of a width, standing between Z = -0.1 and 0.1.</summary>
    public static Shape Books(float width, Dice dice)
    {
        List<Shape> books = [];
        // Here gapAt is the spot after which one book leans, within the middle 60% of the row, and
        // x is the left edge of the next book.
        var (gapAt, x) = (dice.Between(-0.3f, 0.3f) * width, -width / 2);
        // A book is at most 0.075 thick, so an upright one that starts before this limit ends
        // inside the width. A width of 0.08 or less gives no books.
        while (x < width / 2 - 0.08f)
        {
            var (thickness, height) = (dice.Between(0.04f, 0.075f), dice.Between(0.2f, 0.3f));
            // About one book in nine is Sand; it skips two draws, which shifts what the later
            // books get.
            var tint = dice.Below(9) == 0 ? Sand : Bright(dice.Below(8)).Shade(dice.Between(0.65f, 1));
            var label = Panel(thickness * 0.6f, 0.035f).Move(0, height * 0.72f, 0.102f).Paint(tint.Mix(Paper, 0.35f));
            var body = Box(thickness - 0.004f, height, 0.2f).WithoutFaces(-Vector3.UnitY).WithoutFaces(-Vector3.UnitZ);
            // Shaded while its foot is at Y = 0, so the factor climbs from 0.7 there to 1 at a
            // height of 0.3. The move then puts the left edge on the origin, about which the book
            // leans.
            var book = (body.Above().Paint(tint) + label).Shade(at => 0.7f + at.Y).Move(thickness / 2, 0, 0);
            var leans = x > gapAt;
            // Leaning 17 degrees carries the top back by about 0.3 of the height, so the foot
            // first steps right by as much: 0.075 for a book of 0.25. Setting gapAt to the full
            // width, which x cannot pass, keeps this to one book in a row.
            if (leans)
                (gapAt, x) = (width, x + height * 0.3f);
            books.Add(book.Turn(z: leans ? 17 : 0).At(x, dice.Within(0.012f)));
            x += thickness + (leans ? 0.1f : 0);
        }
        return Merge(books);
    }

    /// <summary>Lying closed.</summary>
    public static Shape Book(Tint tint, float thickness = 0.03f)
    {
        var cover = Box(0.18f, 0.004f, 0.25f);
        var binding =
            cover.Above() + cover.Above(thickness - 0.004f) + Box(0.004f, thickness, 0.25f).Above().At(0.09f, 0);
        // The two covers take 0.004 each, so the paper fills what is left between them; the
        // thickness must be more than 0.008.
        return binding.Paint(tint) + Box(0.172f, thickness - 0.008f, 0.238f).Above(0.004f).Paint(Paper);
    }

    public static Shape BookPile(int count, int seed = 0)
    {
        var dice = new Dice(seed);
        // The step of 0.03 is the default thickness of a Book, so each lies on the one below;
        // change them together.
        return Repeat(
            count,
            index => Book(Bright(seed + index * 3)).Move(0, index * 0.03f, 0).Turn(y: dice.Within(18))
        );
    }

    public static Prop Cupboard(Tint doors, float width = 1.2f, float height = 0.9f)
    {
        // The door starts at X = 0.0075 for any width, so the mirrored pair leaves a slit of 15
        // mm. Its handle is 0.22 below the top, 0.68 on a cupboard of 0.9, but goes no higher than
        // 1.05.
        var door =
            Box(width / 2 - 0.035f, height - 0.17f, 0.02f).Above(0.11f).At(width / 4 - 0.01f, 0.225f).Paint(doors)
            + Box(0.02f, 0.14f, 0.03f).Move(0.06f, MathF.Min(1.05f, height - 0.22f), 0.245f).Paint(Birch);
        var body = Box(width, height - 0.11f, 0.44f).Above(0.08f).Paint(White);
        var foot = Box(width - 0.06f, 0.08f, 0.38f).Above().Paint(Slate);
        var top = Box(width + 0.02f, 0.03f, 0.48f).Above(height - 0.03f).Paint(Oak);
        return (body + foot + top + door.AndMirror()).Solid();
    }

    public static Prop Lockers(int count = 4)
    {
        var vents = Repeat(3, index => Panel(0.2f, 0.015f).Move(0, 1.55f + index * 0.05f, 0.237f)).Paint(Navy);
        var fittings = vents + Box(0.025f, 0.12f, 0.03f).Move(-0.12f, 1.05f, 0.245f).Paint(White);
        var door = Box(0.36f, 1.66f, 0.02f).Above(0.12f).At(0, 0.225f);
        // Centres the row: four doors sit at -0.585, -0.195, 0.195 and 0.585. Dividing by 2f keeps
        // the half that whole numbers would drop.
        var doors = Repeat(
            count,
            index => (door.Paint(Bright(index)) + fittings).At((index - (count - 1) / 2f) * 0.39f, 0)
        );
        return (Box(count * 0.39f + 0.04f, 1.82f, 0.44f, 0.012f).Above().Paint(Navy) + doors).Solid();
    }

    /// <summary>
    /// The profile climbs the outside and comes down the inside to a floor at 0.03, which leaves
    /// the bin open. Its shade rises from 0.5 at the foot to about 1 at the rim.
    /// </summary>
    public static Prop Bin(Tint tint) =>
        Lathe([(0, 0), (0.13f, 0), (0.17f, 0.38f), (0.155f, 0.38f), (0.12f, 0.03f), (0, 0.03f)], 12)
            .Paint(at => tint.Shade(0.5f + at.Y * 1.3f))
            .Solid();

    public static Prop Crate(float size = 0.6f)
    {
        // Rails and posts are a tenth of the size thick, so centring them at 0.45 puts their outer
        // faces at half the size.
        var half = size * 0.45f;
        var rail = Box(size * 0.8f, size * 0.1f, size * 0.1f);
        // One side carries a single corner post; the quarter turns supply the other three. The
        // crate stays centred on the origin for this, and is set on the floor last.
        var side =
            rail.Move(0, half, half)
            + rail.Move(0, -half, half)
            + Box(size * 0.1f, size, size * 0.1f).Move(half, 0, half)
            + Box(size * 1.15f, size * 0.1f, size * 0.06f).Turn(z: 45).Move(0, 0, half);
        return (side.Around(4).Paint(Oak) + Box(half * 2, half * 2, half * 2).Paint(Oak.Shade(0.65f))).Above().Solid();
    }

    /// <summary>
    /// The strap bends towards 0.52 without reaching it: with three steps its highest points are
    /// near 0.448.
    /// </summary>
    public static Shape Backpack(Tint tint) =>
        Box(0.3f, 0.4f, 0.17f, 0.065f).Above().Paint(tint)
        + Box(0.22f, 0.17f, 0.08f, 0.03f).Move(0, 0.13f, 0.09f).Paint(tint.Shade(0.6f))
        + Tube(Curve.Bow(new(-0.05f, 0.39f, 0), new(0, 0.52f, 0), new(0.05f, 0.39f, 0), 3), 0.008f, 4).Paint(Navy);
}
