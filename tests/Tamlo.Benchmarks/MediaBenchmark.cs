/*
 * Compares frames of a room whose video and web pages are running with frames of the same room
 * after they are paused. Run opens a real window, starts the media, waits until each screen has a
 * picture, and times one series playing and one at rest. The local Frame does a single frame and
 * paces it, Time collects a series, and Added subtracts the averages. Room and Film supply the
 * scene and the video.
 */
using System.Diagnostics;
using SDL;
using Tamlo.Content;
using Tamlo.Desktop;
using Tamlo.Tests;

namespace Tamlo.Benchmarks;

/// <summary>
/// What a 720p video and two animated web screens add to the main thread's frame: its step and its drawing calls, at
/// thirty frames a second so that every frame has new pictures. Against the same three screens at rest.
/// </summary>
internal sealed unsafe class MediaBenchmark : Benchmark
{
    /// <summary>
    /// At thirty frames a second, one series lasts about five seconds.
    /// </summary>
    private const int Frames = 150;
    private const float FrameTime = 1 / 30f;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private const string Animation = """
        <style>@keyframes turn { to { rotate: 1turn } }</style>
        <body style="overflow: hidden"><div style="height: 100vh; background: conic-gradient(teal, gold, crimson, teal); animation: turn 3s linear infinite">
        """;

    public override void Run()
    {
        using var window = new GlWindow("Tamlo benchmark", 1280, 720);
        // Without this, swapping could wait for the display; the pace is to come from the sleep in
        // Frame alone.
        SDL3.SDL_GL_SetSwapInterval(0);
        SDL3.SDL_ShowWindow(window.Handle);
        using var site = new PageSite(Animation);
        using var browser = new Chromium();
        using var app = NewApp(platform => platform with { WebBrowser = browser, VideoDecoder = new Ffmpeg() });
        using var _ = app.Enter();
        var renderer = new StageRenderer(window.Gl, multisamples: !window.IsSoftware);
        var video = new VideoPlayer { Screen = Image().Where(it => it.IsLive = true), Loops = true };
        var views = app.Scenes.Active.Add(Room(video)).AllInTree<WebView>().ToArray();
        // The same texture objects are asked throughout, first for a width above 1 and later for
        // their versions.
        Texture[] pictures = [video.Picture, .. views.Select(view => view.Picture)];

        (double Wall, Vector2 Scheduled) Frame()
        {
            // The timed part is the step and the drawing calls. Copying to the window, swapping
            // and sleeping come after the clocks are read.
            var (scheduled, start) = (Scheduled(), Stopwatch.GetTimestamp());
            app.Step(FrameTime);
            renderer.Draw(app);
            var spent = (Stopwatch.GetElapsedTime(start).TotalMilliseconds, Scheduled() - scheduled);
            renderer.CopyToWindow();
            SDL3.SDL_GL_SwapWindow(window.Handle);
            // Waits for the graphics work to end, so that what is left of one frame does not slow
            // the next one's timed part.
            window.Gl.Finish();
            // Sleeps away the rest of 33.3 ms: a frame that took 12.5 sleeps 20. A late frame
            // sleeps 0, since a negative time would throw or wait for ever.
            Thread.Sleep((int)Math.Max(0, FrameTime * 1000 - Stopwatch.GetElapsedTime(start).TotalMilliseconds));
            return spent;
        }

        (double Wall, Vector2 Scheduled)[] Time(int frames) => [.. Enumerable.Range(0, frames).Select(_ => Frame())];

        Time(10);
        // Read before any page is loaded, so 1 means that a browser process runs with nothing to
        // show.
        Report("idle_browsers", browser.ProcessId is null ? 0 : 1);
        video.File = Film(app);
        video.Play();
        Array.ForEach(views, view => view.Load(site.Url));
        // These frames are thrown away; they give the media time to start.
        Time(Frames);
        // A crowded machine can take many seconds to start the browser and the decoder, and the measured frames need
        // the pictures of all three.
        for (var waited = Stopwatch.StartNew(); !pictures.All(picture => picture.Width > 1); Frame())
            Trace.Assert(
                waited.Elapsed < Patience && views.All(view => view.Problem is null),
                $"A screen has no picture. {string.Join(" ", views.Select(view => view.Problem))}"
            );

        // Versions are summed over the three pictures. If they rise by 450 together, each has
        // shown 150 new pictures, which over 150 frames is 1 per frame.
        var (before, watch) = (pictures.Sum(picture => picture.Version), Stopwatch.StartNew());
        // The runtime counts pauses from the start of the process, so only the difference belongs
        // to this series.
        var paused = GC.GetTotalPauseDuration();
        var playing = Time(Frames);
        paused = GC.GetTotalPauseDuration() - paused;
        var shown = (pictures.Sum(picture => picture.Version) - before) / (double)pictures.Length;
        var seconds = watch.Elapsed.TotalSeconds;

        // The screens stay in the room with their last pictures, so both series draw the same
        // scene.
        video.Pause();
        foreach (var view in views)
            app.Watch(view.RunScript("document.getAnimations()[0].pause()"));
        // Lets the pause scripts take effect before the resting series begins.
        Time(30);
        var resting = Time(Frames);

        Report("main_thread_ms", Added(each => each.Wall));
        // Away from Linux, Scheduled gives NaN, which passes through the averages into this figure
        // and the next.
        Report("busy_ms", Added(each => each.Scheduled.X));
        Report("queued_ms", Added(each => each.Scheduled.Y));
        Report("collector_ms", paused.TotalMilliseconds / Frames);
        Report("playing_ms", playing.Average(each => each.Wall));
        Report("resting_ms", resting.Average(each => each.Wall));
        Report("pictures_per_frame", shown / Frames);
        Report("frames_per_s", Frames / seconds);

        // A mean of 6.5 ms playing and 5 ms at rest gives 1.5. Noise can push a small difference
        // below zero.
        double Added(Func<(double Wall, Vector2 Scheduled), double> part) =>
            playing.Average(part) - resting.Average(part);
    }

    /// <summary>This thread's milliseconds on a core, and in the queue for one, which tells a crowded machine. Linux only.</summary>
    private static Vector2 Scheduled() =>
        OperatingSystem.IsLinux()
        && File.ReadAllText("/proc/thread-self/schedstat").Split(' ') is [var busy, var queued, ..]
            ? new(float.Parse(busy) / 1e6f, float.Parse(queued) / 1e6f)
            : new(float.NaN);

    private static SceneObject Room(VideoPlayer video) =>
        Node(
            "Room",
            Classroom.Make(),
            Viewpoint().At(0, 1.7f, -1).Facing(0, 1.9f, 6),
            SharedScreen("Left").At(-2.6f, 2, 4).Turned(0, 180, 0),
            SharedScreen("Right").At(2.6f, 2, 4).Turned(0, 180, 0),
            WorldPanel("Video", 960, video, video.Screen).Padded(0).Metres(2.4f).Object.At(0, 2, 4)
        );

    /// <summary>
    /// Makes 20 seconds of test picture, 600 frames. The folder is the same from run to run, so -y
    /// is needed to overwrite an earlier film without a question.
    /// </summary>
    private static string Film(App app)
    {
        var file = Path.Combine(Directory.CreateDirectory(app.Platform.DataFolder).FullName, "film.mp4");
        using var ffmpeg = Process.Start(
            "ffmpeg",
            [.. "-y -v error -f lavfi -i testsrc2=size=1280x720:rate=30:duration=20 -preset ultrafast".Split(' '), file]
        );
        // The player must not be given a file that is still being written.
        ffmpeg.WaitForExit();
        return file;
    }
}
