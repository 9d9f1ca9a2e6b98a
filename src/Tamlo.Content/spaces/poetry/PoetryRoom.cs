/*
 * Puts the poetry room together and connects its sounds, boards and moving things to the
 * components that run them. Make creates one voice and one listening budget first, because the
 * poem boards share the voice and the welcome board shows the budget. The boards then go round the
 * terrace by bearing, and the whispers go to the stone circles by position in their list. The
 * owl's head and a small swarm of fireflies follow the player, and the birdsong is computed from
 * seeded dice instead of being read from a recording.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;

namespace Tamlo.Content;

/// <summary>A garden at sunset. The poems stand round the far side of a terrace, with a pond behind them.</summary>
public static partial class PoetryRoom
{
    private const float TerraceRadius = 6.4f;

    /// <summary>Where the poems stand, in degrees from straight ahead.</summary>
    private static readonly float[] Bearings = [-62, -32, 32, 62];

    /// <summary>
    /// Make is handed over and not called here, so reading Entry builds no scene.
    /// </summary>
    public static Space Entry =>
        new("PoetryScene", "Poetry room", "A garden at sunset, and four French poems to listen to", Make);

    private static SceneObject[] Make()
    {
        var voice = new SoundSource();
        // The players are spread into a real list, so the manager and the boards placed below use
        // the same objects. The limit is only switched on here; the "three listens" promised in
        // Welcome must agree with the manager's own count.
        var budget = new SDK_Poesie_AudioPlayerManager
        {
            isLimitedPlayCount = true,
            audioPlayerUIs = [.. Poems.All.Select(poem => Player(poem, voice))],
        };
        // Zip pairs poems with Bearings in order and stops at the shorter list. A fifth poem needs
        // a fifth bearing, or it would be in the budget without a board in the garden.
        var garden = Node(
            "Poetry room",
            [
                SpaceKit(),
                Sunset(),
                Scenery("Garden", Garden()),
                Scenery("Paving", Paving()).Shadowless(),
                Countryside(34, Grass.Mix(Leaf, 0.5f)),
                SpawnPoints(new(0, 0, -1.6f)),
                Node("Reader", voice),
                .. budget.audioPlayerUIs.Zip(Bearings, (poem, bearing) => (Piece)OnTerrace(poem.Object, bearing)),
                OnTerrace(Welcome(budget), 0),
                Whispers(),
                Owl().At(OwlPerch),
                Fireflies(),
                Birds(seed: 1).At(-9, 5, 6),
                Birds(seed: 2).At(11, 5, -2),
            ]
        );
        return [garden];
    }

    /// <summary>
    /// Turns a forward step of 5.6 by the bearing and gives the board the same turn, so it stays
    /// square to the line from the middle. A bearing of 32 degrees gives about 3.0 to the side and
    /// 4.7 ahead.
    /// </summary>
    private static SceneObject OnTerrace(SceneObject board, float bearing) =>
        board.At(Angles.Euler(0, bearing, 0).Apply(Axis.Forward * (TerraceRadius - 0.8f))).Turned(0, bearing, 0);

    private static SDK_Poesie_AudioPlayerUI Player(Recital poem, SoundSource voice)
    {
        // Made before the panel because the buttons bind to its Play and Stop, while the panel's
        // initialisers write the buttons and the progress bar back into it.
        var player = new SDK_Poesie_AudioPlayerUI { MyAudioClip = poem.Recording(), MyAudioSource = voice };
        var panel = WorldPanel(
            poem.Title,
            380,
            Heading(poem.Title).Inked(Theme.Warning),
            Text(string.Join('\n', poem.Lines)).Sized(20),
            Row(
                    player.PlayButton = IconButton("play", "Écouter").Primary().Size(56, 48).OnClick(player.Play),
                    player.StopButton = IconButton("square", "Arrêter").Size(56, 48).OnClick(player.Stop),
                    player.playTimeFiller = ProgressBar(1).Grow()
                )
                // Room for the tooltips.
                .Margin(new(0, 18, 0, 0))
        );
        // Add hands back the player and not the signboard, so Make reaches the board through the
        // player's Object.
        return Signboard(panel.Metres(2.2f), Walnut).Add(player);
    }

    private static SceneObject Welcome(SDK_Poesie_AudioPlayerManager budget)
    {
        // Building the panel also fills the budget's counter text and quit button, so the manager
        // has its widgets by the time it joins the signboard.
        var panel = WorldPanel(
            "Welcome",
            520,
            Row(Icon("feather", 28).Inked(Theme.Warning), Heading("Le jardin des poèmes")),
            Text("Choisissez un poème et écoutez-le. Les cercles de pierres ont aussi leur mot à dire.").Sized(18),
            Text("Pick a poem and press play. You have three listens; pausing is free.").Inked(Theme.Quiet),
            // Big enough to read from the middle of the terrace.
            budget.ecouteCounterText = Strong().Sized(32).Centered().Inked(Theme.Accent),
            budget.buttonQuit = DangerButton("Quitter l'application", "power")
        );
        return Signboard(panel.Metres(3), Walnut).With(budget);
    }

    private static SceneObject Whispers()
    {
        var speaker = new SDK_Poesie_SpeakerManager
        {
            audioSource = new()
            {
                SpatialBlend = 0.8f,
                NearRange = 9,
                Range = 20,
            },
        };
        // Texts and circles are matched by position: "La chouette" goes to the left circle beside
        // the owl, "La mare" to the right one near the pond. Reordering one list alone would put
        // the words in the wrong place. The trigger sphere has its centre 0.6 up with radius 0.9,
        // so it covers a disc of radius 0.67 at ground level, inside the paved circle of 1.05.
        var zones = Poems.Whispers.Zip(
            Circles,
            (words, middle) =>
                (Piece)
                    Node(
                            words.Title,
                            new SDK_Poesie_AudioTriggering { speakerManager = speaker },
                            new SoundSource { Clip = words.Recording() },
                            new SphereCollider
                            {
                                Radius = 0.9f,
                                Center = Axis.Up * 0.6f,
                                IsTrigger = true,
                            },
                            WorldTag("Name", Icon("ear").Inked(Theme.Warning), Strong(words.Title))
                                .Where(tag => tag.PointsPerMetre = 150)
                                .Object.At(0, 2.9f, 0)
                        )
                        .At(middle)
        );
        return Node("Whispers", [Node("Speaker", speaker, speaker.audioSource).At(0, 2, 0), .. zones]);
    }

    private static SceneObject Owl()
    {
        // The follower sits on the head alone and only rotation is switched on, so the body stays
        // still on its perch.
        var gaze = new GazeFollower { Offset = Axis.Up * 1.6f };
        var follow = new SDK_Poesie_SetFollowPlayer { followRotation = true, rotConstraint = gaze };
        return Thing("Owl", OwlBody(), Thing("Head", OwlHead(), gaze, follow).At(0, 0.66f, 0)).Turned(0, 150, 0);
    }

    private static SceneObject Fireflies()
    {
        // Rate times life span gives the number in the air: about 175 over the lawn at a rate of
        // 50, and 17 or 18 round the visitor at 5.
        static Particles Swarm(float rate, Vector3 size) =>
            new()
            {
                Rate = rate,
                Source = size,
                LifeSpan = 3.5f,
                Speed = 0.3f,
                Spread = 180,
                StartSize = 0.09f,
                EndSize = 0.05f,
                StartColor = Color.Html("#FFF29A"),
                EndColor = Color.Html("#D8FF7000"),
            };

        var place = new PlaceFollower { Offset = Axis.Up * 0.5f };
        var follow = new SDK_Poesie_SetFollowPlayer { followPosition = true, posConstraint = place };
        return Node(
            "Fireflies",
            Node("Over the lawn", Swarm(50, new(28, 2.5f, 28))).At(0, 1.7f, 4),
            Node("With the visitors", Swarm(5, new(1.6f, 0.5f, 1.6f)), place, follow)
        );
    }

    private static SceneObject Birds(int seed)
    {
        var dice = new Dice(seed);
        // The three songs are drawn one after another from the same dice, which makes them differ
        // from each other; the seed sets one flock apart from the other.
        var birds = new SDK_Poesie_AudioBirds
        {
            m_AudioSource = new()
            {
                SpatialBlend = 1,
                NearRange = 8,
                Range = 45,
            },
            m_AudioClips = [.. Enumerable.Range(0, 3).Select(_ => Birdsong(dice))],
        };
        return Node($"Birds {seed}", birds, birds.m_AudioSource);
    }

    /// <summary>A few sliding whistles, and then a rest.</summary>
    private static SoundClip Birdsong(Dice dice)
    {
        var (length, pitch, slide, count) = (
            dice.Between(0.09f, 0.24f),
            dice.Between(2200, 3600),
            dice.Within(1300),
            3 + dice.Below(5)
        );
        double Whistle(double time)
        {
            // The whole part is the number of the whistle and the fraction is how far it has got:
            // at 0.5 seconds with a length of 0.2, note is 2 and part is 0.5.
            var (note, part) = ((int)(time / length), time / length % 1);
            // Counts the cycles since the whistle began, which is the sum of a pitch that rises or
            // falls evenly; hence half the slide. With pitch 3000, slide 1000 and length 0.2, the
            // first whistle climbs from 3000 to 4000 Hz and makes 700 turns. Multiplying the
            // changing pitch by time instead would slide twice as far.
            var turns = (pitch * (1 + 0.1 * Math.Sin(note * 2.4)) + slide * part / 2) * part * length;
            // The cubed sine is zero at both ends of a whistle, so the restart of the wave between
            // notes makes no click. Past the last note the clip is silent, which is the rest.
            return note < count ? 0.09 * Math.Sin(Math.Tau * turns) * Math.Pow(Math.Sin(Math.PI * part), 3) : 0;
        }

        return Synthesized("Birdsong", count * length + dice.Between(1.5f, 4), Whistle);
    }
}
