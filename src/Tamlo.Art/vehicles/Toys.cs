/*
 * Builds small models by adding up painted primitives, each method on its own and with no shared
 * state. The vehicles stand on the floor at Y = 0, while the arm link and the gripper start from a
 * joint at the origin, so that they can be attached there. Motorbike reuses the car's wheel, so a
 * change to Roadster.Wheel shows here too.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>The small machines of the garage.</summary>
public static class Toys
{
    /// <summary>
    /// The bumper ring is raised by its own thickness of 0.12, so it rests on the floor.
    /// </summary>
    public static Shape BumperCar(Tint paint) =>
        Torus(0.5f, 0.12f).Move(0, 0.12f, 0).Paint(Ink)
        + Lathe([(0.5f, 0.15f), (0.46f, 0.34f), (0.3f, 0.45f), (0, 0.47f)], 20).Paint(paint.Glossy)
        + Sphere(0.22f).Move(0, 0.46f, 0.06f).Paint(Navy.Glossy)
        + Rod(new(0, 0.3f, -0.36f), new(0, 1.1f, -0.4f), 0.012f).Paint(Steel)
        + Sphere(0.05f, 8).Move(0, 1.1f, -0.4f).Paint(Yellow);

    public static Shape Motorbike(Tint paint)
    {
        // One side only, mirrored below: a fork leg, and a handlebar from the middle outwards.
        var fork =
            Rod(new(0.07f, 0.2f, 0.45f), new(0.07f, 0.68f, 0.27f), 0.016f)
            + Rod(new(0, 0.68f, 0.27f), new(0.22f, 0.7f, 0.22f), 0.016f);
        // Y and Z share a factor to keep the wheel round; X only narrows it. The radius becomes
        // 0.39 * 0.52, about 0.2, which is the height where the fork starts.
        var wheel = Roadster.Wheel().Scale(0.4f, 0.52f, 0.52f).Above();
        return wheel.At(0, 0.45f)
            + wheel.At(0, -0.42f)
            + (fork.AndMirror() + Box(0.18f, 0.2f, 0.36f, 0.04f).Move(0, 0.28f, 0)).Paint(Steel)
            + (
                Capsule(0.12f, 0.46f).Turn(x: 80).Move(0, 0.5f, 0.08f)
                + Box(0.16f, 0.07f, 0.5f, 0.03f).Move(0, 0.46f, -0.36f)
            ).Paint(paint.Glossy)
            + Box(0.18f, 0.07f, 0.32f, 0.03f).Move(0, 0.52f, -0.26f).Paint(Ink)
            + Sphere(0.06f, 10).Move(0, 0.6f, 0.37f).Paint(Lamplight);
    }

    /// <summary>A link of a robot's arm, rising from its joint at the origin.</summary>
    public static Shape ArmLink(float length) =>
        Box(0.17f, length, 0.2f, 0.06f).Above().Paint(Orange.Glossy)
        + Cylinder(0.15f, 0.26f, 16, 0.03f).Turn(z: 90).Paint(Ink)
        + Cylinder(0.07f, 0.29f, 12).Turn(z: 90).Paint(Steel);

    /// <summary>
    /// One finger, bowed out to 0.13 and back in to 0.05, repeated three times around the ball.
    /// </summary>
    public static Shape Gripper() =>
        Sphere(0.12f, 12).Paint(Ink)
        + Tube(Curve.Bent(0.05f, new(0, 0.05f, 0), new(0.13f, 0.16f, 0), new(0.05f, 0.34f, 0)), 0.022f)
            .Around(3)
            .Paint(Steel);
}
