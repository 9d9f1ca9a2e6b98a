/*
 * Sculpts a temple's creatures and precious objects from stretched spheres, tubes, cones and spun
 * profiles. Animals face +Z; paired parts are made on the +X side and mirrored, and rings of parts
 * come from turning copies about the Y axis. The snake and the crocodile are plain Shapes, while
 * the other pieces are Props, made by Solid() or, for the crow, with a Block measured by hand.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>The temple's animals and treasures.</summary>
public static class TempleFigures
{
    /// <summary>
    /// Glossy is part of the tint, so parts painted with it need no finish of their own.
    /// </summary>
    public static readonly Tint Gold = Tint.Hex(0xF2BE45).Glossy;

    public static Prop Crow()
    {
        // Stretched along Z first and tilted after, so that the long axis itself slopes up to the
        // front. The wings follow the same order.
        var body = Sphere(0.2f, 12).Scale(0.9f, 0.95f, 1.5f).Turn(x: -28).Move(0, 0.38f, 0);
        var wings = Sphere(0.2f, 10).Scale(0.25f, 0.7f, 1.6f).Turn(x: -30).Move(0.17f, 0.36f, -0.1f).AndMirror();
        var tail = Box(0.2f, 0.035f, 0.36f, 0.015f).Turn(x: -22).Move(0, 0.21f, -0.38f);
        var beak = Cone(0.055f, 0.26f, 0, 6).Turn(x: 95).Move(0, 0.63f, 0.42f);
        var legs = Rod(new(0.07f, 0.05f, 0.03f), new(0.07f, 0.26f, 0), 0.02f).AndMirror();
        var eyes = Sphere(0.028f, 8).Move(0.095f, 0.68f, 0.27f).AndMirror();
        // The block is as wide as the round base and a little higher than the head, which ends at
        // 0.765. Tail and beak reach past it, to about 0.55 behind and in front.
        return (Prop)(
                (body + tail + Sphere(0.125f, 12).Move(0, 0.64f, 0.21f)).Paint(Ink.Mix(Navy, 0.5f).Glossy)
                + wings.Paint(Navy.Mix(Blue, 0.12f).Glossy)
                + (beak + legs + Cylinder(0.27f, 0.06f, 16, 0.015f).Above()).Paint(Gold)
                + eyes.Paint(Yellow.Glowing)
            ) + Block.Between(new(-0.27f, 0, -0.4f), new(0.27f, 0.78f, 0.4f));
    }

    public static Shape Cobra()
    {
        // Winds from the tail at Z = -1.26 to the origin. Counting down from 21 makes the sine 0
        // at the last point, so the coils end on the centre line, one step of 0.06 behind the
        // neck's start.
        var coils = Enumerable
            .Range(0, 22)
            .Select(at => new Vector3(0.16f * MathF.Sin((21 - at) * 0.6f), 0.06f, (at - 21) * 0.06f));
        var neck = Curve.Bow(new(0, 0.07f, 0.06f), new(0, 0.1f, 0.3f), new(0, 0.62f, 0.14f));
        // The radius grows from 0.015 at the tail's tip to 0.065 at 0.4 of the way, and stays
        // there: at 0.2 it is 0.04.
        var body = Tube([.. coils, .. neck], along => 0.015f + 0.05f * MathF.Min(1, along * 2.5f));
        var hood = Sphere(0.17f, 10).Scale(1, 1.3f, 0.25f).Move(0, 0.5f, 0.16f);
        // Bands of a ninth of a metre along Z. Taking 20 off keeps the number negative along the
        // whole body; a cast rounds towards zero, so without it the two bands beside Z = 0 would
        // merge. Z = 0 gives -20, Leaf, and Z = -0.12 gives -21, Lime.
        return body.PaintFaces(at => (int)(at.Z * 9 - 20) % 2 == 0 ? Leaf.Glossy : Lime.Glossy)
            + (hood + Sphere(0.075f, 10).Scale(1, 0.7f, 1.5f).Move(0, 0.68f, 0.22f)).Paint(Leaf.Glossy)
            + Sphere(0.018f, 6).Move(0.05f, 0.71f, 0.28f).AndMirror().Paint(Red.Glowing);
    }

    public static Shape Crocodile()
    {
        Vector3[] spine =
        [
            new(0.5f, 0.14f, -1.7f),
            new(0.15f, 0.17f, -1.25f),
            new(0, 0.25f, -0.7f),
            new(0, 0.3f, -0.1f),
            new(0, 0.32f, 0.4f),
            new(0, 0.38f, 0.75f),
        ];
        // The sine swells the body from 0.03 at the tail to 0.3 about two thirds along, then
        // narrows it to 0.21 at the head. Scaling after that widens it, and carries the tail's
        // sideways bend out with it.
        var body = Tube(spine, along => 0.03f + 0.27f * MathF.Sin(along * 2.4f), 8).Scale(1.3f, 1, 1);
        // Set out along X, then turned to run front to back along the jaw.
        var teeth = Cone(0.025f, 0.08f, 0, 4).Row(5, 0.12f).Turn(y: 90).Move(0.12f, 0.07f, 0.42f).AndMirror();
        // The jaw's back end is near the origin, so that turning it works like a hinge.
        var jaw = Box(0.32f, 0.11f, 0.8f, 0.05f).Move(0, 0, 0.36f).Paint(Pine.Mix(Leaf, 0.5f)) + teeth.Paint(White);
        var leg = Tube(
                [new(0.25f, 0.27f, 0), new(0.55f, 0.24f, -0.05f), new(0.58f, 0.05f, 0.05f), new(0.62f, 0.04f, 0.25f)],
                0.08f
            )
            .AndMirror();
        // The drop of 0.035 a step from the middle makes the spikes follow the back: spikes 4 and
        // 5 are highest, at 0.5925, and spike 0 is at 0.4525.
        var ridge = Repeat(
                7,
                at => Cone(0.07f, 0.14f, 0, 4).Move(0.1f, 0.61f - MathF.Abs(at - 4.5f) * 0.035f, at * 0.19f - 0.7f)
            )
            .AndMirror();
        // One jaw serves twice. Half a turn about Z points the upper one's teeth down, and the 18
        // degree tilt, done before the move, lifts its front to open the mouth.
        return (
                body + leg.At(0, 0.35f) + leg.At(0, -0.55f) + Sphere(0.09f, 8).Move(0.12f, 0.58f, 0.75f).AndMirror()
            ).Paint(Pine.Mix(Leaf, 0.5f))
            + jaw.Move(0, 0.28f, 0.7f)
            + jaw.Turn(z: 180).Turn(x: -18).Move(0, 0.45f, 0.7f)
            + ridge.Paint(Gold)
            + Sphere(0.045f, 8).Move(0.15f, 0.61f, 0.81f).AndMirror().Paint(Yellow.Glowing);
    }

    /// <summary>
    /// The ring is stood up before it is stretched in Y, which makes a tall loop; the other way
    /// round it would only grow thicker. The loop's foot and the shaft's top both end inside the
    /// crossbar.
    /// </summary>
    public static Prop Ankh() =>
        (
            Torus(0.09f, 0.03f, 16).Turn(x: 90).Scale(1, 1.35f, 1).Move(0, 0.47f, 0)
            + Box(0.36f, 0.065f, 0.06f, 0.015f).Move(0, 0.32f, 0)
            + Cone(0.06f, 0.3f, 0.035f, 6).Above(0.02f)
            + Cylinder(0.14f, 0.04f, 12).Above()
        )
            .Paint(Gold)
            .Solid();

    public static Prop Scarab()
    {
        // Three legs spread from one point that the wing cases hide, with feet at Z = -0.16, 0 and
        // 0.16.
        var legs = Repeat(3, at => Rod(new(0, 0.12f, 0), new(0.24f, 0.02f, (at - 1) * 0.16f), 0.016f)).AndMirror();
        var cases = Sphere(0.12f, 10).Scale(0.8f, 1, 1.5f).Move(0.055f, 0.15f, -0.03f).AndMirror();
        return (cases.Paint(Mint.Glossy) + (legs + Sphere(0.08f, 10).Move(0, 0.14f, 0.17f)).Paint(Gold)).Solid();
    }

    public static Prop Crown()
    {
        // The spike starts at 0.12, 1 cm below the rim, and its Z of 0.17 is over the rim's width
        // of 0.16 to 0.21. The jewel is centred near the wall, so about half of it stands out.
        var point =
            Cone(0.06f, 0.18f, 0, 4).Move(0, 0.21f, 0.17f).Paint(Gold)
            + Sphere(0.03f, 6).Move(0, 0.06f, 0.2f).Paint(Red.Glowing);
        return (Lathe([(0.18f, 0), (0.21f, 0.13f), (0.16f, 0.13f), (0.16f, 0)]).Paint(Gold) + point.Around(8)).Solid();
    }

    /// <summary>
    /// The profile starts on the axis at 0.03 and falls to the lip at 0, which makes the underside
    /// hollow.
    /// </summary>
    public static Prop Bell() =>
        (
            Lathe([(0, 0.03f), (0.19f, 0), (0.14f, 0.08f), (0.11f, 0.24f), (0, 0.3f)]).Paint(Gold)
            + Capsule(0.035f, 0.26f).Move(0, 0.39f, 0).Paint(Terracotta)
        ).Solid();

    /// <summary>Its origin is 0.24 m above its foot.</summary>
    public static Prop Jar(Tint tint) =>
        Lathe(
                [
                    (0, -0.24f),
                    (0.12f, -0.24f),
                    (0.18f, -0.06f),
                    (0.17f, 0.04f),
                    (0.06f, 0.14f),
                    (0.06f, 0.2f),
                    (0.1f, 0.24f),
                    (0, 0.22f),
                ],
                12
            )
            .Paint(tint)
            .Solid() + Torus(0.178f, 0.016f, 12, 6).Paint(Gold);
}
