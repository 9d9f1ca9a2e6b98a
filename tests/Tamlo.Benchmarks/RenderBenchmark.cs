using System.Diagnostics;
using SDL;
using Tamlo.Art;
using Tamlo.Content;
using Tamlo.Desktop;

namespace Tamlo.Benchmarks;

/// <summary>
/// Whole frames, from the app's step to the picture in the window, over those of a bare OpenGL loop. The loops take
/// short turns, so that other work on the machine slows them alike.
/// </summary>
internal sealed unsafe class RenderBenchmark : Benchmark
{
    private const int WarmUpRounds = 2;
    private const int Rounds = 20;
    private const int FramesInTurn = 6;

    private static readonly Vector2 Size = new(1280, 720);

    public override void Run()
    {
        using var window = new GlWindow("Tamlo benchmark", (int)Size.X, (int)Size.Y);
        SDL3.SDL_GL_SetSwapInterval(0);
        SDL3.SDL_ShowWindow(window.Handle);
        using var rings = AppWith(Rings());
        using var classroom = AppWith(Lesson());
        var bare = new BareLoop(window.Gl, rings.Stage);

        var times = Medians(window, () => bare.Draw(Size), FrameOf(rings, window), FrameOf(classroom, window));

        Report("bare_ms", times[0]);
        Report("ours_ms", times[1]);
        Report("classroom_ms", times[2]);
        Report("ratio", times[1] / times[0]);
        Report("classroom_ratio", times[2] / times[0]);
    }

    private static double[] Medians(GlWindow window, params Action[] loops)
    {
        var samples = loops.Select(_ => new List<double>()).ToArray();
        for (var turn = 0; turn < (WarmUpRounds + Rounds) * loops.Length; turn++)
        {
            // A turn's first frame pays for the driver's tidying up after the loop before it.
            var times = Enumerable
                .Range(0, FramesInTurn)
                .Select(_ => Time(window, loops[turn % loops.Length]))
                .ToList();
            if (turn >= WarmUpRounds * loops.Length)
                samples[turn % loops.Length].AddRange(times.Skip(1));
        }
        return [.. samples.Select(each => Percentile(each, 50))];
    }

    private static double Time(GlWindow window, Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        SDL3.SDL_GL_SwapWindow(window.Handle);
        window.Gl.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static Action FrameOf(App app, GlWindow window)
    {
        var renderer = new StageRenderer(window.Gl, multisamples: !window.IsSoftware);
        return () =>
        {
            app.Step(1 / 60f);
            renderer.Draw(app);
            renderer.CopyToWindow();
        };
    }

    /// <summary>Two hundred separate meshes of a thousand triangles, which fill the view, under a sun without shadows.</summary>
    private static SceneObject Rings()
    {
        var ring = Shape.Torus(0.5f, 0.25f, sides: 25, tubeSides: 20);
        Trace.Assert(ring.TriangleCount == 1000);
        return Node(
            "Rings",
            [
                Viewpoint().At(0, 0, -9.5f),
                Node("Sun", new Light { Kind = LightKind.Sun, CastsShadows = false }).Turned(50, -35, 0),
                .. Enumerable.Range(0, 200).Select(Ring),
            ]
        );

        SceneObject Ring(int i) =>
            Node(
                    "Ring",
                    new MeshRenderer
                    {
                        Mesh = ring.ToMesh("Ring"),
                        Material = new() { BaseColor = Palette.Bright(i).ToColor() },
                    }
                )
                .At((i % 20 - 9.5f) * 0.95f, (i / 20 - 4.5f) * 1.05f, i % 3 * 0.5f)
                .Turned(60 + i * 7 % 60, i * 13 % 50, 0);
    }

    /// <summary>The furnished classroom in the sun, with four people who move.</summary>
    private static SceneObject Lesson() =>
        Node(
            "Lesson",
            [
                Classroom.Make(),
                Viewpoint().At(0.4f, 2, -3.4f).Facing(0, 1.4f, 6),
                .. new[] { "Walk", "Wave", "Talk0", "Idle0" }.Select(
                    (clip, i) => Person(clip, AvatarLook.Presets[i], clip).At(i * 1.2f - 1.8f, 0, i % 2 * 3)
                ),
            ]
        );

    private static App AppWith(SceneObject scene)
    {
        var app = NewApp();
        using var _ = app.Enter();
        app.Scenes.Active.Add(scene);
        return app;
    }
}
