using Concentus;

namespace Tamlo.Engine;

/// <summary>
/// Cuts what a microphone hears into frames, and sends those with speech in them. A packet is the frame and the one
/// before it, oldest first and each behind a byte with its length, so a packet can be lost unheard; the decoder bridges
/// a longer gap. Runs on the microphone's thread.
/// </summary>
internal sealed class VoiceSender(Action<int, ReadOnlySpan<byte>> send) : IDisposable
{
    private const float QuietestSpeech = 0.006f;
    private const int FramesPerPacket = 2;

    /// <summary>It goes on through the pauses between words, and their soft endings.</summary>
    private const int FramesAfterSpeech = VoiceCodec.FramesPerSecond / 2;

    private readonly IOpusEncoder encoder = VoiceCodec.NewEncoder();
    private readonly short[] frame = new short[VoiceCodec.FrameSamples];
    private readonly Queue<byte[]> recent = [];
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

    /// <summary>What comes next does not follow on from what came before.</summary>
    public void Break()
    {
        (filled, framesLeft) = (0, 0);
        recent.Clear();
    }

    public void Dispose() => encoder.Dispose();

    private void FinishFrame()
    {
        filled = 0;
        framesLeft = Loudness.Of(frame) >= QuietestSpeech ? FramesAfterSpeech : framesLeft - 1;
        if (framesLeft > 0)
            Send();
        else
            Break();
    }

    private void Send()
    {
        Span<byte> encoded = stackalloc byte[byte.MaxValue];
        var length = encoder.Encode(frame, frame.Length, encoded, encoded.Length);
        recent.Enqueue([(byte)length, .. encoded[..length]]);
        if (recent.Count > FramesPerPacket)
            recent.Dequeue();
        send(++sequence - recent.Count, [.. recent.SelectMany(bytes => bytes)]);
    }
}
