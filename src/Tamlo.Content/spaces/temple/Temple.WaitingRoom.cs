/*
 * Builds the room where players gather, practise with their hands and start the game. WaitingRoom
 * places the parts, and StartZone wires the start: its button teleports the players, GameStarted
 * starts the first timer, and a cue for level 1 switches music and dust on and off. The harp is
 * shared with Cinema, which hands it to the video's control. StartZone reads levels.level1Position
 * while it builds, so that must be set before this room is made.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;
using static Tamlo.Art.TempleFigures;
using static Tamlo.Art.TempleStones;
using static Tamlo.Client.LevelManager;

namespace Tamlo.Content;

public sealed partial class Temple
{
    /// <summary>
    /// A field because StartZone only wires it to the cue and does not place it in this room.
    /// </summary>
    private readonly Particles floorDust = Dust(14, new(12, 14, 0), 1.2f);

    private SceneObject WaitingRoom()
    {
        // The doorway is 2.4 wide to match the two leaves of 1.2 in Entrance.
        var room = Hall(11, 11, 5, Teal.Shade(0.7f)) with { Openings = [Opening.Doorway(Wall.Back, 0, 2.4f, 3)] };
        var harp = Voice(TempleSounds.Harp(), range: 36).Where(it => it.Loops = it.PlaysOnEnable = true);
        // The pedestals and what stands on them are placed separately and must move together. The
        // row around 3.3 with a spacing of 1.1 gives 2.75 and 3.85, where Urn and Incense stand;
        // -3.6 and -2.5 carry the casket and the lever of Secret.
        var furniture = room.Furnished(
            Paintings(room),
            Colonnades(4.6f, 5, 2, 9.2f),
            room.On(Wall.Front, 0, 3.45f, WingedSun().Move(0, 0, 0.05f)),
            Pedestal(0.9f).Row(2, 1.1f).At(3.3f, 3),
            Pedestal(0.9f).At(-3.6f, 3),
            Pedestal(0.9f).At(-2.5f, 3)
        );
        return Node(
            "Waiting room",
            Scenery("Stones", furniture),
            Node("Harp", harp).At(0, 2, 0),
            Firelight(11).At(0, 3, 1),
            levels.waitingRoomPosition = Node("Arrival").At(0, 0.05f, -1),
            StartZone().At(0, 0, 2.5f),
            Cinema(harp).At(-4, 0, -1).Turned(0, -90, 0),
            Sign(
                    "Try your hands",
                    "Take the urn and {hold-press:Pour sand} to pour. Take the incense to put it out.",
                    2.3f,
                    1.4f,
                    0.16f
                )
                .At(3, 2.3f, 5.42f),
            Sign("A secret", "{Hold} the lever and drag it down.", 2.3f, 1.4f, 0.16f).At(-3, 2.3f, 5.42f),
            Urn().At(2.75f, 1.14f, 3),
            Incense().At(3.85f, 1.14f, 3),
            Secret().At(0, 0.9f, 3),
            DustyFloor().At(3.3f, 0.1f, 1.5f)
        );
    }

    /// <summary>
    /// The button only calls the teleport. Timer, music and dust hang on events, so they follow the
    /// game's state and not the click.
    /// </summary>
    private SceneObject StartZone()
    {
        var (music, playing) = (new SoundSource { Volume = 0.6f }, new LevelCue { From = Levels.level1 });
        var start = new PlayerTelePort
        {
            nextRoomPosition = levels.level1Position,
            backgroundMusic = music,
            newBackgrounMusic = TempleSounds.Drums(),
            particleNoiseOnFloor = floorDust,
        };
        start.GameStarted.Bind(firstTimer.StartTimerCounter);
        // Bound ahead of music.Play, because the source has no clip of its own here and needs the
        // drums before it starts.
        playing.Reached.Bind(start.ChangeMusic);
        playing.Reached.Bind(music.Play);
        playing.Reached.Bind(start.StartNoiseParticle);
        playing.Over.Bind(music.Stop);
        playing.Over.Bind(floorDust.Stop);

        var menu = WorldPanel(
                "Start menu",
                300,
                Heading("Is everybody here?").Centered(),
                Text("Starting takes the whole room into the first hall.").Centered(),
                PrimaryButton("Start the game").OnClick(start.TeleportToNextRoom)
            )
            .Metres(2.6f);
        // The radius of 1.7 matches the zone's width of 3.4. The zone is 5 deep, so it reaches 0.8
        // beyond the ring at front and back.
        var ring = Torus(1.7f, 0.03f, 40, 4).Paint(Mint.Glowing);
        // The menu hangs at 2.8, just before the sign at 2.92, and is wider, so it covers the sign
        // while it is shown.
        return Zone(
            "Start",
            new(3.4f, 2, 5),
            new GameStartControl { menuCanvas = menu.Object },
            start,
            music,
            playing,
            Thing("Ring", ring),
            Sign("To begin", "Step into the ring.", 2.3f, 1.1f).At(0, 2.3f, 2.92f),
            menu.Object.At(0, 2.3f, 2.8f).OnLayer(Layer.UI)
        );
    }

    private static SceneObject Cinema(SoundSource music)
    {
        var picture = Image().Where(it => (it.IsLive, it.Radius) = (true, 0));
        // 640 by 360 at 3.8 metres wide comes to about 2.14 high, the size of the sign behind it,
        // which the film hides once it is active.
        var wall = WorldPanel("Film", 640, picture.Grow())
            .Height(360)
            .Padded(0)
            .Filled(Color.Black, 0)
            .Untouchable()
            .Metres(3.8f);
        // Without the embedded film, Film is null and the rest is built all the same. The wall
        // starts inactive and is left to the control to show.
        var control = new VideoControl
        {
            Film = Embedded.Read("temple/Film.mp4") is { } bytes ? new() { Name = "Temple", Bytes = bytes } : null,
            videoClip = new() { Screen = picture, Loops = true },
            backgroundMusic = music,
            videoWall = wall.Object.At(0, 2.3f, 1.33f).OnLayer(Layer.UI).Inactive(),
        };
        return Zone(
            "Cinema",
            new(4, 2, 4),
            control,
            control.videoClip,
            control.videoWall,
            Sign("A glimpse inside", "Come closer to see what awaits you.", 3.8f, 2.14f, 0.24f).At(0, 2.3f, 1.42f)
        );
    }

    private static SceneObject Urn()
    {
        // PlaysAtStart stays false from Dust, so no sand runs until the control starts it. The
        // pull of -5 bends the jet downwards.
        var sand = Dust(160, default, 0.07f)
            .Where(it => (it.Speed, it.Spread, it.Pull, it.StartColor) = (1.6f, 15, new(0, -5, 0), Yellow.ToColor()));
        // Brings its own Grabbable to name what the trigger does; Loose finds it and adds no
        // second one.
        return Loose(
            "Urn",
            Jar(Terracotta),
            new SandEffectControl { sandParticles = sand },
            new Grabbable { TriggerDoes = "Pour sand" },
            new DisableGrabbingHandModel(),
            Spray(sand, -50).At(0, 0.25f, 0)
        );
    }

    private static SceneObject Incense()
    {
        // Burns from the start, unlike the sand, and the control holds the same particles to act
        // on them.
        var smoke = Dust(12, default, 0.3f)
            .Where(it => (it.PlaysAtStart, it.Spread, it.StartColor) = (true, 10, Color.White.WithAlpha(0.6f)));
        return Loose(
            "Incense",
            Jar(Lapis.Glossy),
            new ParticleController { particleObject = smoke },
            Spray(smoke).At(0, 0.25f, 0)
        );
    }

    /// <summary>Each player's own lever, which slides a casket aside and shows a hint.</summary>
    private static SceneObject Secret()
    {
        // Stands exactly where the ankh does and so hides it until it slides away.
        var casket = Thing(
            "Casket",
            Box(0.62f, 0.75f, 0.4f, 0.03f).Above().Paint(Terracotta) + WingedSun().Scale(0.16f).Move(0, 0.45f, -0.2f)
        );
        var handle =
            Cylinder(0.03f, 0.55f, 8).Above().Paint(Walnut) + Sphere(0.09f).Move(0, 0.58f, 0).Paint(Red.Glossy);
        // A target of 50 with a tolerance of 8 accepts 42 to 58, and the hinge stops at 55, so the
        // lever must be able to reach at least 42. The casket moves from -3.6 to -3.05, by 0.55 of
        // its width of 0.62, which uncovers the ankh's middle.
        var action = new ActionAfterRotation
        {
            targetRotation = 50,
            tolerance = 8,
            targetObject = casket,
            newXPosition = -3.05f,
        };
        return Node(
            "Secret",
            Thing("Lever", handle.Solid(), action)
                .Hinged(
                    new()
                    {
                        Around = Axis.Right,
                        Least = 0,
                        Most = 55,
                    }
                )
                .At(-2.5f, 0, 0)
                .Turned(0, 180, 0),
            Thing("Ankh", Ankh().Shape).At(-3.6f, 0, 0),
            casket.At(-3.6f, 0, 0)
        );
    }

    private static SceneObject DustyFloor()
    {
        // Spray turns the source box over, so the dust rises from a patch of 1.6 by 1.2 that is
        // 0.2 thick. It waits for the gesture, as Dust does not play at start.
        var gesture = new HandGestureController
        {
            swipeThreshold = 0.1f,
            dustParticle = Dust(400, new(1.6f, 1.2f, 0.2f)),
        };
        return Node("Dusty floor", new ParticleZone(), gesture, Spray(gesture.dustParticle));
    }
}
