/*
 * Holds two rules by reflection over the built assemblies: a project refers to no Tamlo assembly
 * outside its list, and four of them keep no static field that can change. Both tests load an
 * assembly by name and assert that the list of offenders is empty, so a failure names them.
 */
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

        // Only names outside the list remain, so a project may use fewer than it is allowed.
        Assert.Empty(ours.Except(allowed.Split(' ')));
    }

    [Theory]
    [InlineData("Tamlo.Client")]
    [InlineData("Tamlo.Engine")]
    [InlineData("Tamlo.Server")]
    [InlineData("Tamlo.Wire")]
    public void No_static_field_can_change(string project)
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        // A const passes. A readonly field passes unless its type can hold state, as a List would,
        // and a field that is not readonly fails whatever its type.
        var mutable = Assembly
            .Load(project)
            .GetTypes()
            .Where(type => !type.FullName!.Contains('<') && type.Namespace == project)
            .SelectMany(type => type.GetFields(Static))
            .Where(field => !field.IsLiteral && (!field.IsInitOnly || IsState(field.FieldType)));

        Assert.Empty(mutable.Select(field => $"{field.DeclaringType}.{field.Name}"));

        // Concurrent tables hold what reflection has found out, which is the same for every app.
        static bool IsState(Type type) =>
            type.IsAssignableTo(typeof(IDestroyable))
            || type.IsAssignableTo(typeof(SignalBase))
            || (type.Namespace == typeof(List<>).Namespace && type.IsClass);
    }
}
