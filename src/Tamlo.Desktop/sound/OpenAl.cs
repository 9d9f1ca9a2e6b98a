/*
 * Binds the native OpenAL library, both the standard functions and the extension entry points that
 * Speakers and its outlets call through raw pointers. Load is the way in: it gives null if the
 * library cannot be loaded, and otherwise hands the handle to the constructor. That resolves
 * everything from the one handle, so contexts and devices made through Alc also suit the extension
 * pointers.
 */
using System.Runtime.InteropServices;
using Silk.NET.Core.Contexts;
using Silk.NET.OpenAL;

namespace Tamlo.Desktop;

/// <summary>The OpenAL Soft that ships with us, and those of its extensions that the bindings lack.</summary>
internal sealed unsafe class OpenAl
{
    public const SourceFloat SourceRadius = (SourceFloat)0x1031;

    public readonly delegate* unmanaged[Cdecl]<Context*, byte> SetThreadContext;
    public readonly delegate* unmanaged[Cdecl]<byte*, Device*> OpenLoopback;
    public readonly delegate* unmanaged[Cdecl]<Device*, short*, int, void> RenderSamples;
    public readonly delegate* unmanaged[Cdecl]<uint, BufferFormat, int, void*, nint, void> SetBufferCallback;

    private OpenAl(nint library)
    {
        var exports = new LamdaNativeContext(name => NativeLibrary.GetExport(library, name));
        Al = new(exports);
        Alc = new(exports);
        // Alc has to be set by now, because Extension looks names up through it. The casts are
        // unchecked, so each signature must match the C function's exactly.
        SetThreadContext = (delegate* unmanaged[Cdecl]<Context*, byte>)Extension("alcSetThreadContext");
        OpenLoopback = (delegate* unmanaged[Cdecl]<byte*, Device*>)Extension("alcLoopbackOpenDeviceSOFT");
        RenderSamples = (delegate* unmanaged[Cdecl]<Device*, short*, int, void>)Extension("alcRenderSamplesSOFT");
        SetBufferCallback = (delegate* unmanaged[Cdecl]<uint, BufferFormat, int, void*, nint, void>)Extension(
            "alBufferCallbackSOFT"
        );
    }

    public AL Al { get; }
    public ALContext Alc { get; }

    public static OpenAl? Load() =>
        NativeLibrary.TryLoad("openal", typeof(OpenAl).Assembly, null, out var library) ? new(library) : null;

    private void* Extension(string name) => Alc.GetProcAddress(null, name);
}
