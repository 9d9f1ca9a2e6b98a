namespace Tamlo.Benchmarks;

/// <summary>
/// A saved scene of placed models opens, in real time and with no renderer: for its master, and then for a late joiner.
/// Both are real clients of a real service on loopback, with the files in their caches. Each figure is the worse of the two.
/// </summary>
internal sealed class OpenBenchmark : Benchmark
{
    private const int Models = 200;

    public override void Run()
    {
        var usual = Open(Models);
        var fourfold = Open(4 * Models);
        Report("seconds", usual.Max(each => each.Seconds));
        Report("worst_frame_ms", usual.Max(each => each.WorstFrame));
        Report("building_seconds", usual.Max(each => each.Building));
        Report("fourfold_building_seconds", fourfold.Max(each => each.Building));
        Report("growth", usual.Zip(fourfold, (few, many) => many.Building / few.Building).Max());
    }

    private static Opening[] Open(int models)
    {
        using var service = new LessonService(models);
        using var master = service.NewVisitor("master");
        var first = master.Enter(models);
        using var latecomer = service.NewVisitor("latecomer", master);
        return [first, latecomer.Enter(models)];
    }
}
