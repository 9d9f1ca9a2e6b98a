using System.Diagnostics;

namespace Tamlo.Tests;

/// <summary>The display has one mouse and one keyboard, so tests that use them run by themselves.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class RealInput
{
    public static void Xdotool(string arguments)
    {
        using var process = Process.Start("xdotool", arguments);
        process.WaitForExit();
    }
}
