/*
 * Plays a real film through ffmpeg and checks that picture, sound and clock agree. The Film
 * fixture is made once for the class, and its three one-second colours, with a tone only in the
 * second, let AssertShows tell the place from one pixel and the loudness. The tests also search
 * /proc for processes that name the film, to see that decoders end when they should.
 */
using System.Diagnostics;
using Tamlo.Desktop;

namespace Tamlo.Tests;

public sealed class VideoTests(VideoTests.Film film) : IClassFixture<VideoTests.Film>
{
    [Fact]
    public void Picture_and_sound_follow_the_time_through_pause_seek_end_and_loop()
    {
        using var rig = new Rig(platform => platform with { VideoDecoder = new Ffmpeg() });
        var video = Screen(rig, film.File);
        var ends = 0;
        video.Ended.Add(() => ends++);
        rig.Step(6);
        Assert.Equal((3, 64, 36), (Math.Round(video.Length), video.Picture.Width, video.Picture.Height));
        AssertShows(video, "red", isHeard: false);

        video.Play();
        // The readings at 0.92 and 1.08 lie on either side of the change from red to green at 1,
        // so a small slip in picture or sound shows.
        rig.Until(() => video.Time >= 0.92);
        AssertShows(video, "red", isHeard: false);
        rig.Until(() => video.Time >= 1.08);
        AssertShows(video, "green", isHeard: true);

        video.Pause();
        var pausedAt = video.Time;
        rig.Pass(2);
        Assert.Equal(pausedAt, video.Time);
        // A pause must end the decoder process too, and not just leave it waiting.
        Assert.Empty(ProcessesReading(film.File));
        // A seek while paused has to fetch the new picture without starting the sound.
        video.Time = 2.5;
        rig.Step(4);
        AssertShows(video, "blue", isHeard: false);

        video.Play();
        rig.Pass(1);
        // From 2.5, one second runs past the end at 3. The video stops there with its time at its
        // length, and Ended has fired once.
        Assert.Equal((1, false, video.Length), (ends, video.IsPlaying, video.Time));

        video.Loops = true;
        video.Play();
        // Play at the end starts over, so the second end comes after about 3 seconds. When
        // looping, Ended fires at each turn, and 1.5 seconds later the green second is on again.
        rig.Until(() => ends == 2, within: 3.3f);
        rig.Pass(1.5f);
        AssertShows(video, "green", isHeard: true);
        Assert.NotEmpty(ProcessesReading(film.File));

        video.Object.Destroy();
        rig.Step(3);
        Assert.Empty(ProcessesReading(film.File));
    }

    [Fact]
    public void Sound_that_has_slipped_comes_back_into_step()
    {
        using var rig = new Rig(platform => platform with { VideoDecoder = new Ffmpeg() });
        var video = Screen(rig, film.File);
        video.Play();
        // At pitch 0 the sound stands still while the picture goes on, which leaves it about 0.9
        // seconds behind.
        video.Speaker!.Pitch = 0;
        rig.Until(() => video.Time >= 0.9);
        video.Speaker.Pitch = 1;

        rig.Until(() => video.Time >= 1.5);
        // Without catching up, the sound would be near 0.6, where it is silent. At 2.1 it would
        // still be in the tone.
        AssertShows(video, "green", isHeard: true);
        rig.Until(() => video.Time >= 2.1);
        AssertShows(video, "blue", isHeard: false);
    }

    /// <summary>A late copy that is sent to the room's time must not then lose the time its decoder takes to start.</summary>
    [Fact]
    public void A_video_sent_elsewhere_while_it_plays_goes_on_from_there_at_the_pace_of_the_clock()
    {
        using var rig = new Rig(platform => platform with { VideoDecoder = new Ffmpeg() });
        var video = Screen(rig, film.File);
        video.Play();
        rig.Until(() => video.Time >= 0.3);

        video.Time = 1.2;
        rig.Pass(0.5f);

        // 1.2 and half a second make 1.7, with nothing lost to the decoder's start.
        Assert.Equal(1.7, video.Time, tolerance: 0.001);
        AssertShows(video, "green", isHeard: true);
    }

