using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>
/// Life-size things for any place. One that stands has its foot at the origin and its front towards +Z; one for a wall
/// is centred on the origin with its back at Z = 0; one for a ceiling hangs down from the origin.
/// </summary>
public static partial class Props
{
    /// <summary>The height of every chair's, bench's and sofa's seat.</summary>
    public const float SeatHeight = 0.45f;

    public static Prop Chair(Tint tint)
    {
        Vector3[] front = [new(0.2f, 0, 0.2f), new(0.185f, 0.41f, 0.17f), new(0.185f, 0.41f, -0.19f)];
        Vector3[] rear = [new(0.2f, 0, -0.25f), new(0.185f, 0.42f, -0.19f), new(0.17f, 0.8f, -0.25f)];
        var frame = (Tube(front, 0.016f, 4) + Tube(rear, 0.016f, 4)).AndMirror().Paint(Navy);
        var seat = Box(0.43f, 0.03f, 0.42f, 0.014f).Above(SeatHeight - 0.03f).Paint(tint);
        var back = Extrude(Outline.Rounded(0.43f, 0.22f, 0.06f, 2), 0.024f).Turn(x: -9).Move(0, 0.75f, -0.218f);
        return (Prop)(frame + seat + back.Paint(tint))
            + Block.Between(new(-0.21f, 0, -0.21f), new(0.21f, SeatHeight, 0.21f))
            + Block.Between(new(-0.21f, SeatHeight, -0.26f), new(0.21f, 0.86f, -0.2f));
    }

    public static Prop Stool(Tint tint, float height = SeatHeight)
    {
        var legs = Rod(new(0.14f, 0, 0.14f), new(0.09f, height - 0.03f, 0.09f), 0.018f, 6).Around(4).Paint(Oak);
        return (legs + Cylinder(0.18f, 0.05f, 14, 0.015f).Above(height - 0.05f).Paint(tint)).Solid();
    }

    /// <summary>With one seat it is an armchair.</summary>
    public static Prop Sofa(Tint tint, int seats = 3)
    {
        const float seatWidth = 0.62f;
        var width = seats * seatWidth;
        Shape Cushions(Shape cushion) => cushion.Paint(tint.Shade(1.2f)).Row(seats, seatWidth);

        var feet = Legs(width + 0.2f, 0.66f, 0.12f, 0.03f).Paint(Walnut);
        var frame = Box(width + 0.1f, 0.2f, 0.8f, 0.03f).Above(0.11f).Paint(tint) + feet;
        var arm = Box(0.17f, 0.52f, 0.84f, 0.06f).Above(0.11f).Move(width / 2 + 0.08f, 0, 0).Paint(tint).Solid();
        return (
                Cushions(Box(seatWidth, 0.16f, 0.68f, 0.05f).Above(SeatHeight - 0.16f).Move(0, 0, 0.09f)) + frame
            ).Solid()
            + Cushions(Box(seatWidth, 0.46f, 0.17f, 0.07f).Turn(x: -12).Move(0, 0.67f, -0.22f))
            + Box(width + 0.1f, 0.7f, 0.16f, 0.05f).Above(0.11f).Move(0, 0, -0.35f).Paint(tint).Solid()
            + arm
            + arm.Mirror();
    }

    public static Prop Pouffe(Tint tint) =>
        Lathe([(0.24f, 0), (0.32f, 0.08f), (0.34f, 0.2f), (0.31f, 0.33f), (0.2f, 0.39f), (0, 0.38f)], 12, crease: 80)
            .Paint(tint)
            .Solid();

    public static Prop Bench(float width = 1.7f)
    {
        var slat = Box(width, 0.035f, 0.125f, 0.01f).Paint(Oak);
        var seat = Repeat(3, index => slat.Above(SeatHeight - 0.035f).Move(0, 0, index * 0.14f - 0.12f));
        var back = Repeat(2, index => slat.Turn(x: 78).Move(0, 0.62f + index * 0.16f, -0.215f - index * 0.034f));
        var front = Curve.Bent(0.05f, new(0, 0, 0.2f), new(0, 0.39f, 0.19f), new(0, 0.39f, -0.2f));
        Vector3[] rear = [new(0, 0, -0.27f), new(0, 0.42f, -0.21f), new(0, 0.84f, -0.3f)];
        var frame = (Tube(front, 0.025f, 5) + Tube(rear, 0.025f, 5)).Move(width / 2 - 0.2f, 0, 0).AndMirror();
        return seat.Solid() + back.Solid() + frame.Paint(Navy);
    }

    /// <summary>Four tapering legs at the corners of a rectangle.</summary>
    private static Shape Legs(float width, float depth, float height, float radius)
    {
        var leg = Lathe([(radius * 0.65f, 0), (radius, height)], 6, crease: 70);
        return (leg.At(width / 2, depth / 2) + leg.At(width / 2, -depth / 2)).AndMirror();
    }
}
