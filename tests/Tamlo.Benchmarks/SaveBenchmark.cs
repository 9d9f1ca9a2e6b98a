namespace Tamlo.Benchmarks;

/// <summary>A real client at 60 frames a second saves a large scene, with the fixed wait and the fetch that follows.</summary>
internal sealed class SaveBenchmark : Benchmark
{
    private const int Objects = 500;

    public override void Run()
    {
        using var service = new LessonService(Objects);
        using var teacher = service.NewVisitor("teacher");
        teacher.Enter(Objects);
        Report("seconds", teacher.Save());
    }
}
