/*
 * Builds the room around the chemistry scenes and the bench at its front wall. The room, its
 * furniture, the countryside and the moving exhibits are made once, with coordinates from the
 * middle of the floor, and then placed in the world as one node; Make returns a clone of it.
 * FrontBench works in world coordinates instead, because each scene chooses its own height and
 * props. The two meet at the front wall, where the furniture leaves the middle free for that
 * bench.
 */
using Tamlo.Client;
using static Tamlo.Art.Labware;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;

namespace Tamlo.Content;

/// <summary>The teaching lab that all the chemistry scenes stand in. Each adds its own bench at the front wall.</summary>
public static class LabRoom
{
    /// <summary>The top of the bench on which protocols place their objects.</summary>
    public const float Worktop = 1.1255f;

    /// <summary>
    /// Derived from the worktop, so that a bench of the standard height has its top exactly at
    /// Worktop. Changing Worktop moves the whole room up or down with it.
    /// </summary>
    public const float Floor = Worktop - BenchHeight;
    public const float Middle = 0.5f;
    public const float FrontWall = 2.85f;

    /// <summary>
    /// The room's middle is half of this behind the front wall, at z 2.85 - 5 = -2.15. The room
    /// therefore reaches from z -7.15 to 2.85 and from x -4.5 to 5.5 in the world.
    /// </summary>
    private const float Size = 10;
    private const float BenchDepth = 0.86f;

    /// <summary>One instance, so that the scenes share its bundle.</summary>
    private static readonly SceneObject Shared = Node(
            "Laboratory",
            WindowLight(heading: 72, height: 26),
            Scenery("Room", Furnished()),
            Countryside(28).At(0, -0.1f, 0),
            Exhibits()
        )
        .At(Middle, Floor, FrontWall - Size / 2);

    /// <summary>
    /// A scene gets a copy, so placing or changing it leaves the shared room as it was.
    /// </summary>
    public static SceneObject Make() => Shared.Clone();

    /// <summary>The bench at the front wall, with its top at a height in the world.</summary>
    public static SceneObject FrontBench(float top, params IEnumerable<Prop> things) =>
        Scenery(
                "Bench",
                Workbench(3.6f, BenchDepth, Mint, top - Floor)
                    .Turn(y: 180)
                    .Move(Middle, Floor, FrontWall - BenchDepth / 2),
                Splashback(3.6f).Turn(y: 180).Move(Middle, top, FrontWall),
                Sink().Turn(y: 180).Move(1.98f, top, 2.48f),
                Prop.Merge(things).Move(0, top, 0)
            )
            .With(new Obje());

    private static Prop Furnished()
    {
        var room = new Interior(Size, Size, 3.6f)
        {
            Floor = Floorings.Tiles(Tint.Hex(0xE9EDEF), Tint.Hex(0xCFDCE3)),
            Walls = White,
            Dado = PaleBlue,
            Openings =
            [
                .. new[] { -3.2f, 0, 3.2f }.Select(along => Opening.Window(Wall.Left, along, 2.6f, 2, sill: 1.1f)),
                .. new[] { -2.4f, 2.4f }.Select(along => Opening.Window(Wall.Back, along, 3, 2, sill: 1.1f)),
                Opening.Door(Wall.Right, 3.4f, Mint),
            ],
        };
        // The islands stand two by two. Index / 2 is a whole-number division, so indices 0 and 1
        // share z -1.3, and 2 and 3 share z -3.4, while the remainder puts them at x -2 or 2. The
        // rows of lights come at -3.6, -1.2, 1.2 and 3.6.
        return room.Furnished(
            Front(room),
            Sides(room),
            Prop.Repeat(4, index => Island(index).At(index % 2 * 4 - 2, index / 2 * -2.1f - 1.3f)),
            Prop.Repeat(4, row => room.Overhead(0, row * 2.4f - 3.6f, CeilingLight().Row(3, 3)))
        );
    }

    /// <summary>
    /// The front bench takes x -1.8 to 1.8 in the room's coordinates, so the hood and the cupboard
    /// stand to either side of it. Exhibits places its models over the cupboard by numbers of its
    /// own: moving the cupboard means moving them too.
    /// </summary>
    private static Prop Front(Interior room) =>
        Prop.Merge(
            room.Against(Wall.Front, -2.75f, FumeHood()),
            room.On(Wall.Front, 3, 2.2f, PeriodicTable()),
            room.Against(Wall.Front, 2.9f, Cupboard(Yellow, 1.9f)),
            room.On(Wall.Front, -3.95f, 1.3f, SafetyPoint()),
            room.On(Wall.Front, 0, 3.2f, WallClock(0.2f)),
            Plant(White, 2).At(4.45f, 4.45f)
        );

