using Silk.NET.OpenAL;

namespace Tamlo.Desktop;

/// <summary>The machine's sound output, mixed by OpenAL. Dispose it after the app that plays on it.</summary>
public sealed unsafe partial class Speakers : ISoundDevice, IDisposable
{
    internal const int LoopbackRate = 48000;

    private readonly OpenAl api;
    private readonly Device* device;
    private readonly Context* context;

    private Speakers(OpenAl api, Device* device, Context* context)
    {
        this.api = api;
        this.device = device;
        this.context = context;
        Current().DistanceModel(DistanceModel.None);
    }

    /// <returns>Null if the machine has no sound device.</returns>
    public static Speakers? OpenDefault()
    {
        Alsa.Hush();
        return OpenAl.Load() is { } api ? On(api, api.Alc.OpenDevice(null), [0]) : null;
    }

    /// <summary>Speakers that sound only into the memory handed to <see cref="Render"/>.</summary>
    internal static Speakers? OpenLoopback()
    {
        const int Frequency = 0x1007,
            Channels = 0x1990,
            Stereo = 0x1501,
            SampleType = 0x1991,
            Short = 0x1402;
        return OpenAl.Load() is { } api
            ? On(api, api.OpenLoopback(null), [Frequency, LoopbackRate, Channels, Stereo, SampleType, Short, 0])
            : null;
    }

    public ISoundOutlet? Open(ISoundFeed feed, SoundMix mix)
    {
        var al = Current();
        al.GetError();
        var source = al.GenSource();
        return al.GetError() == AudioError.NoError ? new Outlet(this, source, feed, mix) : null;
    }

    public void Dispose()
    {
        api.SetThreadContext(null);
        api.Alc.DestroyContext(context);
        api.Alc.CloseDevice(device);
    }

    /// <summary>Mixes the next stretch of a loopback's sound: left and right by turns.</summary>
    internal void Render(Span<short> samples)
    {
        fixed (short* first = samples)
            api.RenderSamples(device, first, samples.Length / 2);
    }

    private static Speakers? On(OpenAl api, Device* device, ReadOnlySpan<int> attributes)
    {
        if (device is null)
            return null;
        fixed (int* first = attributes)
        {
            var context = api.Alc.CreateContext(device, first);
            if (context is not null)
                return new(api, device, context);
        }
        api.Alc.CloseDevice(device);
        return null;
    }

    /// <summary>The context is made current for the thread, not the process, so that devices can run side by side.</summary>
    private AL Current()
    {
        api.SetThreadContext(context);
        return api.Al;
    }
}
