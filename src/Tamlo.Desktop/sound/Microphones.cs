/*
 * Lists the recording devices through SDL and streams 16-bit mono samples from a chosen one to a
 * callback. Names and Listen both go through Devices, which starts SDL's audio on first use and
 * asks for the devices anew each time. Listen returns a Recording that owns the stream and the
 * handle to the callback, and disposing it ends the recording.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tamlo.Desktop;

/// <summary>The machine's sound inputs. Nothing is started before the first need. Dispose it after the app.</summary>
public sealed unsafe class Microphones : IMicrophones, IDisposable
{
    /// <summary>
    /// Listen normally finds no device of this name and so takes the default, as it does for null
    /// or for a device since unplugged.
    /// </summary>
    private const string SystemChoice = "System default";

    /// <summary>
    /// Null until first tried, then whether audio is running. A failed start is not tried again,
    /// and after Dispose no devices are found.
    /// </summary>
    private bool? isStarted;

    public IReadOnlyList<string> Names =>
        Devices() is [_, ..] devices ? [.. devices.Select(device => device.Name), SystemChoice] : [];

    /// <summary>
    /// Gives null if there is no device or it can't be opened. SDL may call hear on its own thread;
    /// the span is valid only during the call, and an exception must not escape into native code.
    /// </summary>
    public IDisposable? Listen(string? name, Action<ReadOnlySpan<short>> hear)
    {
        var devices = Devices();
        if (devices.Count == 0)
            return null;
        var chosen = devices.FindIndex(each => each.Name == name);
        return Recording.Start(chosen < 0 ? SDL_AUDIO_DEVICE_DEFAULT_RECORDING : devices[chosen].Id, hear);
    }

    public void Dispose()
    {
        if (isStarted == true)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        isStarted = false;
    }

    private List<(SDL_AudioDeviceID Id, string Name)> Devices()
    {
        isStarted ??= SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        List<(SDL_AudioDeviceID, string)> devices = [];
        // If SDL gives no list, ids is null, the loop's test is false and the result is empty.
        using var ids = isStarted == true ? SDL_GetAudioRecordingDevices() : null;
        for (var i = 0; i < ids?.Count; i++)
            devices.Add((ids[i], SDL_GetAudioDeviceName(ids[i]) ?? ""));
        return devices;
    }

    private sealed class Recording : IDisposable
    {
        /// <summary>
        /// Native code holds just a number, so this handle is what keeps the callback from being
        /// collected.
        /// </summary>
        private GCHandle<Action<ReadOnlySpan<short>>> listener;
        private SDL_AudioStream* stream;

        public static Recording? Start(SDL_AudioDeviceID device, Action<ReadOnlySpan<short>> hear)
        {
            var format = new SDL_AudioSpec
            {
                format = SDL_AudioFormat.SDL_AUDIO_S16LE,
                channels = 1,
                freq = IMicrophones.SampleRate,
            };
            var recording = new Recording { listener = new(hear) };
            var handle = GCHandle<Action<ReadOnlySpan<short>>>.ToIntPtr(recording.listener);
            recording.stream = SDL_OpenAudioDeviceStream(device, &format, &Deliver, handle);
            // SDL opens the stream paused, so it must be resumed. If either step fails, Dispose
            // frees the handle as well.
            if (recording.stream is not null && SDL_ResumeAudioStreamDevice(recording.stream))
                return recording;
            recording.Dispose();
            return null;
        }

        public void Dispose()
        {
            // This waits for the device's thread, which then no longer calls the listener.
            SDL_DestroyAudioStream(stream);
            stream = null;
            // Freed last, because Deliver looks the callback up through it until the stream is
            // gone.
            listener.Dispose();
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        private static void Deliver(nint listener, SDL_AudioStream* stream, int added, int total)
        {
            const int Piece = 1024;
            var hear = GCHandle<Action<ReadOnlySpan<short>>>.FromIntPtr(listener).Target;
            var samples = stackalloc short[Piece];
            // Drains what has arrived: 5000 bytes come as 1024, 1024 and 452 samples. Zero bytes
            // or a negative error ends the loop.
            while (SDL_GetAudioStreamData(stream, (nint)samples, Piece * sizeof(short)) is > 0 and var bytes)
                hear(new(samples, bytes / sizeof(short)));
        }
    }
}
