using Concentus;

namespace Tamlo.Engine;

/// <summary>Cuts what a microphone hears into frames, and sends those with speech in them. Runs on the microphone's thread.</summary>
internal sealed class VoiceSender(Action<int, ReadOnlySpan<byte>> send) : IDisposable
{
    private const float QuietestSpeech = 0.006f;

    /// <summary>It goes on through the pauses between words, and their soft endings.</summary>
    private const int FramesAfterSpeech = VoiceCodec.FramesPerSecond / 2;

    private readonly IOpusEncoder encoder = VoiceCodec.NewEncoder();
    private readonly short[] frame = new short[VoiceCodec.FrameSamples];
    private int filled;
    private int framesLeft;
    private int sequence;

    public void Hear(ReadOnlySpan<short> samples)
    {
        foreach (var sample in samples)
        {
            frame[filled++] = sample;
            if (filled == frame.Length)
                FinishFrame();
        }
    }

    public void Dispose() => encoder.Dispose();

    private void FinishFrame()
    {
        filled = 0;
        framesLeft = Loudness.Of(frame) >= QuietestSpeech ? FramesAfterSpeech : Math.Max(0, framesLeft - 1);
        if (framesLeft == 0)
            return;
        Span<byte> packet = stackalloc byte[Protocol.MaxVoiceBytes];
        send(sequence++, packet[..encoder.Encode(frame, frame.Length, packet, packet.Length)]);
    }
}
