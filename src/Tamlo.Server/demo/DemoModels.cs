/*
 * Draws the demo's models in code and gives them as pairs of tree path and GLB bytes, with nothing
 * read from disk. All runs the set methods in parallel, and each hands a folder and its named
 * shapes to In, which writes one file for each; Orrery calls Glb.Write itself. The folder decides
 * what the import makes of a file: under "models" it joins a library category, elsewhere it
 * belongs to a scene within a work.
 */
using Tamlo.Art;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;
using static Tamlo.Art.Shape;

namespace Tamlo.Server;

/// <summary>The demo's model files, each with its place in the imported tree.</summary>
internal static class DemoModels
{
    /// <summary>
    /// The first part is the work's folder and the second the scene's. SolarSystem and Orrery share
    /// it so that their files land in one scene.
    /// </summary>
    private const string Lesson = "The solar system/The solar system";

    /// <summary>They are made side by side, since the window waits for them at every start.</summary>
    public static IEnumerable<(string Path, byte[] Bytes)> All()
    {
        // The methods are only listed here and run later on several threads, so a set must not
        // change state that another one uses.
        Func<IEnumerable<(string, byte[])>>[] sets =
        [
            SolarSystem,
            Orrery,
            Molecules,
            Solids,
            Furniture,
            Nature,
            SchoolThings,
            Science,
        ];
        // The order of the files isn't fixed, as the query doesn't ask for it. Demo keys them by
        // path in a dictionary, which throws on a duplicate, so paths must differ across all sets.
        return [.. sets.AsParallel().SelectMany(make => make())];
    }

    private static IEnumerable<(string, byte[])> Orrery()
    {
        // The orbits have to go into the file with the shape, and In passes only a name and a
        // shape.
        var (orrery, orbits) = Planets.Orrery();
        return [($"{Lesson}/Orrery.glb", Glb.Write(orrery, orbits))];
    }

    /// <summary>
    /// Each name becomes a file name, by which the import knows a scene's resource. Renaming one
    /// makes the next import delete the old resource and add another.
    /// </summary>
    private static IEnumerable<(string, byte[])> SolarSystem() =>
        In(
            Lesson,
            ("Sun", Mounted(Planets.Sun(), 0.38f, 0.58f)),
            ("Mercury", Mounted(Planets.Mercury(), 0.1f, 0.32f)),
            ("Venus", Mounted(Planets.Venus(), 0.17f, 0.32f)),
            ("Globe", Globe(0.2f)),
            ("Moon", Planets.Moon().Scale(0.06f)),
            ("Mars", Mounted(Planets.Mars(), 0.13f, 0.32f)),
            ("Jupiter", Mounted(Planets.Jupiter(), 0.32f, 0.42f)),
            ("Saturn", Mounted(Planets.Saturn(), 0.25f, 0.4f)),
            ("Uranus", Mounted(Planets.Uranus(), 0.19f, 0.38f)),
            ("Neptune", Mounted(Planets.Neptune(), 0.19f, 0.36f)),
            ("Meteorite", Rock(0.12f).Shape.Paint(Slate)),
            ("Night sky", StarPanel(4.6f, 2.1f)),
            ("Astronaut", Astronaut())
        );

    private static IEnumerable<(string, byte[])> Molecules()
    {
        // Three directions of about unit length, a third of a turn apart and tipped down by 0.33.
        // With UnitY they point to the corners of a tetrahedron: any two have a dot product near
        // -0.33, an angle of about 109 degrees. Ammonia leaves the top one out.
        Vector3[] tripod = [new(0.94f, -0.33f, 0), new(-0.47f, -0.33f, 0.82f), new(-0.47f, -0.33f, -0.82f)];
        return In(
            "Molecules/Water and methane",
            ("Water", Molecule(Red, White, 0.06f, new(0.79f, -0.61f, 0), new(-0.79f, -0.61f, 0))),
            ("Methane", Molecule(Ink, White, 0.06f, [Vector3.UnitY, .. tripod])),
            ("Ammonia", Molecule(Blue, White, 0.06f, tripod)),
            ("Carbon dioxide", Molecule(Ink, Red, 0.09f, Vector3.UnitX, -Vector3.UnitX)),
            BlankBoard()
        );
    }

    /// <summary>
    /// Demo puts a password.txt into the work "Geometry test", so this folder and Demo.LockedWork
    /// must be renamed together, or the password would lock a work without these solids.
    /// </summary>
    private static IEnumerable<(string, byte[])> Solids() =>
        In(
            "Geometry test/Solids",
            ("Cube", Box(0.3f, 0.3f, 0.3f, 0.01f).Paint(Coral).Above()),
            ("Cone", Cone(0.17f, 0.36f, sides: 24).Paint(Yellow).Above()),
            ("Cylinder", Cylinder(0.15f, 0.32f, 24, 0.01f).Paint(Teal).Above()),
            ("Sphere", Sphere(0.17f, 24).Paint(Blue).Above()),
            ("Pyramid", Cone(0.24f, 0.34f, sides: 4).Faceted().Paint(Purple).Above()),
            BlankBoard()
        );

    /// <summary>It covers what is drawn on the classroom's board.</summary>
    private static (string, Prop) BlankBoard() => ("Blank board", Framed(4.5f, 2, Oak, Pine));

    /// <summary>
    /// The first part must equal Importer.LibraryFolder; the second names the category.
    /// </summary>
    private static IEnumerable<(string, byte[])> Furniture() =>
        In(
            "models/Furniture",
            ("Chair", Chair(Teal)),
            ("Stool", Stool(Coral)),
            ("Sofa", Sofa(Blue)),
            ("Table", Table()),
            ("Round table", RoundTable()),
            ("Cupboard", Cupboard(Yellow)),
            ("Plinth", Plinth())
        );

    private static IEnumerable<(string, byte[])> Nature() =>
        In(
            "models/Nature",
            ("Plant", Plant(Terracotta)),
            ("Rock", Rock()),
            ("Tree", Tree().Scale(0.6f)),
            ("Fir", Fir().Scale(0.55f)),
            ("Bush", Bush()),
            ("Flowers", Flowers(Pink))
        );

    private static IEnumerable<(string, byte[])> SchoolThings() =>
        In(
            "models/School things",
            ("Laptop", Laptop()),
            ("Backpack", Backpack(Coral)),
            ("Books", BookPile(4, 2)),
            ("Desk lamp", DeskLamp(Yellow)),
            ("Clock", WallClock().Above()),
            ("Pencil pot", PencilPot(Teal))
        );

    private static IEnumerable<(string, byte[])> Science() =>
        In(
            "models/Science",
            ("Microscope", Microscope()),
            ("Telescope", Telescope()),
            ("Rocket", Rocket()),
            ("Flask", Flask(Mint)),
            ("Magnet", Magnet()),
            ("DNA", DoubleHelix()),
            ("Atom", Atom())
        );

    /// <summary>
    /// The query is lazy, so the files are written while All enumerates it, still on the parallel
    /// threads. Only the prop's Shape goes into the file.
    /// </summary>
    private static IEnumerable<(string, byte[])> In(string folder, params (string Name, Prop Prop)[] models) =>
        models.Select(model => ($"{folder}/{model.Name}.glb", Glb.Write(model.Name, model.Prop.Shape)));
}
