/*
 * Makes what hangs on a classroom's walls or lies on its desks. Boards, screens and posters start
 * from Framed, which has its back on the wall at Z = 0 and its origin in the middle of the face;
 * what they show is laid at FaceDepth. Where such a piece becomes a Prop, Solid() is called on the
 * framed part, and trays and chalk are added after it. Desk things stand on Y = 0 and stay plain
 * Shapes.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

public static partial class Props
{
    /// <summary>How far from the wall to lay a drawing or a canvas on a board, a screen or a frame.</summary>
    public const float FaceDepth = 0.034f;

    /// <summary>A whiteboard with its pens.</summary>
    public static Prop Board(float width = 3.6f, float height = 1.6f)
    {
        // Pens of 0.13 at a step of 0.17 leave 0.04 between them.
        var pens = Repeat(
            3,
            index => Rod(new(0, 0, 0), new(0.13f, 0, 0), 0.011f, 5).Paint(Bright(index + 3)).At(index * 0.17f, 0)
        );
        // Laid out around the tray's own centre, then hung below the board as one. The tray's
        // upper side is at 0.01, so pens of radius 0.011 lie at 0.021 and the yellow block, 0.04
        // high, at 0.03.
        var tray =
            Box(width * 0.6f, 0.02f, 0.1f).Paint(Slate)
            + pens.Move(-width * 0.25f, 0.021f, 0.02f)
            + Box(0.14f, 0.04f, 0.055f).Move(width * 0.2f, 0.03f, 0.02f).Paint(Yellow);
        return Framed(width, height, Navy, White).Solid() + tray.Move(0, -height / 2 - 0.05f, 0.07f);
    }

    /// <summary>
    /// The ledge's upper side is 0.0375 below the face and the chalk's underside 0.037 below it, so
    /// the chalk rests there with half a millimetre between.
    /// </summary>
    public static Prop Chalkboard(float width = 2.4f, float height = 1.4f) =>
        Framed(width, height, Oak, Tint.Hex(0x2C5248)).Solid()
        + Box(width, 0.025f, 0.1f).Move(0, -height / 2 - 0.05f, 0.06f).Paint(Oak)
        + Box(0.08f, 0.014f, 0.014f).Move(0.3f, -height / 2 - 0.03f, 0.085f).Paint(White);

    /// <summary>A 16:9 display for a wall, switched on and empty.</summary>
    public static Prop Screen(float width = 2.4f) => Framed(width, width * 9 / 16, Ink, Navy.Glowing).Solid();

    /// <summary>A face of some size with a frame round it.</summary>
    public static Shape Framed(float width, float height, Tint frame, Tint face)
    {
        // Width and height are those of the face; the frame adds 0.05 on each side, and the long
        // bars cover the corners. Half a turn about the middle makes the lower bar from the upper.
        var across = Box(width + 0.1f, 0.05f, 0.05f).Move(0, height / 2 + 0.025f, 0.025f);
        var upright = Box(0.05f, height, 0.05f).Move(width / 2 + 0.025f, 0, 0.025f);
        // The face ends at Z = 0.03 and the frame at 0.05, so a drawing at FaceDepth is 4 mm
        // before the face and still behind the frame's front.
        return (across + across.Turn(z: 180) + upright.AndMirror()).Paint(frame)
            + Box(width, height, 0.03f).Move(0, 0, 0.015f).Paint(face);
    }

    public static Shape PinBoard(int seed = 0, float width = 2, float height = 1.2f)
    {
        var dice = new Dice(seed);
        // The casts drop part cells: the usual size gives 5 columns and 2 rows. A board too small
        // for one cell has a count of 0, so Note, which divides by both numbers, is not run.
        var (columns, rows) = ((int)(width / 0.38f), (int)(height / 0.5f));
        Shape Note(int index)
        {
            var isPage = dice.Below(2) == 0;
            var paper = isPage
                ? Panel(0.25f, 0.34f).Paint(Paper)
                : Panel(0.22f, 0.22f).Paint(Bright(index).Mix(White, 0.3f));
            // Writing and pin are each 2 mm further forward than what they lie on, so that no two
            // share a plane. The writing draws from the board's own dice, so its place among the
            // draws affects the later notes.
            var writing = Drawings.Writing(0.16f, isPage ? 5 : 2, dice, 0.045f).Paint(Slate).Move(0, 0, 0.002f);
            var pin = Disc(0.016f, 6).Move(0, isPage ? 0.145f : 0.085f, 0.004f).Paint(Bright(index + 4));
            // Column and row become shares from -0.5 to 0.5. Note 8 of a 5 by 2 board is in column
            // 3 of row 1, so x is 0.2 and y 0.25: on the usual board 0.38 right of the middle and
            // 0.275 above it, before the jitter.
            var (x, y) = ((index % columns + 0.5f) / columns - 0.5f, (index / columns + 0.5f) / rows - 0.5f);
            return (paper + writing + pin)
                .Turn(z: dice.Within(9))
                .Move(x * (width - 0.1f), y * (height - 0.1f) + dice.Within(0.06f), FaceDepth);
        }
        return Framed(width, height, Birch, Tint.Hex(0xB98552)) + Repeat(columns * rows, Note);
    }

    /// <summary>One of the <see cref="Drawings"/>, framed.</summary>
    public static Shape Poster(Shape drawing)
    {
        // Leaves a margin of 0.04 on each side. It is even only for a drawing centred on its own
        // origin, as the drawing is moved in depth alone.
        var size = drawing.Max - drawing.Min;
        return Framed(size.X + 0.08f, size.Y + 0.08f, Oak, White) + drawing.Move(0, 0, FaceDepth);
    }

    public static Shape WallClock(float radius = 0.28f)
    {
        // The panel is centred, so moving it by 0.38 of its length leaves 0.12 behind the pivot as
        // a tail. An hour is 30 degrees and may be a fraction: 10.15 turns by 304.5.
        Shape Hand(float length, float width, float hours) =>
            Panel(width, length).Move(0, length * 0.38f, 0).Turn(z: hours * 30);

        var marks = Repeat(
            12,
            hour => Panel(hour % 3 == 0 ? 0.07f : 0.035f, 0.14f).Move(0, 0.8f, 0).Turn(z: hour * 30)
        );
        // Drawn for a radius of 1 and scaled at the end. The red hand lies in front of the marks
        // and dark hands, so it covers them where they cross.
        var dial =
            Disc(1, 24).Paint(White)
            + (marks + Hand(0.58f, 0.09f, 10.15f) + Hand(0.82f, 0.06f, 2)).Move(0, 0, 0.015f).Paint(Ink)
            + (Hand(0.85f, 0.025f, 7) + Disc(0.07f, 8)).Move(0, 0, 0.03f).Paint(Red);
        // The rim's inner edge of 0.98 ends at the depth of the dial, whose radius of 1 overlaps
        // it and leaves no gap. The clock is thus 1.12 times the radius in all, about 0.31 by
        // default.
        var rim = Lathe([(1.12f, 0), (1.12f, 0.2f), (1, 0.2f), (0.98f, 0.1f)], 24).Turn(x: 90).Paint(Coral);
        return (rim + dial.Move(0, 0, 0.1f)).Scale(radius);
    }

    /// <summary>Open, with its display facing the front.</summary>
    public static Shape Laptop()
    {
        var lid =
            Box(0.33f, 0.22f, 0.008f).Paint(Slate) + Panel(0.305f, 0.19f).Move(0, 0, 0.006f).Paint(PaleBlue.Glowing);
        // Above() puts the lid's lower edge on the origin, so that the turn hinges there and not
        // at the lid's middle; the move to the back of the base must come last.
        return Box(0.33f, 0.014f, 0.23f).Above().Paint(Slate)
            + Panel(0.29f, 0.11f).Turn(x: -90).Move(0, 0.016f, -0.035f).Paint(Ink)
            + lid.Above().Turn(x: -15).Move(0, 0.012f, -0.112f);
    }

    /// <summary>Lying open, with a pencil beside it.</summary>
    public static Shape Notebook(Tint cover)
    {
        var page =
            Panel(0.15f, 0.21f).Paint(Paper)
            + Drawings.Writing(0.11f, 4, new(1), 0.035f).Move(0, 0, 0.002f).Paint(Stone);
        // The upright page is set beside the fold and mirrored first, then both are laid back to
        // face up.
        var pages = page.Move(0.078f, 0, 0).AndMirror().Turn(x: -90).Move(0, 0.01f, 0);
        return Box(0.33f, 0.008f, 0.23f).Above().Paint(cover)
            + pages
            + Pencil(Yellow).Turn(x: 90, y: 12).Move(-0.23f, 0.005f, -0.08f);
    }

    /// <summary>
    /// The pencils start at 0.02, under the pot's inner floor at 0.03, which hides their ends.
    /// </summary>
    public static Shape PencilPot(Tint tint) =>
        Lathe([(0.04f, 0), (0.045f, 0.1f), (0.038f, 0.1f), (0, 0.03f)], 8).Paint(tint)
        + Repeat(3, index => Pencil(Bright(index + 2)).Turn(x: 13, y: index * 120).Move(0, 0.02f, 0));

    /// <summary>
    /// The long sides end at 0.15 and the point lies above that, so the height test leaves the
    /// point alone as bare wood.
    /// </summary>
    private static Shape Pencil(Tint tint) =>
        Lathe([(0.005f, 0), (0.005f, 0.15f), (0, 0.175f)], 4).PaintFaces(at => at.Y > 0.15f ? Birch : tint);
}
