/*
 * Makes the templates the scene builder spawns; All pairs a kind with the method that builds it.
 * Those methods make what is special to the kind and hand it to Placed, which adds the components
 * for sharing, moving and grabbing. For some kinds WithMarker follows, and it needs what Placed
 * put on. Components refer to one another through fields, so an object is often both passed as a
 * piece and set in a field.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>What the scene builder spawns for each kind of element. Pictures, videos and documents face +Z.</summary>
public static partial class PlacedTemplates
{
    /// <summary>
    /// In metres. Face lays 960 by 540 points over this width, which is 500 points to the metre,
    /// and 540 / 500 gives the height of 1.08. Change one and the others must follow.
    /// </summary>
    private const float PageWidth = 1.92f;
    private const float PageHeight = 1.08f;

    /// <summary>In points of the note over a failed file's sign, which is under a metre wide, so that the notes of two side by side do not overlap.</summary>
    private const float NoteWidth = 200;

    public static IEnumerable<Packable> All =>
        [
            Template("GameObject", () => Placed("Model").WithMarker()),
            Template("Image", FramedPicture),
            Template("Video", Video),
            Template("AudioSource", Speaker),
            Template("Pdf", Document),
            Template("Camera", FilmCamera),
            Template("Text", Words),
            Template("Light", FourLamps),
        ];

    /// <summary>An object with all that lets it be placed, shared, grabbed, edited and saved: a built-in one needs no more.</summary>
    public static SceneObject Placed(string name, params IEnumerable<Piece> pieces)
    {
        var tag = WorldText("", size: 1.5f).Where(text => (text.IsBold, text.Color) = (true, Theme.Accent));
        return Node(
            name,
            [
                new NetworkView(),
                new TransformSync { IncludesScale = true },
                // Without gravity, what is nudged would otherwise drift out of the room.
                new RigidBody { Damping = 0.4f, AngularDamping = 0.6f },
                new NetworkGrabbing(),
                new ApiObjectGrabbable(),
                new ObjectNetworkTagger { textField = tag },
                new AnimationSystem(),
                new RuntimeMadeObject(),
                .. pieces,
                tag.Object.Inactive(),
            ]
        );
    }

    /// <summary>
    /// The kind becomes part of the path, so Image gives SceneMaker/ImagePrefab.prefab, and
    /// renaming a kind changes its path. make is passed on without being called here.
    /// </summary>
    private static Packable Template(string kind, Func<SceneObject> make) =>
        Packable.Template($"SceneMaker/{kind}Prefab.prefab", make);

    private static SceneObject WithMarker(this SceneObject placed, float y = 0, float z = 0)
    {
        var sign = Thing("Sign", Props.WarningSign()).At(0, y, z);
        ProblemSign problem = new()
        {
            headline = Strong("The file could not be loaded").Sized(Theme.SmallText).Lines(2).MaxWidth(NoteWidth),
            detail = Text().Sized(Theme.SmallText).Lines(5).MaxWidth(NoteWidth),
        };
        var words = Column(problem.headline, problem.detail).Gap(2).Padded(0, 4);
        // The 200 points of text and 24 to spare make 224, which at 240 points to the metre is
        // about 0.93 m.
        var note = WorldTag("Note", words)
            .Where(tag => (tag.MaxSize, tag.PointsPerMetre) = (new(NoteWidth + 24, 240), 240))
            .Object.At(0, y + 0.75f, z);
        // The object's scale suited its file, and may be a hundredth or a hundred.
        var marker = Node("Marker", new Signpost(), problem, sign.OnLayer(Layer.Grabbable), note);
        // The marker is handed to the RuntimeMadeObject and not added to the object here. Require
        // looks for that component, so call this on something Placed has made.
        placed.Require<RuntimeMadeObject>().failureMarker = marker;
        return placed;
    }

    private static SceneObject FramedPicture()
    {
        const float Bar = 0.06f;
        var picture = new Sprite { Size = 1.6f };
        // The bar's lower edge is at y = 0, so once it is put at 0.5 it covers 0.5 to 0.56, just
        // outside the unit square of the picture.
        var bar = Thing("Bar", Shape.Box(1, Bar, 0.06f).Move(0, Bar / 2, -0.005f).Paint(Palette.Walnut));
        // A block of 0.074 centred on 0.03 runs from -0.007 to 0.067, so it reaches 0.007 past the
        // bars' edges on both sides and covers the place where they meet.
        var corner = Thing(
            "Corner",
            Shape.Box(Bar + 0.014f, Bar + 0.014f, 0.072f, 0.008f).Move(Bar / 2, Bar / 2, -0.005f).Paint(Palette.Brass)
        );
        var backing = Thing("Backing", Shape.Box(1, 1, 0.02f).Move(0, 0, -0.016f).Paint(Palette.Birch).Solid());

        // A square until the picture has come.
        SceneObject[] Around(SceneObject part, Vector3 at) =>
            [
                .. Enumerable
                    .Range(0, 4)
                    .Select(i =>
                        part.Clone().Turned(0, 0, i * 90).At(Angles.Euler(new Vector3(0, 0, i * 90)).Apply(at))
                    ),
            ];
        // Around turns a part about Z in steps of 90 degrees and turns its offset with it, so one
        // bar gives four sides and one corner gives four corners. bar and corner themselves are
        // patterns and are not placed.
        PictureFrame frame = new()
        {
            picture = picture,
            backing = backing,
            bars = Around(bar, new(0, 0.5f, 0)),
            corners = Around(corner, new(0.5f, 0.5f, 0)),
        };
        return Placed(
                "Picture",
                [frame, Node("Face", picture).Turned(0, 180, 0), backing, .. frame.bars, .. frame.corners]
            )
            .Viewable(picture)
            .WithMarker(-0.25f, 0.12f);
    }

    private static SceneObject Video()
    {
        SoundSource speaker = new()
        {
            SpatialBlend = 1,
            NearRange = 3,
            Range = 25,
        };
        VideoPlayer player = new()
        {
            Screen = Image(),
            Speaker = speaker,
            Loops = true,
        };
        (player.Screen.IsLive, player.Screen.Fit) = (true, ImageFit.Contain);
        // The controls are given the synchroniser, and the synchroniser the player; the controls
        // get no reference to the player itself.
        VideoSynchronizer video = new() { myVP = player };
        VideoControls controls = new() { video = video };
        var screen = Face(
            "Screen",
            Color.Black,
            Stack(
                    player.Screen.Stretched(),
                    controls.problem = Heading().Centered().Aligned(Align.Center, Align.Center)
                )
                .Grow()
        );
        var bar = WorldPanel(
                "Controls",
                560,
                Row(
                        controls.play = IconButton("play", "Play").Primary().OnClick(controls.OnClickPlay),
                        controls.pause = IconButton("pause", "Pause").Primary().OnClick(controls.OnClickPause),
                        controls.position = Slider("Position").Grow().OnChange(controls.OnSeek),
                        controls.clock = Text()
                    )
                    .Gap(Theme.WideGap)
            )
            .Padded(Theme.WideGap, Theme.Gap)
            .Metres(1.6f);
        // The bar is centred 0.15 below the lower edge of the screen, at y = -0.69, and turned
        // like the screen to face +Z.
        var under = bar.Object.At(0, -PageHeight / 2 - 0.15f, 0).Turned(0, 180, 0).OnLayer(Layer.UI);
        return Placed(
                "Video",
                speaker,
                player,
                video,
                controls,
                screen,
                under,
                Thing("Case", Props.Monitor(PageWidth, PageHeight))
            )
            .WithMarker(-0.25f, 0.12f);
    }

    private static SceneObject Speaker()
    {
        SoundSource source = new()
        {
            SpatialBlend = 1,
            NearRange = 2,
            Range = 25,
        };
        // source has to be a piece, to be part of the object, and also myAudio, for SpeakerSystem
        // to reach it.
        return Placed("Speaker", source, new SpeakerSystem { myAudio = source }, Thing("Cabinet", Props.Loudspeaker()))
            .WithMarker(0.26f);
    }

    /// <summary>A canvas that lets the pointer through, so that what carries it can be grabbed by it.</summary>
    private static SceneObject Face(string name, Color ground, params IEnumerable<Piece> pieces) =>
        WorldPanel(name, 960, pieces)
            .Height(540)
            .Padded(0)
            .Filled(ground, radius: 0)
            .Untouchable()
            .Metres(PageWidth)
            .Object.With(new ReadingMatter())
            .At(0, 0, 0.012f)
            .Turned(0, 180, 0)
            .OnLayer(Layer.UI);

    /// <summary>Its camera is off: it holds the saved settings, and must not take over the players' view.</summary>
    private static SceneObject FilmCamera() =>
        Placed("Camera", new Camera { Enabled = false }, Thing("Body", Props.FilmCamera()));

    private static SceneObject Words()
    {
        var (text, outline) = (
            WorldText("Text", size: 0.3f).Where(it => it.IsBold = true),
            new BoxCollider { Size = new(0.7f, 0.35f, 0.05f) }
        );
        // TextSystem gets both the text and the box, so that it can fit one to the other; the
        // box's size above is a starting value. There is no marker, as words have no file that
        // could fail.
        return Placed("Text", text, outline, new TextSystem { text = text, outline = outline });
    }
}
