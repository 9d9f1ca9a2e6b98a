/*
 * Builds aircraft from simple solids, with the nose towards +Z. Each part is shaped, placed and
 * painted before it is added to the rest, because Paint replaces the tint of the whole shape it is
 * called on. Helicopter takes its body from Fuselage and ends its two shafts at Mast and TailHub,
 * where rotors can be put. Rotor makes one blade along +Z, from the hub to the full radius, and
 * repeats it round the Y axis.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>A helicopter and a model airplane, less the parts that move, which come apart.</summary>
public static class Aircraft
{
    /// <summary>
    /// Also the top of the shaft that Helicopter draws from Y = 2.5, so moving this point moves the
    /// shaft with it.
    /// </summary>
    public static readonly Vector3 Mast = new(0, 3, -0.3f);
    public static readonly Vector3 TailHub = new(0.2f, 2.3f, -5.05f);

    /// <summary>On the floor under each of the helicopter's seats, the pilot's first.</summary>
    public static Vector3[] Seats => [new(-0.35f, 0.66f, 0.3f), new(0.35f, 0.66f, 0.3f)];

    public static Shape Helicopter(Tint paint)
    {
        // Only the +X side is made here; AndMirror adds the other below.
        var skid = Tube(Curve.Bent(0.3f, new(1, 0.05f, -1.4f), new(1, 0.05f, 1.5f), new(1, 0.3f, 1.9f)), 0.05f);
        var strut = Tube(Curve.Bent(0.2f, new(1, 0.05f, 0), new(0.85f, 0.5f, 0), new(0.3f, 0.6f, 0)), 0.04f);
        var fin = Outline.Of((-4.55f, 1.9f), (-5.15f, 3), (-5.5f, 3), (-5.2f, 1.9f), (-5.35f, 1.3f), (-5.1f, 1.3f));
        // The scaling comes after the turn, so it widens X and flattens Y while the length along Z
        // stays 2.1.
        var cowling = Capsule(0.42f, 2.1f).Turn(x: 90).Scale(1.15f, 0.85f, 1).Move(0, 2.36f, -0.7f);
        var exhaust = Rod(new(0.25f, 2.4f, -1.4f), new(0.4f, 2.52f, -1.95f), 0.1f);
        // The slab is the cabin floor: its top is at 0.63 + 0.03 = 0.66, the height that Seats
        // uses, so change both together.
        var console =
            Box(0.7f, 0.5f, 0.25f, 0.08f).Move(0, 1.05f, 1.35f) + Slab(1.2f, 0.06f, 2, 0.4f).Move(0, 0.63f, 0.2f);
        // The console joins after AndMirror, since it is centred and would otherwise be doubled.
        // The tail shaft is left unmirrored because it sticks out on the +X side alone.
        return Fuselage(paint.Glossy)
            + cowling.Paint(White.Glossy)
            + Slab(1.7f, 0.05f, 0.42f, 0.15f).Move(0, 1.88f, -3.9f).Paint(Navy.Glossy)
            + Roadster.Section(fin, 0.08f, 0.02f).Paint(paint.Glossy)
            + ((skid + strut.At(0, 0.8f) + strut.At(0, -0.8f)).AndMirror() + console).Paint(Ink)
            + (
                exhaust.AndMirror()
                + Rod(Mast with { Y = 2.5f }, Mast, 0.07f)
                + Rod(TailHub with { X = 0 }, TailHub, 0.05f)
            ).Paint(Steel)
            + Merge(Seats.Select(Roadster.Seat(Navy).Move));
    }

    /// <summary>Blades round the Y axis, with bright tips.</summary>
    public static Shape Rotor(float radius, int blades, float chord) =>
        (
            Box(chord, chord * 0.12f, radius * 0.88f).At(0, radius * 0.44f).Paint(Ink)
            + Box(chord, chord * 0.12f, radius * 0.12f).At(0, radius * 0.94f).Paint(Yellow)
        ).Around(blades) + Sphere(chord * 0.8f, 12).Scale(1, 0.55f, 1).Paint(Steel);

    /// <summary>A stub wing with a pod on each side, whose mouths are at X = ±1.35, Y = 0.95 and Z = 0.5.</summary>
    public static Shape Pods() =>
        Box(2.7f, 0.07f, 0.5f, 0.03f).Move(0, 1.15f, -0.45f).Paint(Slate)
        + (Cylinder(0.19f, 1.3f, 12, 0.05f).Paint(White.Glossy) + Cylinder(0.13f, 1.34f, 12).Paint(Ink))
            .Turn(x: 90)
            .Move(1.35f, 0.95f, -0.25f)
            .AndMirror();

    /// <summary>Hangs from the origin.</summary>
    public static Shape Hook() =>
        Tube([.. Outline.Arc(0.14f, 90, 370, 9).Select(point => new Vector3(point.X, point.Y - 0.24f, 0))], 0.035f)
            .Paint(Red) + Sphere(0.09f, 10).Move(0, -0.04f, 0).Paint(Yellow);

    /// <summary>2.2 m across, with the propeller's place at the height of 0.42 m and 0.78 m ahead.</summary>
    public static Shape Airplane(Tint paint)
    {
        // The profile runs from tail to nose, and the turn carries its heights onto Z. The nose
        // ends at 0.76, just short of the propeller's place at 0.78.
        var body = Lathe([(0, -0.95f), (0.05f, -0.9f), (0.16f, 0), (0.18f, 0.4f), (0.15f, 0.7f), (0, 0.76f)], 12)
            .Turn(x: 90)
            .Move(0, 0.42f, 0);
        var fin = Roadster.Section(
            Outline.Of((-0.5f, 0.48f), (-0.76f, 0.85f), (-0.86f, 0.85f), (-0.86f, 0.44f)),
            0.03f
        );
        var wings =
            Slab(2.2f, 0.045f, 0.36f, 0.14f, 0.015f).Move(0, 0.38f, 0.24f)
            + Slab(0.8f, 0.03f, 0.18f, 0.07f).Move(0, 0.45f, -0.76f);
        // The wheel's radius equals its height, 0.09, so it touches the floor at Y = 0, as does
        // the foot of the tail rod below.
        var gear =
            Rod(new(0.2f, 0.38f, 0.32f), new(0.28f, 0.09f, 0.38f), 0.015f)
            + Cylinder(0.09f, 0.06f, 12, 0.02f).Turn(z: 90).Move(0.3f, 0.09f, 0.38f);
        return (body + fin).Paint(paint.Glossy)
            + wings.Paint(White.Glossy)
            + Sphere(0.12f, 12).Scale(1, 1, 2).Move(0, 0.56f, 0.14f).Paint(Navy.Glossy)
            + (gear.AndMirror() + Rod(new(0, 0.4f, -0.7f), new(0, 0, -0.78f), 0.012f)).Paint(Ink);
    }

    /// <summary>A control surface, hinged along X at the origin.</summary>
    public static Shape Flap(float span, Tint tint) =>
        Box(span, 0.025f, 0.13f, 0.01f).At(0, -0.065f).Paint(tint.Glossy);

    private static Shape Fuselage(Tint paint)
    {
        // Judged at a triangle's centre and before the warp, so Y here is the unbent height. The
        // limits at Z = 0.8, 0.88, -3.6 and -3.2 match rings of the profile below; move one
        // without the other and the borders shift or vanish. A centre at Y = 1.5, Z = 0.84 falls
        // in the window frame and gets the body paint.
        Tint Skin(Vector3 at) =>
            at.Z > -0.2f && at.Z is not (> 0.8f and < 0.88f) && at.Y is > 1.19f && (at.Y < 2.28f || at.Z > 0.88f)
                ? PaleBlue.Glass(0.32f)
            : at.Y < 0.93f || at.Z is > -3.6f and < -3.2f ? White.Glossy
            : paint;

        // Painting must come before the warp, which lifts the tail: nothing at Z = -0.8, 0.21 at
        // -1.55, and the full 0.42 from -2.3 back.
        var hull = Lathe(
                [
                    (0, -5.2f),
                    (0.13f, -5.1f),
                    (0.2f, -3.6f),
                    (0.22f, -3.2f),
                    (0.3f, -2.3f),
                    (0.55f, -1.7f),
                    (0.88f, -1),
                    (1, -0.2f),
                    (0.99f, 0.4f),
                    (0.95f, 0.8f),
                    (0.935f, 0.88f),
                    (0.8f, 1.4f),
                    (0.55f, 1.82f),
                    (0.27f, 2.05f),
                    (0, 2.12f),
                ],
                24
            )
            .Turn(x: 90)
            .Move(0, 1.45f, 0)
            .PaintFaces(Skin)
            .Warp(at => at with { X = at.X * 0.92f, Y = at.Y + 0.42f * Math.Clamp((-0.8f - at.Z) / 1.5f, 0, 1) });
        // Glass is left out of the lining, or the opaque Slate would cover the windows from
        // within.
        var lining = Merge(hull.ByFinish().Where(part => part.Finish != Finish.Glass).Select(part => part.Shape));
        // The lining is the hull's own skin turned to face the cabin, and it stops where the
        // narrow tail begins.
        return hull + lining.Without(at => at.Z < -2.3f).InsideOut().Paint(Slate);
    }
}
