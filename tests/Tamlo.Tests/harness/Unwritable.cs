using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Tamlo.Tests;

/// <summary>Files and folders that no write reaches any more, as on a full disk, until it is disposed.</summary>
/// <remarks>
/// Permissions don't hold for root, and don't hold for a file that is open already: root marks them immutable, which
/// holds for both, and anyone else has the database's pooled connections opened again.
/// </remarks>
public sealed class Unwritable : IDisposable
{
    private readonly string[] paths;

    public Unwritable(params string[] paths)
    {
        // There the read-only mark holds for files only, and folders have access lists instead.
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Needs a system whose folders take permissions.");
        this.paths = [.. paths.Where(path => File.Exists(path) || Directory.Exists(path))];
        Set(writable: false);
        SqliteConnection.ClearAllPools();
    }

    public void Dispose() => Set(writable: true);

    private void Set(bool writable)
    {
        if (OperatingSystem.IsWindows())
            return;
        if (Environment.IsPrivilegedProcess)
        {
            using var change = Process.Start("chattr", [writable ? "-i" : "+i", .. paths]);
            change.WaitForExit();
            Assert.Equal(0, change.ExitCode);
            return;
        }
        foreach (var path in paths)
        {
            var mode = UnixFileMode.UserRead | (writable ? UnixFileMode.UserWrite : 0);
            File.SetUnixFileMode(path, Directory.Exists(path) ? mode | UnixFileMode.UserExecute : mode);
        }
    }
}
