/*
 * After KeepLevel, a child shell asks renice to raise its own priority, and its exit code must
 * show that this was refused.
 */
using System.Diagnostics;
using Tamlo.Desktop;

namespace Tamlo.Tests;

public sealed class ChildPriorityTests
{
    [Fact]
    public async Task A_child_cannot_raise_its_priority_above_ours()
    {
        ChildPriority.KeepLevel();

        using var child = Process.Start("sh", ["-c", "renice -n -1 -p $$ >/dev/null 2>&1"]);
        await child.WaitForExitAsync(TestContext.Current.CancellationToken);

        Assert.NotEqual(0, child.ExitCode);
    }
}
