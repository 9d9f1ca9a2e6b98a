using System.Reflection;

namespace Tamlo.Tests;

public class ArchitectureTests
{
    [Theory]
    [InlineData("Tamlo.Client", "Tamlo.Engine Tamlo.Wire")]
    [InlineData("Tamlo.Engine", "Tamlo.Wire")]
    [InlineData("Tamlo.Desktop", "Tamlo.Engine Tamlo.Wire")]
    [InlineData("Tamlo.Server", "Tamlo.Art Tamlo.Wire")]
    [InlineData("Tamlo", "Tamlo.Art Tamlo.Client Tamlo.Desktop Tamlo.Engine Tamlo.Server Tamlo.Wire")]
    public void References_run_one_way(string project, string allowed)
    {
        var ours = Assembly
            .Load(project)
            .GetReferencedAssemblies()
            .Select(reference => reference.Name!)
            .Where(name => name.StartsWith("Tamlo"));

        Assert.Empty(ours.Except(allowed.Split(' ')));
    }
}
