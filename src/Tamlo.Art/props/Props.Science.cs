/*
 * Models laboratory and classroom objects as bare shapes, which become props without collision
 * boxes unless a caller uses Solid. Parts are built about the origin, then turned and moved into
 * place, and symmetrical ones are made once and then mirrored or repeated about Y.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

public static partial class Props
{
    public static Shape Microscope()
    {
        // The barrel is built upright about its own origin, so that the one tilt and move at the
        // end carries all its cylinders together.
        var barrel =
            Cylinder(0.022f, 0.13f, 12).Move(0, 0.075f, 0).Paint(White)
            + Cylinder(0.016f, 0.05f, 12).Move(0, 0.16f, 0).Paint(Ink)
            + Cylinder(0.036f, 0.022f, 12, 0.005f).Paint(Ink)
            + Cylinder(0.009f, 0.05f, 8).Move(0, -0.03f, 0.02f).Paint(Steel).Around(3);
        var arm = Curve.Bow(new(0, 0.02f, -0.06f), new(0, 0.25f, -0.16f), new(0, 0.29f, 0.005f));
        return Slab(0.16f, 0.03f, 0.22f, 0.04f, 0.008f).Above().Paint(White)
            + Tube(arm, 0.022f).Paint(Teal)
            + Box(0.12f, 0.012f, 0.16f, 0.003f).Move(0, 0.135f, 0).Paint(Ink)
            + Box(0.07f, 0.003f, 0.025f).Move(0, 0.143f, 0.035f).Paint(PaleBlue)
            + Cylinder(0.024f, 0.025f, 12).Move(0, 0.04f, 0.035f).Paint(Lamplight)
            + Cylinder(0.024f, 0.085f, 12, 0.005f).Turn(z: 90).Move(0, 0.1f, -0.088f).Paint(Ink)
            + barrel.Turn(x: -12).Move(0, 0.225f, 0.03f);
    }

    /// <summary>A conical flask with something in it.</summary>
    public static Shape Flask(Tint liquid) =>
        Lathe([(0, 0.004f), (0.072f, 0.004f), (0.074f, 0.015f), (0.052f, 0.075f), (0, 0.075f)]).Paint(liquid.Glossy)
        + Lathe([(0, 0), (0.075f, 0), (0.079f, 0.015f), (0.026f, 0.155f), (0.026f, 0.21f), (0.032f, 0.22f)])
            .Paint(Glass.Glass(0.45f))
        + Cone(0.02f, 0.045f, 0.028f, 12).Move(0, 0.222f, 0).Paint(Oak);

    /// <summary>A horseshoe, standing on its poles.</summary>
    public static Shape Magnet()
    {
        // The outline follows the outer arc up to the middle, then the inner arc back down, so it
        // does not cross itself. Both ends stop at 0.04, where the steel tips begin.
        Vector2[] half = [new(0.1f, 0.04f), .. Bend(0.1f, 0, 90), .. Bend(0.05f, 90, 0), new(0.05f, 0.04f)];
        var side = Extrude(half, 0.045f);
        return side.Paint(Red)
            + side.Mirror().Paint(Blue)
            + Box(0.05f, 0.04f, 0.045f).Move(0.075f, 0.02f, 0).Paint(Steel).AndMirror();

        static IEnumerable<Vector2> Bend(float radius, float from, float to) =>
            Outline.Arc(radius, from, to, 6).Select(point => point + new Vector2(0, 0.14f));
    }

    /// <summary>A turn and a half of DNA on a foot.</summary>
    public static Shape DoubleHelix()
    {
        Tint[] bases = [Coral, Yellow, Blue, Lime];
        // The index steps through 0, 3, 2, 1. The ^ 1 binds last and swaps 0 with 1 and 2 with 3,
        // so Coral meets only Yellow and Blue only Lime: rung 1 takes 3 and 2.
        Shape Pair(int rung) =>
            (Half(bases[rung * 3 % 4]) + Half(bases[rung * 3 % 4 ^ 1]).Mirror())
                .Turn(y: rung * -34)
                .Move(0, 0.06f + rung * 0.036f, 0);
        // Two steps match one rung: 2 * 17 = 34 degrees round and 2 * 0.018 = 0.036 up, and step
        // 30 meets rung 15, the last of each. Change one set of numbers without the other and the
        // rungs miss the strands.
        var strand = Enumerable.Range(0, 31).Select(step => (Outline.Polar(0.085f, step * 17), step * 0.018f));
        return Repeat(16, Pair)
            + Tube([.. strand.Select(at => new Vector3(at.Item1.X, 0.06f + at.Item2, at.Item1.Y))], 0.014f, 6)
                .Paint(White)
                .Around(2)
            + Cylinder(0.12f, 0.05f, 20, 0.01f).Above().Paint(Navy);

        static Shape Half(Tint tint) => Rod(default, new(0.085f, 0, 0), 0.009f, 6).Paint(tint);
    }

    /// <summary>The schoolbook atom: a nucleus, and electrons on three rings.</summary>
    public static Shape Atom()
    {
        // The seed is fixed, so the nucleus does not vary between calls.
        var dice = new Dice(6);
        // Even indexes tilt by -35 degrees and odd ones by 35, give or take a roll, which makes a
        // red layer above a blue one. Seven steps of 51 degrees go almost once round.
        Shape Particle(int index) =>
            Sphere(0.03f, 10)
                .Move(0, 0, 0.032f)
                .Turn(x: index % 2 * 70 - 35 + dice.Within(12), y: index * 51)
                .Paint(index % 2 == 0 ? Red : Blue);
        // The first turn only slides the electron along its ring, while the next two tip the ring
        // itself. Separate calls fix that order.
        Shape Orbit(int index) =>
            (Torus(0.2f, 0.005f, 32, 5).Paint(White) + Sphere(0.02f, 10).Move(0.2f, 0, 0).Paint(Yellow))
                .Turn(y: 40 + index * 100)
                .Turn(x: 25)
                .Turn(z: index * 60);
        return Mounted(Repeat(7, Particle) + Repeat(3, Orbit), 1, 0.3f);
    }

    /// <summary>Balls and sticks: one atom, with others in some directions from it.</summary>
    public static Shape Molecule(Tint middle, Tint outer, float outerRadius, params Vector3[] bonds) =>
        Sphere(0.1f).Paint(middle.Glossy)
        + Merge(
            bonds.Select(bond =>
                Rod(default, bond * 0.24f, 0.018f).Paint(Stone.Glossy)
                + Sphere(outerRadius).Move(bond * 0.24f).Paint(outer.Glossy)
            )
        );
}
