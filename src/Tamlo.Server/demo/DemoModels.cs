using Tamlo.Art;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Server;

/// <summary>The demo's models, each with its place in the imported tree.</summary>
internal static class DemoModels
{
    public static IEnumerable<(string Path, Shape Shape)> All() =>
        [
            .. In(
                "The solar system/The solar system",
                ("Globe", Props.Globe(0.25f).Shape),
                ("Sun", Sphere(0.5f, 24).PaintFaces(at => Yellow.Mix(Orange, 0.4f + Dice.At(at) * 0.4f).Glowing)),
                ("Mars", Sphere(0.16f, 20).PaintFaces(at => at.Y > 0.148f ? White : Terracotta)),
                ("Jupiter", Banded(0.36f, Cream, Terracotta, Sand, Oak)),
                ("Saturn", Saturn())
            ),
            .. In("Molecules/Water and methane", ("Water", Water()), ("Methane", Methane())),
            .. In(
                "Geometry test/Solids",
                ("Cube", Box(0.3f, 0.3f, 0.3f, 0.01f).Paint(Coral).Above()),
                ("Cone", Cone(0.17f, 0.36f, sides: 24).Paint(Yellow).Above()),
                ("Cylinder", Cylinder(0.15f, 0.32f, 24, 0.01f).Paint(Teal).Above())
            ),
            .. In(
                "models/Furniture",
                ("Chair", Props.Chair(Teal).Shape),
                ("Table", Props.Table().Shape),
                ("Plinth", Props.Plinth().Shape)
            ),
            .. In("models/Nature", ("Plant", Props.Plant(Terracotta).Shape), ("Rock", Props.Rock().Shape)),
        ];

    private static IEnumerable<(string, Shape)> In(string folder, params (string Name, Shape Shape)[] models) =>
        models.Select(model => ($"{folder}/{model.Name}", model.Shape));

    private static Shape Banded(float radius, params Tint[] bands) =>
        Sphere(radius, 24).PaintFaces(at => bands[(int)(MathF.Acos(at.Y / radius) / MathF.PI * 12) % bands.Length]);

    private static Shape Saturn()
    {
        var rings = Torus(0.42f, 0.05f, 32).Paint(Birch) + Torus(0.52f, 0.035f, 32).Paint(Oak);
        return (Banded(0.28f, Sand, Cream, Birch) + rings.Scale(1, 0.15f, 1)).Turn(x: 15, z: 20);
    }

    private static Shape Water() => Molecule(Red, new(0.79f, -0.61f, 0), new(-0.79f, -0.61f, 0));

    private static Shape Methane() =>
        Molecule(Slate, Vector3.UnitY, new(0.94f, -0.33f, 0), new(-0.47f, -0.33f, 0.82f), new(-0.47f, -0.33f, -0.82f));

    /// <summary>One atom, with a hydrogen in each of the directions.</summary>
    private static Shape Molecule(Tint atom, params Vector3[] bonds)
    {
        Shape Hydrogen(Vector3 at) =>
            Rod(Vector3.Zero, at, 0.02f).Paint(Stone) + Sphere(0.07f).Move(at).Paint(White.Glossy);
        return Sphere(0.12f).Paint(atom.Glossy) + Merge(bonds.Select(bond => Hydrogen(bond * 0.28f)));
    }
}
