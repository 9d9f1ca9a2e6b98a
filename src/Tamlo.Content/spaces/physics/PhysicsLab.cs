/*
 * Lays out a physics lab in which visitors slide mirrors and blocks about a bench to steer a
 * laser. Make sets out the first pieces through OnBench, which makes them grabbable and holds them
 * at one height. Copied lists the pieces that can be duplicated, and feeds both the templates in
 * Extras and the copiers on the shelf. The shelf height, the copiers' spawn offset and Level
 * together decide where a copy appears, so they must stay in step.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;

namespace Tamlo.Content;

/// <summary>A laboratory around an optics bench, with copiers for more mirrors and blocks.</summary>
public static class PhysicsLab
{
    private const string Key = "PhysicsLabScene";

    private const float Top = 0.85f;
    private const float BenchWidth = 2.9f;
    private const float BenchDepth = 1.5f;

    /// <summary>Pieces ride just clear of the bench, where nothing rubs.</summary>
    private const float Level = Top + 0.004f;

    private const float ShelfHeight = 0.14f;

    /// <summary>
    /// Holds functions rather than objects, because each entry is built several times: for its
    /// packed template, for the copier's template and for the piece shown on the shelf.
    /// </summary>
    private static readonly (string Name, Func<SceneObject> Make, float X)[] Copied =
    [
        ("Mirror", Optics.Mirror, -0.6f),
        ("Half-disc", () => Optics.HalfDisc("Half-disc", Purple, isRandom: true), 0.6f),
    ];

    public static Space Space =>
        new(Key, "Physics lab", "Reflect and refract a laser beam", Make)
        {
            Extras =
            [
                .. Copied.Select(each =>
                    Packable.Template($"PhysicsLabPrefabs/{each.Name}.prefab", () => Copy(each.Name, each.Make))
                ),
            ],
        };

    /// <summary>
    /// The pointer starts 0.8 from the centre, at (-0.8 cos 30°, -0.8 sin 30°), and is turned by
    /// -30° so that its beam meets the glass block's flat face at the middle, 30° from the normal.
    /// The first mirror lies about 19.5° off the X axis, where such a beam goes if the index is
    /// 1.5, as sin 30° / 1.5 = 0.333. Moving one of these pieces breaks the opening demonstration.
    /// </summary>
    private static SceneObject[] Make() =>
        [
            WindowLight(heading: 72, height: 26),
            Scenery("Room", Room(), Bench()),
            Countryside(28).At(0, -0.1f, 0),
            Optics.Protractor().At(0, Top, 0),
            OnBench(Optics.Pointer(), -0.69282f, -0.4f, -30),
            OnBench(Optics.HalfDisc("Glass block", PaleBlue, isRandom: false), 0, 0, 0),
            OnBench(Optics.HalfDisc("Green block", Mint, isRandom: true), 0.72f, -0.48f, 0),
            OnBench(Optics.Mirror(), 1.05f, 0.371f, 15),
            OnBench(Optics.Mirror(), 1.25f, -0.25f, 0),
            .. Copied.Select(each => Copier(each.Name, each.Make, each.X)),
            Sign().At(0, 2.35f, 2.93f),
            CloseView(Viewpoint(50).At(0, 1.6f, -0.75f).Turned(71, 0, 0), radius: 2.2f).At(0, Top + 0.9f, 0),
            // Far enough back that the front row sees floor before the bench, to walk or teleport onto.
            SpawnPoints(new(0, 0, -6.2f)).Object,
        ];

    /// <summary>
    /// Kinematic and without gravity, a piece stays at Level when let go instead of dropping onto
    /// the bench or being knocked away.
    /// </summary>
    private static SceneObject OnBench(SceneObject piece, float x, float z, float heading) =>
        piece
            .Sliding()
            .With(new RigidBody { IsKinematic = true, HasGravity = false })
            .SharedGrabbable()
            .At(x, Level, z)
            .Turned(0, heading, 0);

    /// <summary>
    /// Reuses a Grabbable that is already there, which matters for the pointer: its own one carries
    /// the bindings that drive the beam.
    /// </summary>
    private static SceneObject Sliding(this SceneObject piece) =>
        piece.Where(it => it.GetOrAdd<Grabbable>().Slides = true);

    private static SceneObject Copy(string name, Func<SceneObject> make) =>
        PlacedTemplates.Placed(name, make()).Sliding();

    /// <summary>
    /// Shows one piece on the shelf and gives the copier a second, separately built one as its
    /// template. The offset leads from the shelf back to the bench: Y drops by ShelfHeight to
    /// Level, and Z goes from 0.75 + 0.27 = 1.02 to 0.5, inside the rail at 0.75. The physics
    /// settings repeat those in OnBench, so that copies behave like the first pieces.
    /// </summary>
    private static SceneObject Copier(string name, Func<SceneObject> make, float x)
    {
        var copier = new ObjectGrabCopy
        {
            objectTemplate = Copy(name, make),
            spawnOfsset = new(0, -ShelfHeight, -0.52f),
            useGravity = false,
            isKinematic = true,
        };
        var grip = new Grabbable();
        // Both ways of starting a grab lead to the same copy step.
        grip.PullStarted.Bind(copier.OnStartGrab);
        grip.Grabbed.Bind(copier.OnStartGrab);
        return make().With(copier, grip).At(x, Level + ShelfHeight, BenchDepth / 2 + 0.27f);
    }

    /// <summary>
    /// The table is made 0.01 lower than Top and the navy sheet fills that gap, so the surface ends
    /// exactly at Top, on which the protractor and Level rely. The short rails are longer by one
    /// rail's thickness, 0.05, to close the corners.
    /// </summary>
    private static Prop Bench()
    {
        static Prop Rail(float length) => Shape.Box(length, 0.09f, 0.05f, 0.012f).Above(Top).Paint(Oak).Solid();
        var shelf = Shape.Box(2.2f, Top + ShelfHeight, 0.5f, 0.02f).Above().Paint(Mint).Solid();
        return Prop.Merge(
            Table(BenchWidth, BenchDepth, Top - 0.01f),
            Shape.Box(BenchWidth, 0.01f, BenchDepth).Above(Top - 0.01f).Paint(Navy).Solid(),
            Rail(BenchWidth).At(0, BenchDepth / 2),
            Rail(BenchWidth).At(0, -BenchDepth / 2),
            Rail(BenchDepth + 0.05f).At(0, 0, 90).Row(2, BenchWidth),
            shelf.At(0, BenchDepth / 2 + 0.28f)
        );
    }

    private static SceneObject Sign() =>
        WorldPanel(
                "Sign",
                520,
                Heading("Follow the light"),
                MoveHint("{close-view}", "Look down on the bench, once you are near it"),
                MoveHint("{hold}", "Slide a piece, then {wheel} to turn it"),
                MoveHint("{press:Beam on / off}", "Switch the beam while you hold the red laser"),
                Text(
                    "Aim at the middle of a block's flat face and read both angles from the blue normal: sin i / sin r is its index."
                ),
                Text("{Click} a piece on the green shelf for a copy.").Worded()
            )
            .Gap(Theme.Gap)
            .Untouchable()
            .Metres(4.2f)
            .Object;

    /// <summary>
    /// Furnished around its own centre, then moved by -3 as a whole. The room is 12 deep, so its
    /// front wall lands at Z = 3, just behind the sign at 2.93, and the bench at the origin stands
    /// near that end. Positions inside this method are from before the move.
    /// </summary>
    private static Prop Room()
    {
        var room = new Interior(10, 12, 3.8f)
        {
            Walls = White,
            Dado = Navy,
            Openings =
            [
                .. new[] { -3.8f, 0, 3.8f }.Select(along => Opening.Window(Wall.Left, along, 2.6f, 2, sill: 1.1f)),
                Opening.Door(Wall.Right, 4, Coral),
            ],
        };
        static Prop Counter(Shape things) =>
            Labware.Workbench(2.4f, 0.65f, Yellow) + things.Move(0, Labware.BenchHeight, 0);
        // The counters at ±3.4 are 2.4 wide and begin at 2.2, which keeps the wall clear for the
        // 4.2 wide sign. The four tables use whole-number division and remainder: index 0 to 3
        // gives X of -3.7, 3.7, -3.7, 3.7 and Z of -1.5, -1.5, 1.5, 1.5, with an open aisle in the
        // middle.
        return room.Furnished(
                room.Against(
                    Wall.Front,
                    -3.4f,
                    Counter(Atom().At(-0.6f, 0) + Magnet().At(0.1f, 0) + BookPile(3).At(0.7f, 0))
                ),
                room.Against(
                    Wall.Front,
                    3.4f,
                    Counter(Laptop().At(-0.6f, 0) + Microscope().At(0.1f, 0) + Magnet().At(0.8f, 0))
                ),
                room.On(Wall.Front, -3.4f, 2.2f, Poster(Drawings.Geometry())),
                room.On(Wall.Front, 3.4f, 2.2f, Poster(Drawings.Rocket())),
                room.Against(Wall.Right, -3.5f, Shelf(2).Row(2, 1.25f)),
                room.On(Wall.Right, 0, 1.9f, Chalkboard()),
                room.Against(Wall.Back, 0, Lockers(6)),
                room.On(Wall.Back, 0, 2.9f, WallClock()),
                room.Against(Wall.Left, 1.9f, Plant(White, 2)),
                Prop.Repeat(
                    4,
                    index =>
                        (Table() + Stool(Coral).Row(2, 0.8f).At(0, -0.75f)).At(
                            index % 2 * 7.4f - 3.7f,
                            index / 2 * 3 - 1.5f
                        )
                ),
                Prop.Repeat(4, row => room.Overhead(0, row * 2.8f - 4.2f, CeilingLight().Row(3, 3)))
            )
            .Move(0, 0, -3);
    }
}
