/*
 * Draws the track, the pitch, the basketball court and the paving as flat coloured shapes.
 * Surfaces gathers them, and Flat lays each one down, which turns a drawing's +Y into the ground's
 * -Z: the start and the finish, drawn above the middle, end up on the plaza's side. The track
 * constants also place the equipment and the finish line.
 */
using static Tamlo.Art.Drawings;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Content;

// What is painted on the ground. It is drawn upright, and then laid down.
public static partial class SportSpace
{
    /// <summary>Half the length of a straight.</summary>
    private const float Straight = 12;
    private const float InnerRadius = 10;
    private const float LaneWidth = 1.1f;
    private const int Lanes = 4;

    private static Shape Surfaces() =>
        Flat(Paving(), 0.003f).Move(Plaza) + Flat(Track(), 0.005f) + Flat(BasketballCourt(), 0.005f).Move(Court);

    /// <summary>
    /// The turn comes first, so that height is measured upwards; moved before it, the drawing would
    /// slide along the ground instead.
    /// </summary>
    private static Shape Flat(Shape drawing, float height) => drawing.Turn(x: -90).Move(0, height, 0);

    private static Shape Track()
    {
        var lanes = Repeat(Lanes + 1, lane => Loop(Oval(InnerRadius + lane * LaneWidth), 0.07f));
        // Three columns of eleven, where square / 11 is the column and square % 11 the row. Eleven
        // is odd, so colours alternate across columns too, and 11 * 0.4 is the 4.4 of four lanes:
        // change Lanes or LaneWidth, and the count must follow.
        var squares = Repeat(
            33,
            square =>
                Shape
                    .Panel(0.4f, 0.4f)
                    .Move(square / 11 * 0.4f - 0.4f, square % 11 * 0.4f + 0.2f, 0)
                    .Paint(square % 2 == 0 ? White : Ink)
        );
        var start = Shape.Panel(0.12f, Lanes * LaneWidth).Move(-Straight, InnerRadius + Lanes * LaneWidth / 2, 0);
        // Later layers cover earlier ones, so the order matters. The twelve stripes of 2.4 make up
        // the 28.8 of the pitch's markings.
        return Layers(
            Polygon(Oval(InnerRadius + Lanes * LaneWidth + 0.6f)).Paint(Terracotta.Mix(Red, 0.4f)),
            Polygon(Oval(InnerRadius - 0.3f)).Paint(Leaf),
            Repeat(
                12,
                stripe =>
                    Shape.Panel(2.4f, 16).Move((stripe - 5.5f) * 2.4f, 0, 0).Paint(Grass.Mix(Leaf, stripe % 2 * 0.55f))
            ),
            (lanes + start + Markings(28.8f, 16, circle: 2.6f, box: new(4, 8))).Paint(White),
            squares.Move(Straight - 2, InnerRadius, 0)
        );
    }

    private static Shape BasketballCourt() =>
        Layers(
            Polygon(Outline.Rounded(17, 11, 0.8f)).Paint(Navy.Mix(Blue, 0.3f)),
            Shape.Panel(15, 9).Paint(Blue),
            (Shape.Panel(3.4f, 3).Move(5.8f, 0, 0).AndMirror() + Disc(1.3f, 32)).Paint(Orange),
            (
                Markings(15, 9, circle: 1.3f, box: new(3.4f, 3))
                + Line(Outline.Arc(4.2f, 90, 270, 20), 0.08f).Scale(1.15f, 1, 1).Move(7.5f, 0, 0).AndMirror()
            ).Paint(White)
        );

    /// <summary>
    /// The tiles come lying down, so they are stood up here for Flat to lay down again.
    /// </summary>
    private static Shape Paving() => Floorings.Tiles(Sand, Sand.Mix(Stone, 0.5f), 1)(14, 14).Turn(x: 90);

    /// <summary>A border, a halfway line with its circle, and a box at either end.</summary>
    private static Shape Markings(float length, float width, float circle, Vector2 box)
    {
        const float pen = 0.13f;
        static Shape Frame(float x, float y) =>
            Loop(Outline.Of((-x / 2, -y / 2), (x / 2, -y / 2), (x / 2, y / 2), (-x / 2, y / 2)), pen);

        return Frame(length, width)
            + Shape.Panel(pen, width)
            + Loop(Outline.Circle(circle, 32), pen)
            + Frame(box.X, box.Y).Move((length - box.X) / 2, 0, 0).AndMirror();
    }

    /// <summary>
    /// Two half circles, the right one first. The straights have no points of their own: they are
    /// the joins between the arcs, and Loop supplies the last one by repeating the first point.
    /// </summary>
    private static Vector2[] Oval(float radius) =>
        [
            .. Outline.Arc(radius, -90, 90, 20).Select(point => point + new Vector2(Straight, 0)),
            .. Outline.Arc(radius, 90, 270, 20).Select(point => point - new Vector2(Straight, 0)),
        ];

    private static Shape Loop(Vector2[] points, float width) => Line([.. points, points[0]], width);

    /// <summary>A stroke is 2 cm wide, so it is drawn small and enlarged.</summary>
    private static Shape Line(Vector2[] points, float width) =>
        Stroke(points.Select(point => (point.X * 0.02f / width, point.Y * 0.02f / width))).Scale(width / 0.02f);
}
