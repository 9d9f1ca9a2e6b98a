using System.Runtime.InteropServices;

namespace Tamlo.Desktop;

internal static unsafe class Alsa
{
    /// <summary>On a machine with no sound card, ALSA would fill the terminal with what it failed to find.</summary>
    public static void Hush()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore() { }
}
