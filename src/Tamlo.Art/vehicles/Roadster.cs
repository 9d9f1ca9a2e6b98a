/*
 * Builds an open car from primitive shapes and side outlines, in metres, standing on Y = 0 with
 * its nose towards +Z. Whole adds up the parts, which can also be had singly: Panels and Stripes
 * take the paint, Trim gathers Cockpit, Nose and Tail, and one Wheel is placed at each of the
 * Hubs. Decks serves both Panels and Stripes, so a change to its outlines moves the two together.
 * Nothing is kept between calls, but many positions are plain numbers that must agree across
 * methods.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>An open two-seater, 4.1 m long and 1.9 m wide, in parts that can be painted and moved apart.</summary>
public static class Roadster
{
    /// <summary>
    /// Also the height of the hubs, so the tyres just touch the floor, and of the centres of the
    /// wheel arches.
    /// </summary>
    public const float WheelRadius = 0.39f;

    /// <summary>
    /// Half the wheelbase: the axles lie at Z = 1.25 and -1.25, and the arches and the tub's two
    /// boxes follow them.
    /// </summary>
    private const float Axle = 1.25f;

    private static readonly Tint Rubber = Tint.Hex(0x23262E);

    /// <summary>The hubs: front left, front right, rear left, rear right.</summary>
    public static Vector3[] Hubs =>
        [.. from z in new[] { Axle, -Axle } from x in new[] { -0.86f, 0.86f } select new Vector3(x, WheelRadius, z)];

    /// <summary>On the floor under each seat, the driver's first.</summary>
    public static Vector3[] Seats => [new(-0.33f, 0.3f, -0.32f), new(0.33f, 0.3f, -0.32f)];

    /// <summary>
    /// Wheel() runs once here; the method group binds Move to that one shape, and Select calls it
    /// for each hub.
    /// </summary>
    public static Shape Whole(Tint paint) => Panels(paint) + Stripes() + Trim() + Merge(Hubs.Select(Wheel().Move));

    /// <summary>All that is painted.</summary>
    public static Shape Panels(Tint paint)
    {
        // Half a circle over the hub, from its rear end to its front end. The radius of 0.48
        // leaves 0.09 around a tyre of 0.39.
        static Vector2[] Arch(float z) =>
            [.. Outline.Arc(0.48f, 180, 0, 10).Select(point => point + new Vector2(z, WheelRadius))];

        // Runs from the nose back to the tail. The dip to 0.92 between Z = 0.3 and -0.45 is the
        // low side of the cockpit.
        var topLine = Outline.Of(
            (1.96f, 0.39f),
            (2, 0.68f),
            (1.93f, 0.85f),
            (1.7f, 0.97f),
            (1.25f, 1.04f),
            (0.62f, 1.04f),
            (0.3f, 0.92f),
            (-0.45f, 0.92f),
            (-0.85f, 1.07f),
            (-1.5f, 1.07f),
            (-1.86f, 0.97f),
            (-1.96f, 0.78f),
            (-1.94f, 0.39f)
        );
        // Must stay between the arches, whose inner ends are at 1.25 - 0.48 = 0.77 either way, or
        // the outline would cross itself.
        var sill = Outline.Of((-0.64f, 0.28f), (0.64f, 0.28f));
        // The outline goes forward along the underside and back over the top, in one loop. The
        // order of the four pieces matters: swapping two would make the edges cross.
        var flank = Section([.. Arch(-Axle), .. sill, .. Arch(Axle), .. topLine], 0.3f, 0.055f).Move(0.76f, 0, 0);
        return (flank.AndMirror() + Decks(1.4f)).Paint(paint.Glossy);
    }

    /// <summary>
    /// The scaling lifts the stripes just clear of the painted decks, by about 6 mm at a height of
    /// 1.04; at equal size the two surfaces would coincide. What lies below 0.75 is dropped, so
    /// they do not run down the nose and tail.
    /// </summary>
    public static Shape Stripes() =>
        Decks(0.15f).Scale(1, 1.006f, 1.003f).Row(2, 0.24f).Without(at => at.Y < 0.75f).Paint(White.Glossy);

    /// <summary>All that is neither painted nor a wheel.</summary>
    public static Shape Trim() => Cockpit() + Nose() + Tail();

    /// <summary>Centred, with its axle along X.</summary>
    public static Shape Wheel()
    {
        // Profile points are a radius and a place along the axle. Only the half from -0.15 to 0 is
        // modelled.
        var tyre = Lathe([(0.25f, -0.1f), (0.27f, -0.15f), (0.35f, -0.15f), (WheelRadius, -0.1f)], 20);
        // Ends at 0, the mirror plane, where the other half meets it without a gap.
        var tread = Lathe([(WheelRadius, -0.1f), (WheelRadius, 0)], 20);
        // A ring, five spokes and a hub cap. A spoke reaches from 0.01 to 0.25 off the centre,
        // just into the ring.
        var rim =
            Torus(0.255f, 0.02f, 20, 4).Move(0, -0.13f, 0)
            + Box(0.06f, 0.03f, 0.24f).Move(0, -0.125f, 0.13f).Around(5)
            + Cylinder(0.07f, 0.06f, 10).Move(0, -0.13f, 0);
        // The last lathe is a flat disc that closes the wheel behind the spokes.
        var half = (tyre + tread + Lathe([(0, -0.1f), (0.25f, -0.1f)], 20)).Paint(Rubber) + rim.Paint(White.Glossy);
        // Turned first, so that the axle lies along X and the mirroring adds the other half. Both
        // faces get a rim, so one wheel fits either side of the car.
        return half.Turn(z: 90).AndMirror();
    }

    /// <summary>An outline in Z and Y, given a width.</summary>
    internal static Shape Section(IReadOnlyList<Vector2> outline, float width, float bevel = 0) =>
        Extrude(outline, width, bevel).Turn(y: -90);

    /// <summary>A seat for someone whose feet are on the floor at the origin.</summary>
    internal static Shape Seat(Tint tint) =>
        (
            Box(0.5f, 0.2f, 0.5f, 0.07f).Move(0, 0.35f, 0)
            + Box(0.5f, 0.62f, 0.14f, 0.06f).Turn(x: -8).Move(0, 0.7f, -0.27f)
            + Box(0.26f, 0.18f, 0.11f, 0.05f).Move(0, 1.1f, -0.32f)
        ).Paint(tint);

    /// <summary>
    /// Two closed blocks with a gap from Z = -0.78 to 0.56, which leaves the cockpit open.
    /// </summary>
    private static Shape Decks(float width)
    {
        var bonnet = Outline.Of(
            (0.56f, 0.35f),
            (2.02f, 0.35f),
            (2.05f, 0.68f),
            (1.96f, 0.84f),
            (1.7f, 0.95f),
            (1.2f, 1.04f),
            (0.56f, 1.1f)
        );
        var boot = Outline.Of(
            (-2, 0.35f),
            (-0.78f, 0.35f),
            (-0.78f, 1.1f),
            (-1.4f, 1.08f),
            (-1.9f, 0.97f),
            (-2.01f, 0.78f)
        );
        return Section(bonnet, width) + Section(boot, width);
    }

    private static Shape Cockpit()
    {
        var frame = Curve.Bent(
            0.12f,
            new(-0.74f, 1.02f, 0.72f),
            new(-0.66f, 1.52f, 0.45f),
            new(0.66f, 1.52f, 0.45f),
            new(0.74f, 1.02f, 0.72f)
        );
        // Fitted to the frame by hand: the frame rises 0.5 and goes back 0.27, which is a lean of
        // 28.4 degrees and a length of about 0.57. Move one and the other must follow.
        var pane = Polygon(Outline.Of((-0.74f, 0), (0.74f, 0), (0.66f, 0.56f), (-0.66f, 0.56f)))
            .Turn(x: -28.4f)
            .Move(0, 1.02f, 0.72f);
        // Centred on X = 0.33, behind one seat; mirroring gives the other seat its own.
        var hoop = Tube(
            Curve.Bent(
                0.14f,
                new(0.1f, 1.05f, -0.9f),
                new(0.14f, 1.5f, -0.9f),
                new(0.52f, 1.5f, -0.9f),
                new(0.56f, 1.05f, -0.9f)
            ),
            0.035f
        );
        // Modelled flat with its column hanging down, then tilted and put in front of the driver's
        // seat, at the same X of -0.33.
        var wheel = (
            Torus(0.16f, 0.022f, 16, 6) + Box(0.3f, 0.02f, 0.05f) + Cylinder(0.03f, 0.3f, 8).Move(0, -0.15f, 0)
        )
            .Turn(x: -62)
            .Move(-0.33f, 1.1f, 0.22f);
        var mirror = Box(0.17f, 0.11f, 0.07f, 0.03f).Move(0.92f, 1.13f, 0.58f);
        // Floor, dashboard and two blocks between the wheels. The blocks are 1.42 wide because the
        // wheels' inner faces are at 0.86 - 0.15 = 0.71.
        var tub =
            Box(1.5f, 0.08f, 3.7f).Move(0, 0.27f, 0)
            + Box(1.3f, 0.26f, 0.2f, 0.06f).Move(0, 0.98f, 0.5f)
            + Box(1.42f, 0.55f, 1).Move(0, 0.6f, Axle)
            + Box(1.42f, 0.55f, 0.9f).Move(0, 0.6f, -Axle);
        return Merge(Seats.Select(Seat(Sand).Move))
            + (tub + wheel + mirror.AndMirror()).Paint(Rubber)
            + (Tube(frame, 0.028f) + hoop.AndMirror()).Paint(Steel)
            + pane.TwoSided().Paint(Glass);
    }

    private static Shape Nose()
    {
        // Built facing up, with the flattened lens on the cylinder's upper end; the turn below
        // points it forward, and has to come before the move.
        var lamp =
            Cylinder(0.135f, 0.2f).Paint(Steel) + Sphere(0.11f, 12).Scale(1, 0.4f, 1).Move(0, 0.1f, 0).Paint(Lamplight);
        return lamp.Turn(x: 90).Move(0.7f, 0.74f, 1.96f).AndMirror()
            + Box(0.9f, 0.22f, 0.1f, 0.045f).Move(0, 0.6f, 2.02f).Paint(Rubber)
            + Box(0.02f, 0.18f, 0.02f).Row(7, 0.11f).Move(0, 0.6f, 2.07f).Paint(Steel)
            + Box(1.86f, 0.13f, 0.24f, 0.055f).Move(0, 0.37f, 2).Paint(Rubber);
    }

    /// <summary>
    /// Lights, number plate, exhausts, bumper and a wing. The wing's struts span heights 0.99 to
    /// 1.21, from the boot lid up to the wing.
    /// </summary>
    private static Shape Tail() =>
        Box(0.36f, 0.11f, 0.1f, 0.035f).Move(0.64f, 0.76f, -1.98f).AndMirror().Paint(Tint.Hex(0xFF4A3C).Glowing)
        + Box(0.44f, 0.13f, 0.02f).Move(0, 0.6f, -2.01f).Paint(Paper)
        + Cylinder(0.05f, 0.2f, 10).Turn(x: 90).Move(0.5f, 0.28f, -2.02f).AndMirror().Paint(Steel)
        + (
            Box(1.86f, 0.13f, 0.22f, 0.055f).Move(0, 0.39f, -1.96f)
            + Box(1.7f, 0.05f, 0.32f, 0.022f).Turn(x: 8).Move(0, 1.22f, -1.82f)
            + Box(0.04f, 0.22f, 0.14f).Move(0.5f, 1.1f, -1.78f).AndMirror()
        ).Paint(Rubber);
}
