/*
 * Models the bench's devices, standing on y = 0 with their fronts towards +Z. The flame and the
 * thermocycler's lid are shapes of their own, to be placed with the height constants, while the
 * bodies that come as a Prop carry something solid. Screens, windows and buttons lie about a
 * millimetre in front of the face behind them, so a change to a body's depth must be carried over
 * to them. The centrifuge and the oven share one control panel.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

public static partial class Labware
{
    /// <summary>
    /// The top of the barrel. Flame has its foot at its own origin, so it has to be raised by this
    /// much to burn there.
    /// </summary>
    public const float BurnerHeight = 0.135f;

    /// <summary>Where the gas tap stands, from the burner's foot.</summary>
    public static readonly Vector3 GasTapAt = new(0.16f, 0, -0.33f);

    /// <summary>The top of the thermocycler's block, which is its back half.</summary>
    public const float CyclerHeight = 0.075f;

    /// <summary>
    /// The hose ends at (0.16, 0.07, -0.3), 1 cm inside the tap's spout, which runs from z = -0.33
    /// to -0.29 at the same height. Its last points are written out, so they must be changed along
    /// with GasTapAt.
    /// </summary>
    public static Shape BunsenBurner() =>
        Lathe([(0, 0), (0.045f, 0), (0.045f, 0.008f), (0.014f, 0.024f), (0, 0.024f)]).Paint(Blue.Glossy)
        + Cylinder(0.008f, BurnerHeight, 10).Above().Paint(Steel)
        + Cylinder(0.0115f, 0.022f, 10).Above(0.035f).Paint(Brass)
        + Cylinder(0.011f, 0.016f, 10).Turn(x: 90).Move(0, 0.028f, 0.03f).Paint(Red)
        + Tube(
                [
                    new(0, 0.02f, 0),
                    new(0.06f, 0.014f, 0),
                    new(0.13f, 0.007f, -0.06f),
                    new(0.16f, 0.007f, -0.2f),
                    new(0.16f, 0.07f, -0.3f),
                ],
                0.006f,
                6
            )
            .Paint(Orange)
        + GasTap().At(GasTapAt.X, GasTapAt.Z);

    /// <summary>
    /// The short inner cone is opaque and glows through the taller glassy one around it.
    /// </summary>
    public static Shape Flame() =>
        Lathe([(0.006f, 0), (0.007f, 0.012f), (0, 0.038f)], 8).Paint(PaleBlue.Glowing)
        + Lathe([(0.008f, 0), (0.014f, 0.025f), (0.009f, 0.06f), (0, 0.095f)], 10).Paint(Blue.Glass(0.6f));

    public static Shape GasTap() =>
        Cylinder(0.014f, 0.09f, 8).Above().Paint(White)
        + Rod(new(0, 0.07f, 0), new(0, 0.07f, 0.04f), 0.006f, 6).Paint(Steel)
        + Box(0.05f, 0.012f, 0.014f, 0.004f).Above(0.09f).Paint(Yellow);

    /// <summary>Without its lid. Its front slopes, for the screen.</summary>
    public static Prop Thermocycler()
    {
        // Drawn from the side, with X as depth. The turn by -90 degrees below makes +X the front,
        // so the top is flat from z = -0.11 to -0.018 and then falls to the low front edge.
        var side = Outline.Of(
            (-0.11f, 0),
            (0.14f, 0),
            (0.14f, 0.018f),
            (-0.018f, CyclerHeight),
            (-0.11f, CyclerHeight)
        );
        // The steel plate ends at CyclerHeight + 0.004. The discs are centred on that height and 2
        // mm thick, so 1 mm shows above it.
        var wells = Cylinder(0.0085f, 0.002f, 10).Row(4, 0.04f).Move(0, CyclerHeight + 0.004f, -0.06f).Paint(Ink);
        // Only the back half gets a block, ending 1 cm below CyclerHeight; the sloping front has
        // none.
        return (Prop)(
                Extrude(side, 0.235f, 0.004f).Turn(y: -90).Paint(White.Glossy)
                + Box(0.17f, 0.004f, 0.05f).Above(CyclerHeight).At(0, -0.06f).Paint(Steel)
                + wells
            ) + Block.Between(new(-0.117f, 0, -0.11f), new(0.117f, CyclerHeight - 0.01f, -0.02f));
    }

    /// <summary>Shut, reaching forward from its hinge.</summary>
    public static Shape ThermocyclerLid() =>
        Box(0.215f, 0.036f, 0.088f, 0.009f).Above().At(0, 0.044f).Paint(Mint.Glossy)
        + Box(0.17f, 0.002f, 0.05f).Move(0, -0.0005f, 0.046f).Paint(Steel)
        + Box(0.08f, 0.009f, 0.014f, 0.003f).Move(0, 0.014f, 0.092f).Paint(Navy);

    /// <summary>
    /// The rubber cup's profile turns back down to 0.068 at its centre, making a hollow 1 cm deep.
    /// It starts at 0.056, just inside the body's top, so that no gap shows.
    /// </summary>
    public static Prop VortexMixer() =>
        (
            Lathe([(0, 0), (0.056f, 0), (0.058f, 0.012f), (0.04f, 0.055f), (0, 0.058f)], 14).Paint(Teal.Glossy)
            + Lathe([(0.008f, 0.056f), (0.018f, 0.078f), (0.014f, 0.078f), (0, 0.068f)], 10).Paint(Ink)
            + Cylinder(0.01f, 0.012f, 10).Turn(x: 70).Move(0, 0.028f, 0.054f).Paint(White)
        ).Solid();

    /// <summary>
    /// The beads are copied round the axis before the rotor is moved back by 0.015, as Around would
    /// otherwise circle the wrong centre. The dome takes the same shift and must keep it.
    /// </summary>
    public static Prop Centrifuge() =>
        (
            Slab(0.22f, 0.11f, 0.26f, 0.05f, 0.012f).Above().Paint(White.Glossy)
            + Lathe([(0.095f, 0.11f), (0.085f, 0.135f), (0.04f, 0.15f), (0, 0.152f)])
                .At(0, -0.015f)
                .Paint(Blue.Glass(0.5f))
            + (
                Cone(0.075f, 0.02f, 0.03f).Above(0.11f).Paint(Steel)
                + Sphere(0.008f, 6).Move(0.055f, 0.122f, 0).Paint(Coral).Around(8)
            ).At(0, -0.015f)
            + Controls().Move(0, 0.055f, 0.131f)
        ).Solid();

    /// <summary>
    /// The front is built up in steps: the body ends at z = 0.17, the door at 0.183, then come the
    /// window at 0.184 and the shelves at 0.185. The two runners lift the body by 0.015.
    /// </summary>
    public static Prop Oven() =>
        (
            Box(0.38f, 0.34f, 0.34f, 0.012f).Above(0.015f).Paint(White.Glossy)
            + Box(0.03f, 0.015f, 0.3f).Above().Row(2, 0.3f).Paint(Ink)
            + Box(0.34f, 0.23f, 0.016f, 0.006f).Move(0, 0.15f, 0.175f).Paint(Steel)
            + Panel(0.22f, 0.15f).Move(0.02f, 0.15f, 0.184f).Paint(Orange.Shade(0.5f).Glowing)
            + Repeat(2, shelf => Panel(0.22f, 0.005f).Move(0.02f, 0.12f + shelf * 0.055f, 0.185f)).Paint(Ink)
            + Capsule(0.007f, 0.14f, 8).Move(-0.135f, 0.15f, 0.197f).Paint(Ink)
            + Controls().Move(0, 0.31f, 0.171f)
        ).Solid();

    /// <summary>A display between two knobs.</summary>
    private static Shape Controls() =>
        Panel(0.06f, 0.028f).Paint(Ink)
        + Panel(0.009f, 0.015f).Row(3, 0.014f).Move(0, 0, 0.001f).Paint(Mint.Glowing)
        + Cylinder(0.011f, 0.014f, 10).Turn(x: 90).Row(2, 0.1f).Paint(Navy);
}
