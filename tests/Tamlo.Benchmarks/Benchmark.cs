namespace Tamlo.Benchmarks;

/// <summary>A measurement that <c>./bench</c> finds by itself. <c>FrameBenchmark</c> answers to "frame".</summary>
internal abstract class Benchmark
{
    public string Name => GetType().Name.Replace(nameof(Benchmark), "").ToLowerInvariant();

    public abstract void Run();

    protected void Report(string key, double value) => Console.WriteLine($"{Name}.{key} {value:0.###}");

    protected static double Percentile(IEnumerable<double> samples, double percent)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Max(0, (int)Math.Ceiling(sorted.Length * percent / 100) - 1)];
    }
}
