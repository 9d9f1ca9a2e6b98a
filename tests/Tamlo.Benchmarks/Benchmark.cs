/*
 * Gives measurements their name, their output format and an app without a real window. A subclass
 * does its work in Run and passes each figure to Report, which prints it after the class's own
 * name.
 */
namespace Tamlo.Benchmarks;

/// <summary>A measurement that <c>./bench</c> finds by itself. <c>FrameBenchmark</c> answers to "frame".</summary>
internal abstract class Benchmark
{
    public string Name => GetType().Name.Replace(nameof(Benchmark), "").ToLowerInvariant();

    public abstract void Run();

    protected void Report(string key, double value) => Console.WriteLine($"{Name}.{key} {value:0.###}");

    /// <summary>An app with a stand-in window of 1280×720.</summary>
    public static App NewApp(Func<Platform, Platform>? adjust = null)
    {
        var platform = new Platform
        {
            Window = new Tests.StandInWindow(),
            DataFolder = Path.Combine(Path.GetTempPath(), "tamlo-benchmark"),
            StartedAt = default,
            RandomSeed = 1,
            WriteLog = (_, line) => Console.Error.WriteLine(line),
        };
        return new(adjust?.Invoke(platform) ?? platform);
    }

    /// <summary>
    /// Takes the nearest rank without interpolating: of 3000 samples, the 99th percentile is the
    /// 2970th smallest, at index 2969. Percent 0 gives the smallest; an empty sequence throws.
    /// </summary>
    protected static double Percentile(IEnumerable<double> samples, double percent)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Max(0, (int)Math.Ceiling(sorted.Length * percent / 100) - 1)];
    }
}
