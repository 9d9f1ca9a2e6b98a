/*
 * Runs the assembly's concrete benchmarks in name order, or only those named in the arguments, and
 * exits with 2 when none match; a leading window argument makes the process a benchmark client
 * instead.
 */
using Tamlo.Benchmarks;

if (args is [ClassBenchmark.WindowArgument, ..])
    return ClassBenchmark.RunWindowedClient(args);

var all = typeof(Benchmark)
    .Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Select(type => (Benchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name)
    .ToList();
var chosen = all.FindAll(benchmark => args.Length == 0 || args.Contains(benchmark.Name));
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No such benchmark. There are: {string.Join(", ", all.Select(each => each.Name))}.");
    return 2;
}

chosen.ForEach(benchmark => benchmark.Run());
return 0;
