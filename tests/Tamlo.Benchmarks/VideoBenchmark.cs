/*
 * Finds what video playback costs the main thread by timing the same scene playing and then
 * paused, and subtracting. A test film is generated with ffmpeg, shown on a screen in an app with
 * a real decoder, and drawn to a window at a paced 60 frames a second. Pacing matters because the
 * pictures arrive by the clock, not by the frame.
 */
using System.Diagnostics;
using Tamlo.Desktop;

namespace Tamlo.Benchmarks;

/// <summary>What a 720p video of 30 pictures a second adds to the main thread's frames, at 60 of them a second.</summary>
internal sealed class VideoBenchmark : Benchmark
{
    private const float FrameTime = 1 / 60f;

    public override void Run()
    {
        var folder = Directory.CreateTempSubdirectory("tamlo-");
        var file = Path.Combine(folder.FullName, "film.mp4");
        // Twelve seconds outlast the 90 warm-up and 300 measured frames, which take about 6.5 at
        // full pace, so the film does not end while it is measured.
        string[] making = "-nostdin -v error -filter_complex testsrc2=1280x720:30;sine -t 12 -preset veryfast".Split(
            ' '
        );
        using (var ffmpeg = Process.Start("ffmpeg", [.. making, file]))
            ffmpeg.WaitForExit();

        using var window = new GlWindow("Tamlo benchmark", 1280, 720);
        using (var app = NewApp(platform => platform with { VideoDecoder = new Ffmpeg() }))
        {
            var renderer = new StageRenderer(window.Gl, multisamples: !window.IsSoftware);
            var video = Show(app, file);
            double[] Frames(int count) => [.. Enumerable.Range(0, count).Select(_ => Time(app, renderer, window))];

            video.Play();
            Frames(90);
            var shownBefore = video.Picture.Version;
            var playing = Frames(300);
            // 300 frames stand for 5 seconds, so 150 new picture versions give 30 a second.
            Report("pictures_per_second", (video.Picture.Version - shownBefore) / (playing.Length * FrameTime));
            video.Pause();
            Report("main_thread_ms", Typical(playing) - Typical(Frames(300)));
        }
        folder.Delete(recursive: true);
    }

    private static VideoPlayer Show(App app, string file)
    {
        using var _ = app.Enter();
        var video = new VideoPlayer { File = file, Speaker = new() };
        var screen = Screen("Video", video, video.Speaker, video.Screen = Image().Size(160, 90));
        video.Screen.IsLive = true;
        app.Scenes.Active.Add(screen.Object);
        return video;
    }

    /// <summary>Every other frame brings a picture, so frames are taken in pairs.</summary>
    private static double Typical(double[] frames) => Percentile(frames.Chunk(2).Select(pair => pair.Average()), 50);

    /// <summary>
    /// The time is taken before Finish and the sleep, so neither waiting for the graphics card nor
    /// pacing counts as main-thread work.
    /// </summary>
    private static double Time(App app, StageRenderer renderer, GlWindow window)
    {
        var start = Stopwatch.GetTimestamp();
        app.Step(FrameTime);
        renderer.Draw(app);
        var spent = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        window.Gl.Finish();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < FrameTime)
            Thread.Sleep(1);
        return spent;
    }
}
