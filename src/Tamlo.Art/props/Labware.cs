/*
 * Models tubes, pipettes, bottles and other small ware. Parts that may move or take a colour of
 * their own, such as a tube's cap and contents or a pipette's plunger, are separate shapes that
 * share their owner's origin, so placing both alike makes them fit. Both kinds of microtube take
 * their wall and their contents from TubeProfile, and TubeMouth sets where collar and cap sit. The
 * insides come unpainted. Wall profiles are often left open at an end that something else covers
 * or that should stay open.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>The small things of a biology bench, life-size.</summary>
public static partial class Labware
{
    /// <summary>A microtube's mouth, above its origin. Its bottom is 14 mm below.</summary>
    public const float TubeMouth = 0.027f;

    /// <summary>
    /// The wall's radius, which the collar follows. The cap does not: its hinge is fixed at x =
    /// 0.01 and has to stay outside this radius.
    /// </summary>
    private const float TubeRadius = 0.0074f;

    /// <summary>
    /// See-through, so that what is inside a tube can be seen.
    /// </summary>
    private static readonly Tint Plastic = White.Glass(0.5f);

    /// <param name="isConical">The 1.5 mL kind. The 2 mL kind is round at the bottom.</param>
    public static Shape Microtube(bool isConical, Tint collar) =>
        Lathe(TubeProfile(isConical), 12).Paint(Plastic)
        + Torus(TubeRadius + 0.0004f, 0.0014f, 12, 5).Move(0, TubeMouth - 0.001f, 0).Paint(collar);

    /// <summary>
    /// Closes the wall's profile with a point on the axis, then shrinks it about y = 0.006 rather
    /// than the origin, which leaves a gap at both ends: the bottom goes from -0.014 to -0.0128 and
    /// the top from 0.027 to 0.0257. Without the gap the contents would coincide with the wall.
    /// </summary>
    public static Shape MicrotubeInside(bool isConical) =>
        Lathe([.. TubeProfile(isConical), (0, TubeMouth)], 10)
            .Move(0, -0.006f, 0)
            .Scale(0.88f, 0.94f, 0.88f)
            .Move(0, 0.006f, 0);

    /// <param name="degrees">How far it is swung open, towards +X.</param>
    public static Shape MicrotubeCap(Tint tint, float degrees) =>
        (Cylinder(0.009f, 0.0036f, 12, 0.001f) + Box(0.023f, 0.0016f, 0.005f))
            .Move(-0.01f, 0.002f, 0)
            .Turn(z: -degrees)
            .Move(0.01f, TubeMouth, 0)
            .Paint(tint);

    /// <summary>Holds one tube, with a post behind for its label.</summary>
    public static Shape TubeStand(Tint tint) =>
        (
            Slab(0.05f, 0.004f, 0.046f, 0.008f).Above()
            + Torus(0.0135f, 0.0014f, 14, 5).Move(0, 0.012f, 0)
            + Rod(new(0.0135f, 0, 0), new(0.0135f, 0.012f, 0), 0.0014f, 5).AndMirror()
        ).Paint(tint);

    /// <summary>A spin column: a tube with a filter and a spout.</summary>
    public static Shape SpinColumn() =>
        Lathe([(0.002f, -0.014f), (0.002f, -0.008f), (0.0055f, -0.006f), (0.0055f, 0.016f)], 10).Paint(Plastic)
        + Cylinder(0.0052f, 0.003f, 10).Move(0, -0.005f, 0).Paint(White)
        + Torus(0.0065f, 0.0018f, 12, 5).Move(0, 0.016f, 0).Paint(Lime);

    /// <summary>It hangs point down, from 12 mm above its origin to 40 mm below.</summary>
    public static Shape PipetteTip() =>
        Lathe([(0.0008f, -0.04f), (0.0042f, 0.002f)], 8).Paint(Yellow.Glass(0.55f))
        + Cone(0.0042f, 0.01f, 0.005f, 8).Move(0, 0.007f, 0).Paint(Yellow);

    /// <summary>
    /// Stays inside the tip's wall all the way: at y = 0 it is 0.0037 wide against the wall's
    /// 0.004, and it starts 1 mm above the point. Unlike the tip it is closed at both ends.
    /// </summary>
    public static Shape PipetteTipInside() => Lathe([(0, -0.039f), (0.0008f, -0.039f), (0.0037f, 0), (0, 0)], 8);

    /// <summary>With a gap in the middle of its rows, for the tip that is offered.</summary>
    public static Shape TipBox() =>
        Box(0.048f, 0.03f, 0.07f, 0.003f).Above().Paint(Blue)
        + Box(0.042f, 0.002f, 0.064f).Above(0.03f).Paint(PaleBlue)
        + Repeat(
                5,
                row =>
                    Cylinder(0.004f, 0.008f, 6)
                        .Row(row == 2 ? 2 : 3, row == 2 ? 0.028f : 0.014f)
                        .Move(0, 0.035f, row * 0.0125f - 0.025f)
            )
            .Paint(Yellow);

    /// <summary>Upright, with its nozzle 118 mm below its origin.</summary>
    public static Shape Micropipette() =>
        Lathe([(0, -0.118f), (0.003f, -0.118f), (0.0045f, -0.075f), (0.008f, -0.035f)], 10).Paint(White.Glossy)
        + Lathe([(0.008f, -0.036f), (0.013f, -0.025f), (0.0155f, 0.03f), (0.014f, 0.068f), (0, 0.072f)], 12)
            .Paint(Navy.Glossy)
        + Rod(new(0, 0.07f, 0), new(0, 0.1f, 0), 0.0028f, 6).Paint(Steel)
        + Tube([new(0, 0.062f, 0.008f), new(0, 0.066f, 0.026f), new(0, 0.054f, 0.036f)], 0.005f, 6).Paint(Navy.Glossy)
        + Tube(
                [new(0.014f, 0.082f, 0), new(0.016f, 0.02f, 0), new(0.013f, -0.04f, 0), new(0.005f, -0.085f, 0)],
                0.0016f,
                5
            )
            .Paint(Steel);

    /// <summary>Its button and band, which take the colour of its range.</summary>
    public static Shape MicropipettePlunger() =>
        (
            Cylinder(0.013f, 0.014f, 12, 0.003f).Move(0, 0.103f, 0)
            + Cone(0.0105f, 0.022f, 0.0145f, 12).Move(0, -0.024f, 0)
        ).Paint(White);

    /// <summary>
    /// Post and bracket stay in front of z = 0.017, which leaves the upright axis through the
    /// origin free for a pipette up to 0.0155 in radius. The base is moved forward to reach under
    /// the post.
    /// </summary>
    public static Shape PipetteStand() =>
        Slab(0.054f, 0.008f, 0.1f, 0.012f, 0.002f).Above().At(0, 0.02f).Paint(White)
        + Rod(new(0, 0, 0.055f), new(0, 0.22f, 0.04f), 0.004f).Paint(Steel)
        + Box(0.04f, 0.008f, 0.03f, 0.003f).Move(0, 0.218f, 0.032f).Paint(White);

    /// <summary>Its origin is in its mouth, 145 mm above its base.</summary>
    public static Shape WasteBottle()
    {
        // Runs from the middle of the base outwards and up, and stops open beneath the neck.
        var flask = Lathe(
            [
                (0, -0.145f),
                (0.043f, -0.145f),
                (0.047f, -0.138f),
                (0.047f, -0.045f),
                (0.034f, -0.018f),
                (0.034f, -0.012f),
            ],
            18
        );
        // Up the outside, over the rim and down the inside, so the mouth stays open. The hazard
        // sign below is flat while the bottle is round, so it is set at z = 0.0495, clear of the
        // label's 0.0478.
        var neck = Lathe([(0.037f, -0.014f), (0.037f, 0), (0.032f, 0), (0.032f, -0.014f)], 18);
        var hazard = Polygon(Outline.Of((-0.016f, -0.012f), (0.016f, -0.012f), (0, 0.016f))).Move(0, -0.085f, 0.0495f);
        // The dark cup starts at the neck's inner edge and closes 4 cm down, so that a look into
        // the mouth meets a floor and not the inside of the flask. The label is 0.8 mm wider than
        // the body to lie on top of it.
        return flask.Paint(White.Glossy)
            + neck.Paint(Red)
            + Lathe([(0.032f, -0.014f), (0.032f, -0.04f), (0, -0.04f)], 18).Paint(Slate.Shade(0.5f))
            + Lathe([(0.0478f, -0.112f), (0.0478f, -0.058f)], 18).Paint(Yellow)
            + hazard.Paint(Ink);
    }

    /// <summary>
    /// Drawn 1 high, cap included (0.86 + 0.14), and scaled at the end, so the height is the whole
    /// height and the width follows it: 0.16 gives a body 0.04 in radius. The paler shoulder reads
    /// as the part above the liquid. Reagents relies on the widest radius, the label's 0.255, to
    /// keep bottles apart.
    /// </summary>
    public static Shape ReagentBottle(Tint liquid, Tint cap, float height = 0.16f) =>
        (
            Lathe([(0, 0), (0.25f, 0), (0.25f, 0.55f)], 10).Paint(liquid.Glossy)
            + Lathe([(0.25f, 0.55f), (0.24f, 0.7f), (0.11f, 0.86f)], 10).Paint(liquid.Mix(White, 0.75f).Glossy)
            + Lathe([(0.255f, 0.18f), (0.255f, 0.42f)], 10).Paint(White)
            + Cylinder(0.14f, 0.14f, 10).Above(0.86f).Paint(cap)
        ).Scale(height);

    /// <summary>
    /// The glass is a wall without a floor, 3 mm outside the liquid. Above the liquid's top at
    /// 0.052 it stands empty up to the lip.
    /// </summary>
    public static Shape Beaker(Tint liquid) =>
        Cylinder(0.036f, 0.05f, 12).Above(0.002f).Paint(liquid.Glossy)
        + Lathe([(0.039f, 0), (0.039f, 0.095f), (0.044f, 0.102f)], 12).Paint(Glass.Glass(0.4f));

    /// <summary>
    /// The seed picks the first tube's colour and the others take the numbers after it, so seeds 1
    /// and 2 share four of their five. Tubes stand on the lower board at 0.008. The clear upper
    /// part is half a millimetre wider than the filling, and so encloses its top.
    /// </summary>
    public static Shape TestTubes(int seed) =>
        (
            Box(0.2f, 0.008f, 0.05f).Above()
            + Box(0.2f, 0.008f, 0.05f).Above(0.07f)
            + Box(0.008f, 0.07f, 0.05f).Above().Row(2, 0.192f)
        ).Paint(Birch)
        + Repeat(
            5,
            index =>
                (
                    Capsule(0.009f, 0.06f, 8).Above(0.008f).Paint(Bright(seed + index).Glossy)
                    + Cylinder(0.0095f, 0.08f, 8).Above(0.055f).Paint(Plastic)
                ).At(index * 0.036f - 0.072f, 0)
        );

    /// <summary>
    /// From the bottom up, open at the mouth, where MicrotubeInside adds its lid. Both kinds must
    /// start at -0.014 and end at TubeRadius and TubeMouth, or collar, cap and contents would no
    /// longer fit both.
    /// </summary>
    private static (float Radius, float Y)[] TubeProfile(bool isConical) =>
        isConical
            ? [(0, -0.014f), (0.002f, -0.013f), (TubeRadius, 0.005f), (TubeRadius, TubeMouth)]
            : [(0, -0.014f), (0.0045f, -0.0125f), (TubeRadius, -0.008f), (TubeRadius, TubeMouth)];
}