    /// <summary>
    /// Things on a side bench are laid out around the bench's middle at height 0, then raised by
    /// BenchHeight and joined to it, so that they follow it to its wall.
    /// </summary>
    private static Prop Sides(Interior room)
    {
        var byWindows =
            Sink().At(-2.6f, 0)
            + Microscope().Row(3, 0.7f).At(2.2f, 0)
            + Glassware(1)
            + Plant(Terracotta, 3, 7).Shape.Scale(0.4f).At(-1.4f, 0);
        var machines =
            Oven().At(-1.6f, 0)
            + Centrifuge().At(-1, 0)
            + VortexMixer().At(-0.6f, 0)
            + Glassware(4).At(0.4f, 0)
            + Sink().At(1.6f, 0);
        return Prop.Merge(
            room.Against(Wall.Left, 0, Workbench(7.2f, 0.65f, Mint) + byWindows.Move(0, BenchHeight, 0)),
            room.Against(Wall.Right, -1.7f, Workbench(4.2f, 0.65f, Mint) + machines.Move(0, BenchHeight, 0)),
            room.On(Wall.Right, -1.7f, 1.65f, ReagentShelf(4, 1) + ReagentShelf(4, 2).Move(0, 0.45f, 0)),
            room.On(Wall.Right, 1.45f, 1.85f, LabCoat().Row(3, 0.58f)),
            room.On(Wall.Back, 0, 2, Poster(Drawings.Geometry())),
            room.Against(Wall.Back, 0, Bin(Yellow))
        );
    }

    /// <summary>A bench for three learners.</summary>
    private static Prop Island(int seed)
    {
        // The seed only varies colours and tubes. It is tripled so that the islands use 0, 3, 6
        // and 9, which keeps their glassware apart from the sets 1 and 4 on the side benches.
        var things =
            Microscope().At(0.85f, 0, 180)
            + Glassware(seed * 3).At(-0.1f, 0.1f)
            + BunsenBurner().At(-0.85f, 0, 180)
            + Notebook(Bright(seed)).At(0.4f, -0.2f, 170);
        // The stools are at z -0.75, behind a bench that is 0.8 deep, so learners sit facing the
        // front wall.
        return Workbench(2.4f, 0.8f, Mint).Turn(y: 180)
            + things.Move(0, BenchHeight, 0)
            + Stool(Coral, 0.62f).Row(3, 0.8f).At(0, -0.75f);
    }

    /// <summary>
    /// One seed decides the whole set: with 3, the flask takes Bright(3), the beaker Bright(6) and
    /// the tubes seed 4.
    /// </summary>
    private static Shape Glassware(int seed) =>
        Flask(Bright(seed)).At(-0.3f, 0) + TestTubes(seed + 1) + Beaker(Bright(seed + 3)).At(0.25f, 0.05f);

    /// <summary>The models that turn on the cupboard, and a roller mixer at work by the windows.</summary>
    private static SceneObject Exhibits()
    {
        // Seen from within, the membrane is a hollow that holds the rest from every side.
        var membrane = Thing("Membrane", Shape.Sphere(0.19f).Paint(Pink));
        // Around applies to the capsule alone, since the calls bind before the plus: one sphere in
        // the middle and five capsules around it.
        var organelles =
            Shape.Sphere(0.06f).Paint(Purple)
            + Shape.Capsule(0.018f, 0.07f).Turn(x: 50).Move(0.12f, 0.02f, 0).Paint(Orange).Around(5);
        var rollers = Shape.Box(0.3f, 0.06f, 0.16f, 0.01f).Above().Paint(White);
        // Lowering the bottle by half its height puts its middle at the origin, so that once laid
        // on its side it turns about its middle and not its foot.
        var flask = ReagentBottle(Pink, Red, 0.2f).Move(0, -0.1f, 0) + Shape.Box(0.02f, 0.1f, 0.104f).Paint(Blue);
        // The roller mixer rests on the bench by the left wall, which Sides places separately, so
        // a change to that bench has to be followed here.
        return Node(
                "Exhibits",
                Thing("DNA", DoubleHelix(), new ObjectRotator()).At(2.25f, 0.9f, 4.7f),
                Thing("Atom", Atom(), new Rotator { _rotation = new(0, -15, 0) }).At(2.9f, 0.9f, 4.7f),
                Thing(
                        "Cell",
                        organelles + Shape.Cone(0.09f, 0.08f, 0.03f).Move(0, -0.21f, 0).Paint(Navy),
                        new render { SferaPanoramica = membrane },
                        membrane
                    )
                    .At(3.5f, 1.15f, 4.7f),
                Thing(
                        "Roller mixer",
                        rollers,
                        Thing("Culture", flask.Turn(z: 90), new RotateAuto { rotationSpeed = 60 }).At(0, 0.105f, 0)
                    )
                    .At(-4.62f, BenchHeight, 1)
                    .Turned(0, 90, 0)
            )
            .Shadowless();
    }
}
