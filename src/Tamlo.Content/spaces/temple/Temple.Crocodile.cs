/*
 * Builds the second hall round one LevelTwoManager. CrocodileHall creates it, stores it on the
 * shared levels object, and hands it to BellAndSun, BowlsAndOil and Stand, which fill in its
 * fields and lists as they build their nodes. At run time the parts speak through those references
 * and through bound events: the bell's change switches the glow over the bowls, and a filled bowl
 * plays its chime. Things that can be put back carry an ObjectReseter, and many of these are
 * collected in the manager's lamps.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;
using static Tamlo.Art.TempleFigures;
using static Tamlo.Art.TempleStones;
using static Tamlo.Client.LevelManager;

namespace Tamlo.Content;

// The second hall. The bell wakes the bowls, the oil fills them, and the crocodile turns to the way out.
public sealed partial class Temple
{
    /// <summary>
    /// Pedestals, bowls and glowing rings take their height from here, so they stay together when
    /// it changes.
    /// </summary>
    private const float BowlHeight = 0.8f;
    private const string Oil = "Oil";

    /// <summary>
    /// Bowls and jars are paired by index, and Zip stops at the shorter list, so both need the same
    /// number of entries.
    /// </summary>
    private static readonly (float X, float Z)[] Bowls = [(-2.5f, 1.6f), (0, 0.6f), (2.5f, 1.6f)];
    private static readonly (float X, float Z)[] Jars = [(-4.6f, -0.8f), (4.6f, -0.8f), (4.3f, 5.2f)];

    private SceneObject CrocodileHall()
    {
        var hall = Hall(14, 16, 6, Teal.Shade(0.5f)) with
        {
            Walls = Sandstone.Mix(Teal, 0.45f),
            Floor = Floorings.Tiles(Slate.Mix(Teal, 0.4f), Slate.Shade(0.7f), 1),
        };
        var stones = hall.Furnished(
            Paintings(hall),
            Colonnades(6.3f, 6, 4, 4.8f),
            hall.On(Wall.Front, 0, 0, Gateway().Move(0, 0, 0.3f) + Box(2.4f, 3, 0.1f).Above().Paint(Stone.Shade(0.5f))),
            Prop.Merge(Bowls.Select(at => Pedestal(BowlHeight).At(at.X, at.Z))),
            Prop.Merge(Jars.Select(at => Pedestal(0.6f, 0.6f).At(at.X, at.Z))),
            Pedestal(1).At(-1.5f, -1.6f),
            Cylinder(1.5f, 0.7f, 16, 0.05f).Above().Paint(Sandstone).Solid().At(0, 3.6f)
        );
        // This has to come before the node: the helpers below write to the manager, and two of
        // them read manager.Stand while they build.
        var manager = levels.leveltwoManager = new() { level2TimerController = secondTimer, Stand = new() };
        return Node(
            "Hall of the crocodile",
            Scenery("Stones", stones),
            manager,
            manager.Stand,
            Firelight(11).At(0, 3.6f, -1),
            levels.level2Position = Node("Arrival").At(0, 0.05f, -4),
            levels.level3Position = Node("Late arrival").At(0, 0.05f, -2),
            secondTimer.Object.At(0, 4.75f, 7.9f),
            Sign("First", "Take the bell and shake it, until the bowls shine.", 2.8f, 1.9f, 0.22f)
                .At(-4.3f, 2.7f, 1.8f)
                .Turned(0, -20, 0)
                .With(Post()),
            Sign("Then", "Set a jar of oil on each bowl, and leave by the golden tunnel.", 2.8f, 1.9f, 0.22f)
                .At(4.3f, 2.7f, 1.8f)
                .Turned(0, 20, 0)
                .With(Post()),
            BellAndSun(manager),
            BowlsAndOil(manager),
            Stand(manager)
        );

        // A sign hangs at 2.7, so the post starts 2.7 below it, on the floor. Its 1.75 ends at the
        // sign's lower edge: 2.7 less half of 1.9.
        static SceneObject Post() => Thing("Post", Cylinder(0.07f, 1.75f, 8).Above(-2.7f).Paint(Walnut).Solid());
    }

    private static SceneObject BellAndSun(LevelTwoManager manager)
    {
        // The swings alternate and die away, one key every 0.22 seconds. The last angle is 0, so
        // nothing jumps when the graph goes back to Still.
        var swing = MotionTrack.Turn(
            "Gong",
            [.. new float[] { 0, 22, -16, 10, -5, 0 }.Select((angle, at) => (at * 0.22f, Angles.Euler(0, 0, angle)))]
        );
        // Swinging must not loop, since the way back to Still is taken at its end. After that the
        // trigger can start it afresh.
        var graph = new MotionGraph
        {
            Parameters = [new("Activate", ParameterKind.Trigger)],
            States = [new("Still", null), new("Swinging", new() { Tracks = [swing] }, Loops: false)],
            Transitions =
            [
                new("Still", "Swinging", new MotionCondition("Activate")),
                new("Swinging", "Still") { AtEnd = true },
            ],
        };
        var shaker = manager.shaker = new()
        {
            moveThreshold = 0.025f,
            ShakeInterval = 0.2f,
            bellSound = Voice(TempleSounds.Bell()),
            targetAnimator = new() { Graph = graph },
            animatedObject = Thing("Sun", RayedDisc(Yellow.Glowing), new ObjectReseter()).At(-3.6f, 1.2f, 7.85f),
            rotationAngle = new(0, 0, 160),
            moveOffset = new(0, 2.6f, 0),
            moveSpeed = 3,
            rotateSpeed = 3,
        };
        // The gong is modelled hanging down from its origin, so that it swings about the top of
        // its rod, at the hook. The track finds it by the name Gong, which has to match the one
        // given to Thing below.
        var gong =
            Rod(default, new(0, -1.6f, 0), 0.02f).Paint(Walnut)
            + Cylinder(0.6f, 0.08f, 20, 0.03f).Turn(x: 90).Move(0, -2.1f, 0).Paint(Gold);
        return Node(
            "Bell and sun",
            Loose("Bell", Bell(), shaker, shaker.bellSound).At(-1.5f, 1, -1.6f),
            shaker.animatedObject,
            Node("Gong hook", shaker.targetAnimator, Thing("Gong", gong)).At(3.4f, 6, 7)
        );
    }

    private static SceneObject BowlsAndOil(LevelTwoManager manager)
    {
        // One inactive node holds the rings and sparks of all the bowls, so a single SetActive
        // shows or hides them together. The chime is also made once, and each bowl gets a voice of
        // its own for it.
        var (glow, chime) = (Node("Glow").Inactive(), Chime("Oil", 14, 21));
        var root = Node("Bowls", glow);
        manager.BellChanged.Bind(glow.SetActive);
        foreach (var (index, (bowl, jar)) in Bowls.Zip(Jars).Index())
        {
            var (slot, voice) = (new EnchantedPlaceTrigger { csManager = manager.Stand }, Voice(chime));
            slot.Filled.Bind(voice.Play);
            var rim = Thing("Rim", Torus(0.26f, 0.05f, 16, 6).Paint(Gold));
            var (inside, seat) = (
                Node("Inside").At(0, 0.02f, 0),
                new Berth
                {
                    Takes = Oil,
                    IsSeat = true,
                    Radius = 0.3f,
                }
            );
            var place = Zone(
                    $"Bowl {index + 1}",
                    new(0.8f, 1, 0.8f),
                    slot,
                    voice,
                    new ObjectReseter(),
                    rim,
                    inside.With(seat)
                )
                .At(bowl.X, BowlHeight, bowl.Z);
            // The jar is marked twice: fits matches what the berth takes, and the tag is the one
            // that EnchantedPlaceTrigger defines. Changing one does not change the other.
            var oil = Loose($"Oil {index + 1}", Jar(Purple.Mix(Pink, 0.3f).Glossy), fits: Oil)
                .Tagged(EnchantedPlaceTrigger.OilTag)
                .At(jar.X, 0.84f, jar.Z);
            var sparks = new Particles
            {
                Rate = 30,
                Source = new(0.5f, 0.5f, 0),
                Speed = 0.6f,
                Spread = 5,
                StartColor = Mint.ToColor(),
            };
            glow.With(
                Thing("Ring", Torus(0.3f, 0.04f, 16, 6).Paint(Mint.Glowing), Spray(sparks))
                    .At(bowl.X, BowlHeight + 0.05f, bowl.Z)
            );
            root.With(place, oil);
            manager.Stand.slots.Add(slot);
            // Require looks for a reseter on both objects. The bowl is given one above, while the
            // jar relies on Loose to bring it.
            manager.lamps.AddRange(place.Require<ObjectReseter>(), oil.Require<ObjectReseter>());
        }
        return root;
    }

    private SceneObject Stand(LevelTwoManager manager)
    {
        var rotator = manager.crocodileStandRotator = new()
        {
            teleportTunnel = WayOut().At(0, 0, 7.85f),
            crownOnTheDoor = Thing("Crown", Crown().Shape.Scale(2), new ObjectRotator()).At(0, 3.62f, 7.4f).Inactive(),
        };
        // The rotator holds its stand pitched by -90 degrees, so the figure is modelled the other way.
        var figure = (
            Crocodile().Scale(1.15f).Move(0, 0.12f, 0.1f).Solid() + Cylinder(1.35f, 0.12f, 16).Above().Paint(Gold)
        ).Turn(x: 90);
        // The height of 0.7 is the top of the stone drum in CrocodileHall. The pitch of -90 undoes
        // the figure's turn of 90, which leaves the crocodile upright, and the second angle sets
        // the way it faces at the start.
        manager.Stand.rotatingObject = Thing("Crocodile", figure, rotator, new ObjectReseter())
            .At(0, 0.7f, 3.6f)
            .Turned(-90, -90, 0);
        var (fanfare, solved) = (
            Voice(Chime("Fanfare", 2, 6, 9, 14, 9, 14, 18)),
            new LevelCue { From = Levels.level3 }
        );
        solved.Reached.Bind(fanfare.Play);
        var root = Node(
            "Stand",
            manager.Stand.rotatingObject,
            rotator.teleportTunnel,
            rotator.crownOnTheDoor,
            solved,
            fanfare
        );
        foreach (var x in new[] { -2.4f, 2.4f })
        {
            // Kinematic, so the orb hangs where it is and gravity does not pull it down while that
            // holds.
            var (body, rising) = (
                new RigidBody { IsKinematic = true, Frozen = Freeze.Rotation },
                new LightAnimator { endingIntensity = 2, lightSpeed = 0.05f }
            );
            var orb = Thing(
                "Orb",
                Sphere(0.25f).Paint(Lamplight).Solid(),
                body,
                new ObjectReseter(),
                Lamp(Yellow, 6, 0).With(rising).At(0, 0.6f, 0)
            );
            // The chain is a thing of its own beside the orb, not under it, so it stays at the
            // ceiling if the orb moves.
            root.With(orb.At(x, 4.4f, 6), Thing("Chain", Rod(new(x, 4.6f, 6), new(x, 6, 6), 0.02f).Paint(Gold)));
            // Body and light are added in the same pass, so equal indexes in the two lists belong
            // to the same orb.
            rotator.rigidBodiesLights.Add(body);
            rotator.lights.Add(rising);
            manager.lamps.Add(orb.Require<ObjectReseter>());
        }
        return root;
    }

    private SceneObject WayOut()
    {
        // The 35 degrees given to the leaves are the opposite of the spear's lean of -35, which
        // crosses the pair before the tunnel.
        var opener = new DoorOpener { doorAnimator = Leaves(ParameterKind.Trigger, new(0, 0, 35)) };
        var spear = (Cylinder(0.03f, 3, 6).Above().Paint(Walnut) + Cone(0.09f, 0.35f, 0, 4).Above(3).Paint(Gold)).Turn(
            z: -35
        );
        var spears = Node(
            "Spears",
            opener.doorAnimator,
            Thing("Left", spear).At(-1.1f, 0, 0),
            Thing("Right", spear.Mirror()).At(1.1f, 0, 0)
        );
        // This tunnel also sets the level, back to notStarted. It takes levels.notStartedPosition
        // as it stands at this moment, so that has to be assigned before the hall is built.
        var tunnel = new TeleportTunnel
        {
            targetPosition = levels.notStartedPosition,
            shouldChangeLevel = true,
            levelToSet = Levels.notStarted,
        };
        return Tunnel(Yellow, tunnel).With(Zone("Guard", new(4, 2, 4), opener, spears).At(0, 0, -0.7f));
    }
}
