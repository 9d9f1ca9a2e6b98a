/*
 * Builds the school's film screen and its audio guide, two uses of the same AudioAndVideoPlayer.
 * Film gives the player a video clip and a picture to draw on, while AudioGuide sets it to audio
 * and gives it one recording and one flag for each language. Both take their buttons from
 * Transport and a sound source of their own from Speaker. The flags are painted by functions that
 * choose a tint for each point.
 */
using Tamlo.Client;
using static Tamlo.Client.AudioLanguage;

namespace Tamlo.Content;

public static partial class SchoolSpace
{
    private static SceneObject Film()
    {
        const float width = 3.8f;
        var picture = Image().Where(it => (it.IsLive, it.Fit, it.Radius) = (true, ImageFit.Contain, 0));
        var film = new AudioAndVideoPlayer
        {
            Clip = new() { Name = "Round the Sun", Bytes = Embedded.Read("school/Round the Sun.mp4")! },
            videoPlayer = new() { Screen = picture, Speaker = Speaker() },
            Problem = Heading().Centered().Aligned(Align.Center, Align.Center),
        };
        // Set after the initialiser because the handler needs the finished film object.
        film.VolumeSlider = Slider("Volume", value: 1, step: 0.05f).Width(150).OnChange(film.SetVolume);
        // The face is 960 by 540, the same 16 to 9 shape as the monitor case, and both take their
        // size from width. Change the proportions in both places, or the picture will not fit its
        // case.
        var face = WorldPanel("Face", 960, Stack(picture.Stretched(), film.Problem).Grow())
            .Height(540)
            .Padded(0)
            .Filled(Color.Black, 0)
            .Metres(width);
        var bar = WorldPanel("Bar", 520, Row(Transport(film, "Round the Sun"), Icon("volume-2"), film.VolumeSlider))
            .Padded(Theme.WideGap, Theme.Gap)
            .Metres(2.8f);
        return Node(
            "Film",
            new NetworkView(),
            film,
            film.videoPlayer,
            film.videoPlayer.Speaker,
            Thing("Case", Props.Monitor(width, width * 9 / 16)).At(0, 0, 0.08f),
            face.Outward(0, 0.092f),
            bar.Outward(-1.32f, 0.09f)
        );
    }

    private static SceneObject AudioGuide()
    {
        var guide = new AudioAndVideoPlayer
        {
            player = AudioAndVideoPlayer.playerType.audio,
            audioSource = Speaker(),
            selectedLanguage = audioLanguage.en,
            languagesClips = [Recording(audioLanguage.en, UnionFlag), Recording(audioLanguage.fr, Tricolour)],
            image = Image(aspect: 1.5f).Size(120, 80),
            selectLanguageObject = Dropdown("Language"),
        };
        var panel = WorldPanel(
            "Audio guide",
            360,
            Row(Icon("headphones", 24).Inked(Theme.Accent), Heading("Audio guide")),
            Row(guide.image, Column(Quiet("Hear it in your language"), guide.selectLanguageObject).Grow()).Gap(16),
            Transport(guide, "Welcome to the school")
        );
        return Node("Audio guide", new NetworkView(), guide, guide.audioSource, panel.Metres(1.9f).Outward());
    }

    /// <summary>
    /// Besides laying out the row, this stores the three buttons in the player, so call it once for
    /// each player; a second call would replace the buttons of the first.
    /// </summary>
    private static Widget Transport(AudioAndVideoPlayer player, string title) =>
        Row(
                player.startBtn = IconButton("play", "Play").Primary(),
                player.pauseBtn = IconButton("pause", "Pause").Primary(),
                player.stopBtn = IconButton("square", "Stop"),
                Strong(title).Lines(1).Grow()
            )
            .MinHeight(Theme.ControlHeight)
            .Grow();

    private static SoundSource Speaker() =>
        new()
        {
            SpatialBlend = 1,
            NearRange = 5,
            Range = 30,
        };

    private static Texture Photo(string file) => Picture.Decode(Embedded.Read($"school/{file}")!);

    /// <summary>
    /// The enum name becomes part of the file name, so en reads "school/Welcome en.ogg" and a new
    /// language needs a recording named to match. The 240 by 160 flag has the 1.5 aspect of the
    /// guide's image.
    /// </summary>
    private static AudioLanguage Recording(audioLanguage language, Func<float, float, Tint> flag) =>
        new()
        {
            language = language,
            audioClip = SoundClip.Decode(Embedded.Read($"school/Welcome {language}.ogg")!),
            img = Painted(240, 160, flag),
        };

    private static Tint Tricolour(float x, float y) =>
        x < -1 / 3f ? Palette.Blue
        : x < 1 / 3f ? Palette.White
        : Palette.Red;

    /// <summary>
    /// Cross is the distance to the nearer arm of the upright cross, with x stretched by 1.5 for
    /// the flag's shape, and Saltire is the distance to the nearer diagonal. The order of the arms
    /// matters: red is tried first, then its white border. At (0.5, 0.1) Cross is 0.1, so red; at
    /// (0.5, 0.25) it is 0.25, so white, because red diagonals need more than 0.33; at (0.9, 0.4)
    /// neither is near, so navy.
    /// </summary>
    private static Tint UnionFlag(float x, float y) =>
        (Cross: Math.Min(Math.Abs(x) * 1.5f, Math.Abs(y)), Saltire: Math.Abs(Math.Abs(x) - Math.Abs(y))) switch
        {
            (< 0.2f, _) or (> 0.33f, < 0.08f) => Palette.Red,
            (< 0.33f, _) or (_, < 0.22f) => Palette.White,
            _ => Palette.Navy,
        };
}