    [Theory]
    [InlineData("not a video", "", "not a video that")]
    [InlineData("ffconcat version 1.0\nfile film.mp4\n", "", "not a video that")]
    [InlineData("#EXTM3U\n#EXT-X-TARGETDURATION:3\n#EXTINF:3,\nfilm.mp4\n#EXT-X-ENDLIST\n", "", "not a video that")]
    [InlineData("", "nowhere", "Install ffmpeg")]
    public void What_cannot_be_played_gives_a_line_to_show(string content, string programs, string expected)
    {
        // The file lies beside the film, so the lists that name film.mp4 could really find it.
        // They must be refused all the same.
        var file = Path.Combine(Path.GetDirectoryName(film.File)!, "list.m3u8");
        File.WriteAllText(file, content);
        using var rig = new Rig(platform => platform with { VideoDecoder = new Ffmpeg(programs) });
        var video = Screen(rig, file);
        List<string> shown = [];
        video.Failed.Add(shown.Add);

        video.Play();
        rig.Pass(1);

        // Single also makes sure that the failure is told once and not again on each frame.
        Assert.Contains(expected, Assert.Single(shown));
        Assert.False(video.IsPlaying);
    }

    [Fact]
    public void Without_a_decoder_only_the_time_runs()
    {
        using var rig = new Rig();
        var video = Screen(rig, "never opened.mp4");
        // With no decoder no length is known, so the time just counts on: 20 and 100 make 120.
        video.Time = 20;
        video.Play();

        rig.Pass(100);

        Assert.Equal(120, video.Time, tolerance: 0.1);
    }

    private static VideoPlayer Screen(Rig rig, string file) =>
        rig.Add(new VideoPlayer { File = file, Speaker = rig.Add(new SoundSource()) });

    private static void AssertShows(VideoPlayer video, string colour, bool isHeard)
    {
        var pixel = video.Picture.PixelAt(10, 10);
        // Single throws unless exactly one channel is bright, so a black, white or mixed picture
        // fails as well.
        var seen = new[] { ("red", pixel.R), ("green", pixel.G), ("blue", pixel.B) }.Single(each => each.Item2 > 0.4f);
        Assert.Equal((colour, isHeard), (seen.Item1, video.Speaker!.Loudness > 0.02f));
    }

    private static string[] ProcessesReading(string file) =>
        [.. Directory.GetDirectories("/proc").Where(process => CommandOf(process).Contains(file))];

    /// <summary>
    /// A process may end between the listing and the read, and some folders in /proc belong to no
    /// process. Both give an empty line, which matches no film.
    /// </summary>
    private static string CommandOf(string process)
    {
        try
        {
            return File.ReadAllText(Path.Combine(process, "cmdline"));
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>A second each of red, green and blue. Only the green one has a tone.</summary>
    public sealed class Film : IDisposable
    {
        private readonly TempFolder folder = new();

        public Film()
        {
            const string Pictures =
                "color=red:64x36:25:1[r];color=lime:64x36:25:1[g];color=blue:64x36:25:1[b];[r][g][b]concat=3";
            // between gives 1 from second 1 to 2 and 0 elsewhere, which silences the sine outside
            // the green part.
            const string Tone = "aevalsrc='between(t,1,2)*sin(t*3000)/2':d=3";
            using var ffmpeg = Process.Start(
                "ffmpeg",
                ["-nostdin", "-v", "error", "-filter_complex", $"{Pictures};{Tone}", File]
            );
            // The file must be complete before the first test opens it.
            ffmpeg.WaitForExit();
        }

        public string File => Path.Combine(folder.Path, "film.mp4");

        public void Dispose() => folder.Dispose();
    }
}
