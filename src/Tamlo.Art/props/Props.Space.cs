/*
 * Builds the furnishings of a space room out of simple solids, painted and added with + into one
 * Shape. Parts are modelled around the origin or where they will stand, then turned, moved or
 * repeated into place, so the order of those calls matters. The methods keep no state between
 * calls. Where chance is used it comes from a Dice with a fixed seed, so the result is the same on
 * each call.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

public static partial class Props
{
    /// <summary>One of the <see cref="Planets"/> on a pin, for a desk or a plinth.</summary>
    public static Shape Mounted(Shape ball, float radius, float height) =>
        ball.Scale(radius).Move(0, height, 0)
        + Rod(default, new(0, height, 0), 0.008f, 6).Paint(Brass.Matte)
        + Lathe([(0, 0), (0.11f, 0), (0.105f, 0.016f), (0.03f, 0.035f), (0, 0.06f)], 14).Paint(Walnut);

    /// <summary>A night sky for a wall, to pin things on.</summary>
    public static Shape StarPanel(float width, float height)
    {
        // One star to a cell of a grid: a cluster that is half hidden by something looks like writing.
        const int Columns = 15;
        const int Rows = 4;
        var dice = new Dice(8);
        // Gives a cell's centre as a share of the span, from -0.5 to 0.5. The jitter of 0.28 is
        // under half a cell, so a star's centre stays in its own cell: cell 2 of 15 lands between
        // 2.22 and 2.78 fifteenths, less a half.
        float Scatter(int cell, int cells) => (cell + 0.5f + dice.Within(0.28f)) / cells - 0.5f;
        // Size, then X, then Y are drawn from one shared dice, so swapping or adding a draw
        // changes the whole sky. Star 17 falls in column 2 of row 1.
        Shape Star(int index) =>
            Polygon(Outline.Star(1, 0.4f, 4))
                .Scale(dice.Between(0.012f, 0.035f))
                .Move(Scatter(index % Columns, Columns) * width, Scatter(index / Columns, Rows) * height, FaceDepth)
                .Paint((index % 4 == 0 ? Yellow : PaleBlue).Glowing);
        return Framed(width, height, Ink, Tint.Hex(0x141C38).Glowing) + Repeat(Columns * Rows, Star);
    }

    /// <summary>On a tripod, pointing up and to the front.</summary>
    public static Shape Telescope()
    {
        // Modelled upright around its middle, with the eyepiece towards -Y. The glass ends at
        // 0.523, 3 mm beyond the navy hood, and the coral tube on the -Z side comes out on top
        // once the whole is tilted.
        var tube =
            Cylinder(0.075f, 0.8f).Paint(White)
            + Cylinder(0.092f, 0.2f, 16, 0.008f).Move(0, 0.42f, 0).Paint(Navy)
            + Cylinder(0.078f, 0.004f).Move(0, 0.521f, 0).Paint(PaleBlue.Glossy)
            + Cylinder(0.082f, 0.05f).Paint(Navy)
            + Cone(0.03f, 0.08f, 0.075f).Move(0, -0.44f, 0).Paint(Navy)
            + Cylinder(0.022f, 0.14f, 10).Move(0, -0.54f, 0).Paint(Brass)
            + Cylinder(0.02f, 0.24f, 10).Move(0, -0.2f, -0.105f).Paint(Coral);
        // One leg with its strut. At Y = 0.5 the upper rod is at Z = 0.04 + 0.25 * 0.52 / 0.62,
        // about 0.25, which is where the strut ends; move one and the other must follow.
        var leg =
            Rod(new(0, 1.02f, 0.04f), new(0, 0.4f, 0.29f), 0.022f).Paint(Walnut)
            + Rod(new(0, 0.4f, 0.29f), new(0, 0.005f, 0.45f), 0.014f).Paint(Slate)
            + Rod(new(0, 0.5f, 0), new(0, 0.5f, 0.25f), 0.007f).Paint(Slate);
        // The tube is tilted before it is lifted, or it would swing about the floor. Turning 58
        // degrees from upright leaves it 32 above the horizontal.
        return leg.Around(3)
            + Cylinder(0.065f, 0.16f, 12, 0.015f).Move(0, 1.07f, 0).Paint(Ink)
            + tube.Turn(x: 58).Move(0, 1.22f, 0);
    }

    /// <summary>About 0.9 m high.</summary>
    public static Shape Rocket()
    {
        // X is the distance from the axis here: the inner edge is sunk in the hull, and the rocket
        // stands on the corner at Y = 0.
        var fin = Extrude(Outline.Of((0.08f, 0.14f), (0.24f, 0), (0.24f, 0.16f), (0.1f, 0.36f)), 0.02f, 0.005f);
        var window = Torus(0.045f, 0.011f, 16, 6).Paint(Slate) + Cylinder(0.045f, 0.012f).Paint(PaleBlue.Glossy);
        // Hull and nose share the ring of radius 0.11 at height 0.66, so change both together. The
        // 45 degree turn keeps the fins clear of the window in front, whose Z of 0.128 is about
        // the hull's radius at that height.
        return Lathe([(0, 0.12f), (0.085f, 0.12f), (0.125f, 0.28f), (0.135f, 0.46f), (0.11f, 0.66f)], 20).Paint(White)
            + Lathe([(0.11f, 0.66f), (0.085f, 0.75f), (0.045f, 0.84f), (0, 0.9f)], 20).Paint(Red)
            + Cone(0.075f, 0.07f, 0.05f).Above(0.05f).Paint(Slate)
            + fin.Paint(Red).Around(4).Turn(y: 45)
            + window.Turn(x: 86).Move(0, 0.52f, 0.128f);
    }

    /// <summary>Life-size, and waving.</summary>
    public static Shape Astronaut()
    {
        var leg =
            Capsule(0.115f, 0.9f).Move(0.13f, 0.55f, 0).Paint(White)
            + Torus(0.11f, 0.018f, 12, 6).Move(0.13f, 0.52f, 0).Paint(Coral)
            + Box(0.22f, 0.18f, 0.33f, 0.05f).Move(0.135f, 0.09f, 0.04f).Paint(Slate);
        var buttons = Repeat(
            3,
            index => Sphere(0.022f, 8).Move(index * 0.07f - 0.07f, 1.1f, 0.225f).Paint(Bright(index))
        );
        var body =
            Box(0.52f, 0.62f, 0.36f, 0.11f).Move(0, 1.12f, 0).Paint(White)
            + Box(0.5f, 0.07f, 0.37f, 0.03f).Move(0, 0.92f, 0).Paint(Slate)
            + Box(0.27f, 0.2f, 0.06f, 0.015f).Move(0, 1.15f, 0.19f).Paint(Navy)
            + Box(0.19f, 0.05f, 0.01f).Move(0, 1.195f, 0.22f).Paint(Mint)
            + Box(0.44f, 0.62f, 0.2f, 0.05f).Move(0, 1.2f, -0.26f).Paint(Stone);
        // The visor is a flattened sphere pushed forward: it reaches Z = 0.088 + 0.17 * 0.9 =
        // 0.241, just past the helmet's 0.22, so its front alone shows.
        var helmet =
            Torus(0.15f, 0.035f, 16, 6).Move(0, 1.44f, 0).Paint(Coral)
            + Sphere(0.22f, 20).Move(0, 1.61f, 0).Paint(White)
            + Sphere(0.17f, 20).Scale(1.05f, 0.82f, 0.9f).Move(0, 1.615f, 0.088f).Paint(Navy.Glossy);
        // The legs are alike, so one is mirrored; the arms are given singly because one hangs and
        // the other is raised.
        return leg.AndMirror()
            + body
            + buttons
            + helmet
            + Arm(new(-0.38f, 1.06f, 0), new(-0.39f, 0.84f, 0.08f))
            + Arm(new(0.5f, 1.26f, 0.04f), new(0.56f, 1.56f, 0.1f));

        static Shape Arm(Vector3 elbow, Vector3 hand)
        {
            // The shoulder takes its side from the sign of the elbow's X: an elbow at -0.38 hangs
            // from a shoulder at -0.26.
            var shoulder = new Vector3(MathF.CopySign(0.26f, elbow.X), 1.31f, 0);
            // The glove's centre lies 15% of the forearm beyond the hand, which hides the end of
            // the tube.
            return Sphere(0.105f, 12).Move(shoulder).Paint(White)
                + Tube(Curve.Bent(0.08f, shoulder, elbow, hand), 0.08f, 10).Paint(White)
                + Sphere(0.092f, 12).Move(hand + (hand - elbow) * 0.15f).Paint(Coral);
        }
    }
}
