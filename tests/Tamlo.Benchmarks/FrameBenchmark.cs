using System.Diagnostics;

namespace Tamlo.Benchmarks;

/// <summary>
/// Whole frames without a renderer, each with one physics step. Every object is a dynamic box on a floor; one in ten is
/// thrown up spinning again and again, so it is always flying, landing or tumbling.
/// </summary>
internal sealed class FrameBenchmark : Benchmark
{
    private const int Objects = 500;
    private const int WarmUpFrames = 1000;
    private const int Frames = 3000;

    public override void Run()
    {
        using App usual = Crowded(Objects),
            fourfold = Crowded(4 * Objects);
        var (times, fourfoldTimes, bytes) = (new double[Frames], new double[Frames], 0L);
        Measure(usual, new double[WarmUpFrames]);
        Measure(fourfold, new double[WarmUpFrames]);

        // In turns, so that whatever else the machine does weighs on both alike.
        for (var done = 0; done < Frames; done += 100)
        {
            bytes += Measure(usual, times.AsSpan(done, 100));
            Measure(fourfold, fourfoldTimes.AsSpan(done, 100));
        }

        Report("p50_ms", Percentile(times, 50));
        Report("p99_ms", Percentile(times, 99));
        Report("alloc_bytes", (double)bytes / Frames);
        Report("growth", Percentile(fourfoldTimes, 50) / Percentile(times, 50));
    }

    /// <returns>The bytes allocated.</returns>
    private static long Measure(App app, Span<double> milliseconds)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (ref var frame in milliseconds)
        {
            var start = Stopwatch.GetTimestamp();
            app.Step(Clock.PhysicsStep);
            frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static App Crowded(int count)
    {
        var app = NewApp();
        var side = (int)Math.Ceiling(Math.Sqrt(count));
        var boxes = Enumerable
            .Range(0, count)
            .Select(i =>
                Node("Box", new RigidBody(), new BoxCollider(), i % 10 == 0 ? new Hopper() : null)
                    .At(i % side * 2, 0.25f, i / side * 2)
                    .Scaled(0.5f)
            );
        app.Scenes.Open(
            "Crowd",
            [Node("Floor", new BoxCollider { Size = new(400, 1, 400) }).At(0, -0.5f, 0), .. boxes]
        );
        return app;
    }

    private sealed class Hopper : Component
    {
        private Vector3 home;
        private int steps;

        protected override void OnStart() => (home, steps) = (Object.Position, App.Random.Next(50));

        protected internal override void OnPhysicsStep()
        {
            if (steps++ % 50 != 0)
                return;
            var body = Object.Require<RigidBody>();
            body.Velocity = (home - Object.Position) with { Y = 3.5f };
            body.AngularVelocity = new(App.Random.NextSingle() * 4, 2, App.Random.NextSingle() * 4);
        }
    }
}
