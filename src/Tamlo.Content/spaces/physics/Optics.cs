/*
 * Makes the pieces for the optics bench: a laser pointer, a mirror, half-disc blocks and a
 * protractor. Each method returns a new object, which the caller places. The geometry puts the
 * point that matters at the origin, whether muzzle, mirror face or middle of the flat face, so a
 * piece turns about the spot where light meets it. Tags mark the glass parts as reflective or
 * refractive, apart from the holder and label beside them.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Content;

/// <summary>What lies on the optics bench. Light meets a piece at its origin, coming along +X.</summary>
public static class Optics
{
    /// <summary>Low, so that the protractor reads true from any side.</summary>
    private const float BeamHeight = 0.008f;

    private const float BlockRadius = 0.2f;
    private const float BlockHeight = 0.06f;
    private const float DialRadius = 0.52f;

    public static SceneObject Pointer()
    {
        // Starts disabled; the activator below gets this same object and is told of each grab and
        // release.
        var beam = new LaserBeam
        {
            Enabled = false,
            lineWidth = 0.008f,
            laserColor = Color.Html("#FF2A2A"),
            normalColor = Color.Html("#3F86D699"),
            laserPoint2 = new(),
        };
        var barrel =
            Cylinder(0.026f, 0.22f, bevel: 0.006f).Move(0, -0.13f, 0).Paint(Red.Glossy)
            + Cylinder(0.018f, 0.04f).Move(0, -0.02f, 0).Paint(Steel);
        // The barrel is modelled upright with its tip ending at Y = 0. Turning it by -90° points
        // the tip along +X with the muzzle at the origin, and raising it by its radius of 0.026
        // rests it on the bench.
        var shape =
            barrel.Turn(z: -90).Move(0, 0.026f, 0)
            + Box(0.16f, 0.02f, 0.09f, 0.008f).Above().Move(-0.14f, 0, 0).Paint(Ink)
            + Cylinder(0.012f, 0.012f).Move(-0.1f, 0.058f, 0).Paint(Yellow);
        var activator = new LaserActivator { laser = beam };
        var grip = new Grabbable { TriggerDoes = "Beam on / off" };
        grip.Grabbed.Bind(activator.OnGrab);
        grip.Released.Bind(activator.OnRelease);
        return Thing(
            "Laser pointer",
            shape.Solid(),
            grip,
            activator,
            Node("Beam", beam, new Polyline { Order = 1 }).At(0.002f, BeamHeight, 0),
            Node("Reflection", beam.laserPoint2)
        );
    }

    /// <summary>
    /// The glass fills X from 0 to 0.006 and the holder's back plate follows from 0.006 to 0.026,
    /// so light along +X meets the tagged glass first, exactly at the origin.
    /// </summary>
    public static SceneObject Mirror() =>
        Node(
            "Mirror",
            Thing("Glass", Box(0.006f, 0.13f, 0.28f).Above().Move(0.003f, 0, 0).Paint(PaleBlue.Glowing).Solid())
                .Tagged("ReflectiveSurface"),
            Thing(
                "Holder",
                (
                    Box(0.02f, 0.14f, 0.3f, 0.006f).Above().Move(0.016f, 0, 0)
                    + Box(0.08f, 0.025f, 0.2f, 0.008f).Above().Move(0.05f, 0, 0)
                )
                    .Paint(Orange)
                    .Solid()
            )
        );

    /// <summary>Light that enters at the middle of its flat face leaves along a radius, and so is not bent again.</summary>
    public static SceneObject HalfDisc(string name, Tint tint, bool isRandom)
    {
        var shape = Extrude(Outline.Arc(BlockRadius, -90, 90, 24), BlockHeight).Turn(x: -90).Above();
        var label = Print("", 0.03f, Ink);
        label.WrapWidth = 0.17f;
        // The collider takes its mesh from the drawn shape, so both change together. A half-disc
        // is convex, so the convex collider loses nothing of its outline.
        var glass = Thing(
            "Glass",
            shape.Paint(tint.Mix(White, 0.2f).Glass(0.75f)),
            new MeshCollider { Mesh = shape.ToMesh(name), IsConvex = true }
        );
        label.Order = 1;
        return Node(
            name,
            new RefractiveSurface { setRandomly = isRandom, text = label },
            glass.Tagged("RefractiveSurface"),
            label.Object.At(0.09f, BlockHeight + 0.002f, -0.06f)
        );
    }

    /// <summary>It counts from the X axis to 90° on either side.</summary>
    public static SceneObject Protractor()
    {
        // The outer end stays at DialRadius - 0.015 = 0.505 whatever the length, so ticks line up
        // at the rim.
        static Shape Tick(float length, float width) =>
            Box(length, 0.0004f, width).Move(DialRadius - 0.015f - length / 2, 0.0016f, 0);

        // Marks fall every 2°, with longer ones every 10°. The four long lines are moved in by
        // 0.135 to run from the centre to 0.37, which leaves a band for the numbers at 0.43,
        // inside the 10° ticks that begin at 0.46.
        var marks =
            Tick(0.018f, 0.002f).Around(180)
            + Tick(0.045f, 0.004f).Around(36)
            + Tick(DialRadius - 0.15f, 0.003f).Move(-0.135f, 0, 0).Around(4);
        // Folds the full turn into 0 to 90: step 3 prints 30, step 9 prints 90, and step 12 gives
        // 90 - |120 - 90| = 60. Step 18 starts again at 0.
        var numbers =
            from step in Enumerable.Range(0, 36)
            let at = Outline.Polar(DialRadius - 0.09f, step * 10)
            select (Piece)Print($"{90 - Math.Abs(step % 18 * 10 - 90)}", 0.034f, Ink).Object.At(at.X, 0.0025f, at.Y);
        return Thing("Protractor", Cylinder(DialRadius, 0.001f, 72).Above().Paint(Paper) + marks.Paint(Ink), numbers)
            .Shadowless();
    }

    /// <summary>Lettering that lies flat, for a reader at -Z.</summary>
    private static WorldText Print(string text, float size, Tint ink) =>
        WorldText(text, size)
            .Where(it => (it.Color, it.IsBold, it.Object.LocalEuler) = (ink.ToColor(), true, new(90, 0, 0)));
}
