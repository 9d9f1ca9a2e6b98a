/*
 * Builds toys and sports props from lathed, extruded and primitive shapes. The methods are
 * independent and keep no state: each shapes its parts about the origin, paints them, moves them
 * into place and merges them with +. Solid puts one box round whatever it is called on, so parts
 * added after it, such as the flag's cloth and the signpost's arrows, are drawn but do not
 * collide.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>Things to build a game or a course from.</summary>
public static class Playthings
{
    public static Prop BeachBall()
    {
        Tint[] gores = [Red, White, Blue, White, Yellow, White];
        // The angle about Y becomes 0 to 1, then one of six sectors: a point towards +X gives 0.75
        // * 6 = 4.5, so Yellow. At exactly half a turn the product is 6, which % 6 wraps to Red
        // instead of overrunning the array.
        Tint Gore(Vector3 at) => gores[(int)((MathF.Atan2(at.X, at.Z) / MathF.Tau + 0.5f) * 6) % 6].Glossy;

        return Sphere(0.25f, 24).PaintFaces(Gore).Turn(x: 35, z: 20).Above().Solid();
    }

    public static Prop TrafficCone()
    {
        // The white band's limits are heights of profile points, so the colour changes on an edge
        // of the mesh.
        var cone = Lathe([(0.16f, 0.04f), (0.115f, 0.26f), (0.08f, 0.43f), (0.035f, 0.66f), (0, 0.66f)], 20)
            .PaintFaces(at => (at.Y is > 0.26f and < 0.43f ? White : Coral).Glossy);
        return (cone + Slab(0.42f, 0.04f, 0.42f, 0.06f).Above().Paint(Coral)).Solid();
    }

    public static Prop Flag()
    {
        // The wave is sin 0 at X = 0, so the edge at the pole stays in place.
        var cloth = Sheet([.. Enumerable.Range(0, 9).Select(step => step * 0.08f)], [0, 0.42f])
            .Warp(at => at with { Z = 0.05f * MathF.Sin(at.X * 11) })
            .Paint(Red)
            .TwoSided();
        var pole = Cylinder(0.016f, 1.5f).Above().Paint(Steel) + Sphere(0.035f).Move(0, 1.52f, 0).Paint(Brass);
        return (Cone(0.2f, 0.08f, 0.14f).Above().Paint(Navy) + pole).Solid() + cloth.Move(0, 1.04f, 0);
    }

    public static Prop Target()
    {
        Tint[] rings = [White, Ink, Blue, Red, Yellow];
        var face = Repeat(5, ring => Cylinder(0.42f - ring * 0.082f, 0.06f + ring * 0.004f, 28).Paint(rings[ring]));
        var legs =
            Rod(new(0.36f, 0, 0), new(0.14f, 0.9f, 0), 0.022f).AndMirror()
            + Rod(new(0, 0, 0.45f), new(0, 0.5f, 0), 0.022f);
        return (face.Turn(x: 90).Move(0, 0.92f, 0) + legs.Paint(Walnut)).Solid();
    }

    public static Prop Trophy()
    {
        // The profile climbs the outside, crosses the rim and returns to the axis, which hollows
        // the bowl.
        var cup = Lathe(
            [
                (0.1f, 0.1f),
                (0.025f, 0.15f),
                (0.025f, 0.25f),
                (0.12f, 0.33f),
                (0.16f, 0.52f),
                (0.145f, 0.52f),
                (0, 0.32f),
            ],
            24
        );
        var handles = Torus(0.075f, 0.012f).Turn(x: 90).Move(0.19f, 0.41f, 0).AndMirror();
        return (Box(0.26f, 0.1f, 0.26f, 0.01f).Above().Paint(Walnut) + (cup + handles).Paint(Brass)).Solid();
    }

    public static Prop Signpost()
    {
        var arrow = Extrude(
            Outline.Of((-0.25f, -0.09f), (0.4f, -0.09f), (0.52f, 0), (0.4f, 0.09f), (-0.25f, 0.09f)),
            0.09f,
            0.008f
        );
        Tint[] tints = [Teal, Coral, Yellow];
        var post = Cylinder(0.035f, 1.6f).Above().Paint(Walnut) + Cone(0.2f, 0.1f, 0.12f).Above().Paint(Stone);
        return post.Solid() + Repeat(3, at => arrow.Turn(y: at * 165).Move(0, 1.45f - at * 0.24f, 0).Paint(tints[at]));
    }

    public static Prop Rocket()
    {
        var hull = Lathe(
                [(0, 0.14f), (0.1f, 0.14f), (0.15f, 0.35f), (0.15f, 0.6f), (0.11f, 0.8f), (0.06f, 0.92f), (0, 1)],
                20
            )
            .PaintFaces(at => (at.Y > 0.8f ? Red : White).Glossy);
        var fins = Extrude(Outline.Of((0.1f, 0.16f), (0.28f, 0), (0.28f, 0.2f), (0.14f, 0.42f)), 0.024f)
            .Around(4)
            .Paint(Red.Glossy);
        var porthole = Torus(0.05f, 0.012f).Paint(Steel) + Cylinder(0.05f, 0.012f).Paint(Blue.Glossy);
        var nozzle = Cone(0.09f, 0.08f, 0.06f).Move(0, 0.11f, 0).Paint(Slate);
        // The hull starts at 0.14 but the fins reach 0, so the rocket stands on them. Turning them
        // by 45 degrees keeps them clear of the portholes at front and back.
        return (hull + fins.Turn(y: 45) + nozzle + porthole.Turn(x: 90).Move(0, 0.58f, 0.148f).Around(2)).Solid();
    }
}
