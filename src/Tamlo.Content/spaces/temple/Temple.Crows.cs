/*
 * Builds the first hall and wires its puzzle to the shared levels object. CrowHall lays out the
 * stones and the relics, then calls RisingPanels, Crows and Altar, each of which creates a
 * manager, stores it on levels and fills it in. Crows passes its manager on to Letters and Guards,
 * which add the tiles and the snakes. Several managers hold lists that belong together by index,
 * so they are filled in step, and the altar's place is written out in more than one method.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;
using static Tamlo.Art.TempleFigures;
using static Tamlo.Art.TempleStones;
using static Tamlo.Client.LevelManager;

namespace Tamlo.Content;

// The first hall. The crows show a riddle, the letters answer it, and the snakes give up the relic that it names.
public sealed partial class Temple
{
    /// <summary>
    /// Only the ankh carries this tag, and the altar's manager is given it as the one it needs.
    /// </summary>
    private const string RelicTag = "Ankh";

    /// <summary>What the altar takes: any of the relics, so that it tells nobody which is right.</summary>
    private const string Relic = "Relic";
    private const float PerchHeight = 1.05f;

    /// <summary>
    /// The words in reading order, with each crow's x and the heading it starts from.
    /// </summary>
    private static readonly (string Word, float X, float Heading)[] Perches =
    [
        ("THE", -3.6f, 180),
        ("KEY", -1.5f, 20),
        ("OF", 1.5f, 150),
        ("LIFE", 3.6f, 75),
    ];

    private SceneObject CrowHall()
    {
        var hall = Hall(14, 16, 6, Terracotta.Shade(0.7f));
        var stones = hall.Furnished(
            Paintings(hall),
            Colonnades(6.3f, 6, 2, 14.6f),
            Colonnades(6.3f, 6, 1, 0).At(0, -3),
            hall.On(Wall.Left, 0.6f, 2.9f, Moon()),
            hall.On(Wall.Right, -0.6f, 2.9f, RayedDisc(Gold).Move(0, 0, 0.05f)),
            hall.On(Wall.Right, -4.4f, 0.2f, Disc(0.55f).Move(0, 0, 0.08f).Paint(Ink)),
            hall.On(Wall.Front, 0, 0, Gateway().Move(0, 0, 0.3f)),
            Prop.Merge(Perches.Select(perch => Pedestal(PerchHeight).At(perch.X, 0))),
            Pedestal(0.8f).Row(3, 0.9f).At(0, 3.4f),
            Pedestal(0.9f, 1.1f).At(2.7f, 6.2f),
            Torus(0.42f, 0.025f, 24, 4).Move(2.7f, 0.91f, 6.2f).Paint(Mint.Glowing)
        );
        // The target is read here and now, and CrocodileHall is what assigns
        // levels.level2Position. That hall therefore has to be built before this one, or the
        // tunnel would be given no destination.
        var tunnel = Tunnel(Mint, new() { targetPosition = levels.level2Position }).At(0, 0, 7.88f);
        // Both are made ahead of the node because Altar needs the same objects that are placed in
        // the hall.
        var (ankh, door) = (
            Loose("Ankh", Ankh(), fits: Relic).Tagged(RelicTag).At(0.9f, 0.8f, 3.4f),
            Thing("Door", DoorLeaf(2.4f).Solid()).At(-1.2f, 0, 7.45f)
        );
        // The carved names stand in the order of the relics behind them, at x -0.9, 0 and 0.9.
        // Moving a relic means moving its name, and its pedestal in the row of three.
        return Node(
            "Hall of crows",
            Scenery("Stones", stones),
            Firelight(13).At(0, 3.6f, -0.5f),
            Fire().At(-4, 0, 6.9f),
            Fire().At(4.6f, 0, 6.9f),
            Spray(floorDust),
            levels.level1Position = Node("Arrival").At(0, 0.05f, -4),
            firstTimer.Object.At(0, 4.3f, 7.9f),
            RisingPanels(),
            Crows(),
            Loose("Scarab", Scarab(), fits: Relic).At(-0.9f, 0.8f, 3.4f).Turned(0, 150, 0),
            Loose("Diadem", Crown(), fits: Relic).At(0, 0.8f, 3.4f),
            Node(
                "Names",
                new[] { "Scarab", "Crown", "Ankh" }.Select(
                    (name, at) => (Piece)Carved(name, 0.15f, Navy).Object.At((at - 1) * 0.9f, 0.33f, 3.11f)
                )
            ),
            ankh,
            Altar(ankh, door).At(2.7f, 0.9f, 6.2f),
            door,
            Cue(Levels.level2, tunnel),
            tunnel
        );
    }

    private SceneObject RisingPanels()
    {
        // A panel is 4.65 high and starts at -4.9, so its top lies 0.25 under the floor. Turning
        // by x * 4 angles the two in opposite directions, by 20.4 degrees.
        SceneObject Panel(float x, string title, string text) =>
            Mechanical(
                    Thing(
                        title,
                        // Its text starts high enough that the crows' words, seen from in front of them, stay below it.
                        Box(3, 4.65f, 0.3f, 0.05f).Above().Paint(Cream).Solid(),
                        Sign(title, text, 2.7f, 2.2f, 0.24f).At(0, 3.45f, -0.15f)
                    )
                )
                .At(x, -4.9f, 2.4f)
                .Turned(0, x * 4, 0);

        SceneObject[] panels =
        [
            Panel(-5.1f, "First", "{Hold} each crow and drag it round, until it looks towards the moon's wall."),
            Panel(5.1f, "Then", "Carry the relic that the letters name to the altar by the door."),
        ];
        // The targets are the panels' own places with the height set to 0, so they can be read
        // only once the panels have been placed. Panels and targets match by index.
        levels.panelsLevel1 = new()
        {
            panels = [.. panels.Select(panel => panel.Require<NetworkGrabbing>())],
            targetPositions = [.. panels.Select(panel => panel.LocalPosition with { Y = 0 })],
            speed = 5,
            delayBetweenPanels = 0,
        };
        return Zone("Panels", new(13, 2, 15), [levels.panelsLevel1, .. panels.Select(panel => (Piece)panel)]);
    }

    private SceneObject Crows()
    {
        var (manager, caw) = (levels.crowManagerLevel1 = new(), TempleSounds.Caw());
        var root = Node("Crows", manager);
        foreach (var (word, x, heading) in Perches)
        {
            // Until it is revealed, the word lies under the floor.
            var tablet = Mechanical(Thing(word, Plaque(0.9f, 0.42f), Carved(word, 0.28f, Mint).Object.At(0, 0, -0.07f)))
                .At(x, -1, -0.38f);
            // Revealed, it stands above the crow, where whoever turns it is looking.
            var turning = new RotationEvent
            {
                wordOfColumn = tablet,
                newPositionOfWord = new(x, PerchHeight + 0.85f, 0.15f),
                rotationThreshHold = 12,
            };
            var voice = Voice(caw);
            turning.Revealed.Bind(voice.Play);
            var crow = Thing(
                $"Crow of {word}",
                Crow(),
                turning,
                voice,
                new ObjectRotationLock(),
                new ObjectReseter(),
                new NetworkGrabbing { keepKinematicWhenGrabbed = true }
            );
            // The tablet is added beside the crow, not under it, so turning the crow doesn't swing
            // the word. It also means that newPositionOfWord is measured from the same parent as
            // the tablet's first place.
            root.With(crow.Hinged(new()).SharedGrabbable().At(x, PerchHeight, 0).Turned(0, heading, 0), tablet);
            manager.crows.Add(crow);
            manager.rotations.Add(turning);
        }
        return root.With(Letters(manager), Guards(manager));
    }

    private static SceneObject Letters(CrowsPanelManager manager)
    {
        var root = Node("Letters");
        foreach (var (index, letter) in "ANKH".Index())
        {
            var tile = Mechanical(
                Thing($"{letter}", Plaque(0.5f, 0.5f), Carved($"{letter}", 0.42f, Mint).Object.At(0, 0, -0.07f))
            );
            var place = Node($"Place of {letter}").At((index - 1.5f) * 0.7f, 2.75f, 3.4f);
            // The tiles lie flat and out of order. Multiplying by 3 and taking the remainder by 4
            // gives 0, 3, 2, 1, so no two share a column: A, N, K and H lie at x -4.4, 4.3, 1.4
            // and -1.5, with z switching between 1.2 and 4.6.
            root.With(
                tile.At(index * 3 % 4 * 2.9f - 4.4f, 0, 1.2f + index % 2 * 3.4f).Turned(90, index * 70 + 20, 0),
                place
            );
            // A tile and its place share an index, so the two lists must grow together.
            manager.letters.Add(tile);
            manager.correctPosition.Add(place);
        }
        return root;
    }

    /// <summary>The snakes, and the ward that keeps hands off the relics until the last of them has gone.</summary>
    private static SceneObject Guards(CrowsPanelManager manager)
    {
        // It is hollow, or it would push the relics out.
        var pane = Lime.Glass(0.14f);
        // One long and one short pane; the copy turned by 180 degrees closes the other two sides,
        // and a lid goes on top. The box is 3 wide, and the relics stand within 0.9 of its middle.
        var sides =
            Box(3, 1.65f, 0.04f).Above().Paint(pane).Solid().At(0, 0.5f)
            + Box(0.04f, 1.65f, 1).Above().Paint(pane).Solid().At(1.5f, 0);
        var ward = Thing("Ward", sides + sides.Turn(y: 180) + Box(3, 0.04f, 1).Above(1.65f).Paint(pane).Solid())
            .At(0, 0, 3.4f);
        // The hall is 14 wide, so x 7.4 lies behind the side wall, and the snakes vanish there out
        // of sight.
        var hole = Node("Snake hole").At(7.4f, 0, 4.4f);
        var root = Node("Guards", ward, hole);
        foreach (var (index, (x, z)) in new[] { (-2.1f, 3.9f), (0.2f, 4.6f), (2.6f, 3.5f) }.Index())
        {
            var snake = new Snake
            {
                newSnakePosition = hole,
                snakeMoveSpeed = 3,
                snakeDisappearDistance = 0.3f,
            };
            root.With(
                Mechanical(Thing($"Snake {index + 1}", Cobra().Scale(1.5f), snake)).At(x, 0, z).Turned(0, 105, 0)
            );
            manager.snakes.Add(snake);
        }
        // The ward follows the first snake in the list, shown when that one is enabled and hidden
        // when it is disabled. The order of the places above therefore decides which snake it is.
        var last = manager.snakes[0].Object.Add<EnableEvent>();
        last.onEnable.Bind(ward.SetActive, true);
        last.onDisable.Bind(ward.SetActive, false);
        return root;
    }

    private SceneObject Altar(SceneObject relic, SceneObject door)
    {
        var (rumble, solved) = (Voice(TempleSounds.Rumble()), new LevelCue { From = Levels.level2 });
        solved.Reached.Bind(rumble.Play);
        // The new position repeats the altar's place in CrowHall, where the pedestal and the
        // glowing ring stand too, so all of them must change together. Both timers are handed
        // over, since this step ends one level and opens the next.
        levels.positionManagerLevel1 = new()
        {
            objectNeeded = relic,
            objectNeededTag = RelicTag,
            newPosition = new(2.7f, 0.9f, 6.2f),
            speed = 6,
            objectToRotate = door,
            targetRotation = new(0, 100, 0),
            rotationSpeed = 0.7f,
            delayBeforeRotation = 0.3f,
            level1TimeController = firstTimer,
            level2TimeController = secondTimer,
        };
        // The berth seats the scarab or the diadem as readily as the ankh. Telling them apart is
        // left to the manager, which was given the ankh and its tag.
        return Zone(
            "Altar",
            new(1.3f, 1.2f, 1.3f),
            levels.positionManagerLevel1,
            solved,
            rumble,
            Carved("Altar", 0.2f, Navy).Object.At(0, -0.5f, -0.5f),
            Node(
                    "Top",
                    new Berth
                    {
                        Takes = Relic,
                        IsSeat = true,
                        Radius = 0.45f,
                    }
                )
                .At(0, 0.02f, 0)
        );
    }
}
