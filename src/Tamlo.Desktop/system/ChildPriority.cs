using System.Runtime.InteropServices;

namespace Tamlo.Desktop;

/// <summary>
/// Started by root, the browser raises its own threads above ours, and then the window's drawing, which software OpenGL
/// spreads over every core, waits for them. Children started after this cannot rise above their parent.
/// </summary>
internal static partial class ChildPriority
{
    private const int DropFromBoundingSet = 24;
    private const int RightToRaisePriority = 23;

    public static void KeepLevel()
    {
        if (OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess)
            _ = prctl(DropFromBoundingSet, RightToRaisePriority, 0, 0, 0);
    }

    [LibraryImport("libc")]
    private static partial int prctl(int option, nuint argument2, nuint argument3, nuint argument4, nuint argument5);
}
