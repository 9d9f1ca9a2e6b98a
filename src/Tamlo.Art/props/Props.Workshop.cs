/*
 * Makes the equipment of a car workshop. Floor pieces stand on Y = 0 and become Props through
 * Solid(), while the wall board stays a Shape built on Framed. Repeated parts are modelled once
 * and set out by index, so counts and steps have to fit the body that carries them.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

public static partial class Props
{
    public static Prop ToolChest(Tint tint)
    {
        // Drawers 0.13 high at a step of 0.16 leave gaps of 0.03, and five of them end at 0.945 on
        // a body that ends at 1.01.
        var drawer =
            Box(0.9f, 0.13f, 0.03f, 0.01f).Paint(tint.Shade(0.75f).Glossy) + Box(0.6f, 0.02f, 0.07f).Paint(Steel);
        // The castors are 0.12 high and the body starts at 0.11, so they are sunk 1 cm into it.
        var castors = Sphere(0.06f, 8).Above().Row(2, 0.8f);
        return (
            Box(1, 0.9f, 0.5f, 0.03f).Above(0.11f).Paint(tint.Glossy)
            + Repeat(5, at => drawer.Move(0, 0.24f + at * 0.16f, 0.25f))
            + (castors.At(0, 0.18f) + castors.At(0, -0.18f) + Box(0.96f, 0.02f, 0.46f).Above(1.01f)).Paint(Ink)
        ).Solid();
    }

    /// <summary>Spanners and screwdrivers, to hang on a wall.</summary>
    public static Shape ToolBoard()
    {
        // Its origin is the ring, so spanners of different lengths hang from one line. The
        // longest, 0.61, reaches down to -0.26 on the board.
        static Shape Spanner(float length) =>
            Box(0.03f, length, 0.012f).Move(0, -length / 2, 0) + Torus(0.035f, 0.013f, 8, 4).Turn(x: 90);
        static Shape Screwdriver(Tint tint) =>
            Capsule(0.025f, 0.16f, 8).Paint(tint) + Cylinder(0.007f, 0.22f, 6).Move(0, -0.18f, 0).Paint(Steel);

        // Spanners run right from 0.15 to 0.99 and screwdrivers left from -0.2 to -1, within the
        // board's half width of 1.2.
        return Framed(2.4f, 1.1f, Walnut, Birch)
            + Repeat(7, at => Spanner(0.25f + at * 0.06f).Move(0.15f + at * 0.14f, 0.35f, 0.06f)).Paint(Slate.Metal)
            + Repeat(6, at => Screwdriver(Bright(at)).Move(-0.2f - at * 0.16f, 0.3f, 0.07f))
            + Torus(0.16f, 0.03f).Turn(x: 90).Row(2, 0.45f).Move(-0.6f, -0.27f, 0.07f).Paint(Teal);
    }

    /// <summary>
    /// The two hoops are at 0.3 and 0.6, which parts the drum in thirds.
    /// </summary>
    public static Prop Drum(Tint tint) =>
        (
            Cylinder(0.3f, 0.9f, 16, 0.02f).Above()
            + Repeat(2, at => Torus(0.3f, 0.015f, 16, 4).Move(0, 0.3f + at * 0.3f, 0))
        )
            .Paint(tint.Glossy)
            .Solid();

    /// <summary>Two posts with arms between them, which hold a car at a height.</summary>
    public static Prop CarLift(float height)
    {
        // Solid() is called on the post before its foot plate is added, and the lift's beam and
        // arms are left out of it too.
        var post =
            Box(0.3f, 3.4f, 0.4f, 0.03f).Above().Paint(Blue.Glossy).Solid()
            + Box(0.6f, 0.05f, 0.7f).Above().Paint(Yellow);
        // Beam and arms are each lowered by their own thickness, so both end at the height where
        // the car rests. The beam is as long as the posts are apart, so its ends are hidden in
        // them.
        return post.Row(2, 2.9f)
            + Box(2.9f, 0.1f, 0.3f).Above(height - 0.1f).Paint(Yellow)
            + Box(0.16f, 0.08f, 1.5f).Row(2, 1.2f).Above(height - 0.08f).Paint(Yellow);
    }
}
