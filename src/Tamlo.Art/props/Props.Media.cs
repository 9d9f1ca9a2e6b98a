/*
 * Models a loudspeaker, a film camera, a screen case, a page stand and a warning sign. Round parts
 * are built along Y and turned by 90 degrees about X to face +Z. Thin details sit a few
 * millimetres proud of the surface behind them, so that the two do not share a plane. The camera
 * and the sign call Solid on the whole, while the others call it on the main body, and parts added
 * later stay outside the collision box.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

// What shows a placed file. Each is centred on the origin, since it may hang in the air.
public static partial class Props
{
    public static Prop Loudspeaker()
    {
        static Shape Driver(float radius) =>
            (
                Torus(radius, radius * 0.13f, 18, 6).Paint(Mint)
                + Lathe([(radius, 0.012f), (radius * 0.3f, 0.002f)], 18).Paint(Slate)
                + Sphere(radius * 0.32f, 10).Scale(1, 0.6f, 1).Paint(Steel)
            ).Turn(x: 90);

        var cabinet = Box(0.32f, 0.52f, 0.28f, 0.02f).Paint(Walnut);
        // The cabinet's front is at 0.14, the plate's at 0.146, and the drivers sit at 0.147. The
        // last disc is turned to face backwards, 0.002 behind the cabinet.
        return cabinet.Solid()
            + Box(0.28f, 0.48f, 0.012f, 0.004f).Move(0, 0, 0.14f).Paint(Ink)
            + Driver(0.105f).Move(0, -0.085f, 0.147f)
            + Driver(0.05f).Move(0, 0.14f, 0.147f)
            + Disc(0.04f, 14).Paint(Ink).Turn(y: 180).Move(0, 0.1f, -0.142f);
    }

    /// <summary>It looks along +Z.</summary>
    public static Prop FilmCamera()
    {
        // The five dark cylinders are 0.004 longer than the reel is thick, so they show on both
        // its sides like holes. With centres at 0.085 and -0.085, two reels of radius 0.085 just
        // touch.
        static Shape Reel(float z) =>
            (
                Cylinder(0.085f, 0.035f, 18, 0.005f).Paint(Steel)
                + Cylinder(0.02f, 0.039f, 8).Move(0.048f, 0, 0).Around(5).Paint(Ink)
            )
                .Turn(z: 90)
                .Move(0, 0.175f, z);

        // The profile turns back at the rim and runs down inside to 0.09, where the glass sits
        // recessed.
        var barrel = Lathe([(0.05f, 0), (0.05f, 0.07f), (0.075f, 0.13f), (0.066f, 0.13f), (0.045f, 0.09f)], 16)
            .Paint(Ink);
        var lens = barrel + Torus(0.052f, 0.007f, 16, 6).Move(0, 0.04f, 0).Paint(Mint);
        var glass = Sphere(0.048f, 12).Scale(1, 0.35f, 1).Move(0, 0.09f, 0).Paint(Blue.Glossy);
        return (
            Box(0.15f, 0.19f, 0.3f, 0.02f).Paint(Navy)
            + Box(0.16f, 0.1f, 0.17f, 0.008f).Paint(Slate)
            + (lens + glass).Turn(x: 90).Move(0, 0, 0.15f)
            + Cone(0.032f, 0.07f, 0.02f, 10).Turn(x: 90).Move(0, 0.04f, -0.18f).Paint(Ink)
            + Sphere(0.012f, 8).Move(0.045f, 0.07f, 0.15f).Paint(Red.Glowing)
            + Reel(0.085f)
            + Reel(-0.085f)
        ).Solid();
    }

    /// <summary>The case of a screen of some size, whose face is at Z = 0.</summary>
    public static Prop Monitor(float width, float height) =>
        Extrude(Outline.Rounded(width + 0.08f, height + 0.08f, 0.035f), 0.06f, 0.01f)
            .Move(0, 0, -0.04f)
            .Paint(Ink)
            .Solid() + Box(width * 0.6f, height * 0.6f, 0.05f, 0.02f).Move(0, 0, -0.07f).Paint(Navy);

    /// <summary>A board with a clip and a ledge, for a page of some size at Z = 0.</summary>
    public static Prop DocumentStand(float width, float height) =>
        Extrude(Outline.Rounded(width + 0.14f, height + 0.2f, 0.05f), 0.04f, 0.008f)
            .Move(0, 0.01f, -0.024f)
            .Paint(Oak)
            .Solid()
        + Box(width + 0.14f, 0.035f, 0.12f, 0.01f).Move(0, -height / 2 - 0.04f, 0.04f).Paint(Walnut)
        + Box(0.36f, 0.07f, 0.03f, 0.01f).Move(0, height / 2 + 0.04f, 0.008f).Paint(Steel)
        + Torus(0.04f, 0.009f, 14, 6).Turn(x: 90).Move(0, height / 2 + 0.095f, 0.008f).Paint(Steel);

    /// <summary>A small warning sign, the same from both sides, standing at the origin.</summary>
    public static Prop WarningSign()
    {
        // The corners fall at 90, 210 and 330 degrees, so the triangle points up.
        static Vector2[] Triangle(float radius) =>
            [.. Enumerable.Range(0, 3).Select(i => Outline.Polar(radius, 90 + i * 120))];

        var face =
            Polygon(Triangle(0.2f)).Paint(Yellow)
            + (
                Polygon(Outline.Of((-0.012f, -0.02f), (0.012f, -0.02f), (0.019f, 0.1f), (-0.019f, 0.1f)))
                + Disc(0.018f, 10).Move(0, -0.056f, 0)
            )
                .Move(0, 0, 0.002f)
                .Paint(Ink);
        // Around(2) applies to the face alone and adds a copy half a turn away, on the back of the
        // sign.
        var sign = Extrude(Triangle(0.26f), 0.04f, 0.008f).Paint(Red) + face.Move(0, 0, 0.022f).Around(2);
        // The triangle's lower edge is at 0.25 - 0.13 = 0.12, just inside the stem, which ends at
        // 0.13.
        return (
            sign.Move(0, 0.25f, 0)
            + Lathe([(0, 0), (0.11f, 0), (0.1f, 0.025f), (0.018f, 0.04f), (0.018f, 0.13f)], 14).Paint(Navy)
        ).Solid();
    }
}
