using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

public static partial class Props
{
    /// <summary>It only glows: the light that it gives is the scene's to add.</summary>
    public static Prop FloorLamp()
    {
        var legs = Rod(new(0, 0, 0.24f), new(0, 1.35f, 0.015f), 0.015f, 5).Around(3).Paint(Walnut);
        var shade = Lathe([(0.26f, 1.3f), (0.17f, 1.68f)], 14).TwoSided();
        return (legs + shade.Paint(at => Lamplight.Mix(Yellow, (1.68f - at.Y) * 1.2f))).Solid();
    }

    public static Prop DeskLamp(Tint tint)
    {
        var arm = Tube([new(0, 0, 0), new(0, 0.24f, -0.07f), new(0, 0.42f, 0.1f)], 0.008f, 5).Paint(Navy);
        var head = Dome(0.08f, tint).Turn(x: -25).Move(0, 0.43f, 0.1f);
        return (Cylinder(0.075f, 0.02f, 12).Above().Paint(tint) + arm + head).Solid();
    }

    public static Shape PendantLamp(Tint tint, float drop = 0.6f) =>
        (Rod(default, new(0, -drop, 0), 0.008f, 4) + Cylinder(0.06f, 0.03f, 8).Move(0, -0.015f, 0)).Paint(Navy)
        + Dome(0.3f, tint).Move(0, -drop, 0);

    public static Shape CeilingLight(float width = 1.4f, float depth = 0.4f) =>
        Box(width, 0.06f, depth).Move(0, -0.03f, 0).Paint(White)
        + Panel(width - 0.08f, depth - 0.08f).Turn(x: 90).Move(0, -0.064f, 0).Paint(Lamplight);

    /// <summary>A timber along X, under a ceiling.</summary>
    public static Shape Beam(float length) =>
        Box(length, 0.26f, 0.2f, 0.015f).Move(0, -0.12f, 0).Paint(at => Birch.Shade(at.Y < -0.1f ? 0.9f : 0.6f));

    /// <summary>A leaf with its hinge along the Y axis, reaching towards +X.</summary>
    public static Prop Door(Tint tint, float width = 1, float height = 2.15f)
    {
        var lever = Tube(Curve.Bent(0.015f, new(0, 0, 0), new(0, 0, 0.05f), new(-0.13f, 0, 0.05f)), 0.011f, 5);
        var face =
            Box(width - 0.3f, height * 0.28f, 0.016f).Move(0, height * 0.24f, 0).Paint(tint.Shade(0.8f))
            + Box(width - 0.3f, height * 0.32f, 0.016f).Move(0, height * 0.73f, 0).Paint(White)
            + Panel(width - 0.38f, height * 0.32f - 0.08f).Move(0, height * 0.73f, 0.01f).Paint(PaleBlue)
            + lever.Move(width / 2 - 0.08f, 1.03f, 0).Paint(Steel);
        var faces = face.Move(0, 0, 0.025f) + face.Move(0, 0, 0.025f).Scale(1, 1, -1);
        return (Box(width, height, 0.05f).Above().Paint(tint).Solid() + faces).Move(width / 2, 0, 0);
    }

    /// <summary>The lining of a hole in a wall whose inner face is at Z = 0. Its foot is the hole's.</summary>
    public static Shape DoorFrame(float width, float height, float wall)
    {
        var jamb = Box(0.1f, height, wall + 0.08f).Above().At(width / 2 + 0.03f, -wall / 2);
        return (jamb.AndMirror() + Box(width + 0.2f, 0.11f, wall + 0.1f).Move(0, height + 0.035f, -wall / 2)).Paint(
            White
        );
    }

    /// <summary>
    /// Fills a hole as a <see cref="DoorFrame"/> does, glazed: without its glass, a view along the wall reads as one from
    /// outside the room.
    /// </summary>
    public static Shape Window(float width = 1.6f, float height = 1.6f, float wall = 0.2f)
    {
        var panes = Math.Max(2, (int)MathF.Round(width / 1.1f));
        var mullions = Box(0.05f, height, 0.06f).Above().Row(panes - 1, width / panes);
        var transom = Box(width, 0.05f, 0.05f).Move(0, height * 0.7f, 0);
        var sill = Box(width + 0.3f, 0.06f, wall + 0.24f, 0.012f).At(0, 0.04f - wall / 2);
        var glass = Sheet([-width / 2, width / 2], [0, height])
            .TwoSided()
            .Move(0, 0, -wall * 0.6f)
            .Paint(Glass.Glass(0.16f));
        return DoorFrame(width, height, wall) + ((mullions + transom).At(0, -wall * 0.6f) + sill).Paint(White) + glass;
    }

    /// <summary>Drawn back, hanging from the origin.</summary>
    public static Shape Curtain(Tint tint, float height, float width = 0.5f) =>
        Sheet([.. Enumerable.Range(0, 9).Select(fold => fold - 4f)], [-height, 0])
            .Paint(at => tint.Shade((int)at.X % 2 == 0 ? 0.72f : 1))
            .Warp(at => new(at.X / 8 * width, at.Y, (int)at.X % 2 == 0 ? 0.06f : 0.12f), crease: 120)
            .TwoSided();

    /// <summary>A string of flags that sags between two points on a wall.</summary>
    public static Shape Bunting(float width)
    {
        var count = (int)(width / 0.3f);
        var cord = Curve.Bow(new(-width / 2, 0, 0.03f), new(0, -width * 0.16f, 0.03f), new(width / 2, 0, 0.03f), count);
        Shape Flag(int index)
        {
            var slope = float.RadiansToDegrees(MathF.Asin(Curve.Heading(cord, index + 1).Y));
            return Drawings
                .Figure(Bright(index), (-0.11f, 0), (0.11f, 0), (0, -0.27f))
                .Turn(z: slope)
                .Move(cord[index + 1]);
        }
        return Tube(cord, 0.007f, 3).Paint(Slate) + Repeat(count - 1, Flag);
    }

    /// <summary>Round, in rings of colour from the rim inwards.</summary>
    public static Shape Rug(float radius, params Tint[] rings)
    {
        float Edge(int ring) => ring == rings.Length ? 0 : radius * (1 - ring * 0.11f);

        return Lathe([(radius + 0.01f, 0), (radius, 0.012f)], 36).Paint(rings[0])
            + Repeat(
                rings.Length,
                ring => Lathe([(Edge(ring), 0.012f), (Edge(ring + 1), 0.012f)], 36).Paint(rings[ring])
            );
    }

    /// <summary>A lampshade that hangs from its top, lit inside.</summary>
    private static Shape Dome(float radius, Tint tint) =>
        (
            Lathe([(1, -0.8f), (0.88f, -0.45f), (0.55f, -0.16f), (0.15f, -0.05f), (0, 0.05f)], 14).Paint(tint)
            + Lathe([(0, -0.86f), (0.5f, -0.84f), (0.99f, -0.78f)], 14).Paint(Lamplight)
        ).Scale(radius);
}
