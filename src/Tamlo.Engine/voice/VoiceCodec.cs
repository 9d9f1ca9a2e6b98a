using System.Runtime.InteropServices;
using Concentus;
using Concentus.Enums;

namespace Tamlo.Engine;

/// <summary>Opus as every client speaks it: mono, in frames of 20 ms.</summary>
internal static class VoiceCodec
{
    public const int SampleRate = IMicrophones.SampleRate;
    public const int FramesPerSecond = 50;
    public const int FrameSamples = SampleRate / FramesPerSecond;

    /// <summary>Plenty for speech sampled at 16 kHz.</summary>
    private const int Bitrate = 24_000;

    private static readonly bool HasSystemOpus = OfferSystemOpus();

    public static IOpusEncoder NewEncoder()
    {
        // This mode bridges a missing frame by its pitch. The one meant for calls lets a held note drop out.
        const OpusApplication Speech = OpusApplication.OPUS_APPLICATION_RESTRICTED_LOWDELAY;
        var encoder =
            Native<IOpusEncoder>("Encoder", SampleRate, 1, Speech)
            ?? OpusCodecFactory.CreateEncoder(SampleRate, 1, Speech);
        (encoder.Bitrate, encoder.Complexity) = (Bitrate, 5);
        return encoder;
    }

    public static IOpusDecoder NewDecoder() =>
        Native<IOpusDecoder>("Decoder", SampleRate, 1) ?? OpusCodecFactory.CreateDecoder(SampleRate, 1);

    /// <summary>
    /// The managed codec makes 10 MB of garbage a second in a full room. Concentus can drive the system's instead, but its
    /// factory looks only for a file name that Linux does not install, so we go round the factory.
    /// </summary>
    private static T? Native<T>(string kind, params object[] arguments)
        where T : class =>
        HasSystemOpus
            ? typeof(T)
                .Assembly.GetType($"Concentus.Native.NativeOpus{kind}")
                ?.GetMethod("Create")
                ?.Invoke(null, arguments) as T
            : null;

    private static bool OfferSystemOpus()
    {
        if (!NativeLibrary.TryLoad("libopus.so.0", out var opus))
            return false;
        NativeLibrary.SetDllImportResolver(typeof(IOpusDecoder).Assembly, (name, _, _) => name == "opus" ? opus : 0);
        return true;
    }
}
