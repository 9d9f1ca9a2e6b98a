using System.Diagnostics;

namespace Tamlo.Tests;

/// <summary>The real program in a process of its own, kept away from this machine's keyring.</summary>
public sealed class Executable(params string[] arguments) : IDisposable
{
    public Process Process { get; } =
        Process.Start(
            new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tamlo.dll"), .. arguments])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DBUS_SESSION_BUS_ADDRESS"] = "disabled:" },
            }
        )!;

    /// <summary>Asks it to quit, as closing its window does, and ends it if it will not.</summary>
    public void Dispose()
    {
        if (!Process.HasExited)
            Process.Start("sh", ["-c", $"kill {Process.Id}"]).Dispose();
        if (!Process.WaitForExit(10_000))
            Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
