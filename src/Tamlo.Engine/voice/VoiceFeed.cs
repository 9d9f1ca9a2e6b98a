using Concentus;

namespace Tamlo.Engine;

/// <summary>One player's speech. Frames are put in on the network's thread, and decoded on the mixer's as it asks for them.</summary>
internal sealed class VoiceFeed : ISoundFeed, IDisposable
{
    private readonly IOpusDecoder decoder = VoiceCodec.NewDecoder();
    private readonly short[] decoded = new short[VoiceCodec.FrameSamples];
    private int played = VoiceCodec.FrameSamples;

    public JitterBuffer Frames { get; } = new();
    public int SampleRate => VoiceCodec.SampleRate;
    public int Channels => 1;

    public void Read(Span<short> samples)
    {
        while (!samples.IsEmpty)
        {
            if (played == decoded.Length)
                DecodeNext();
            var count = Math.Min(samples.Length, decoded.Length - played);
            decoded.AsSpan(played, count).CopyTo(samples);
            played += count;
            samples = samples[count..];
        }
    }

    public void Dispose() => decoder.Dispose();

    private void DecodeNext()
    {
        played = 0;
        Array.Clear(decoded);
        if (Frames.Take() is not var (frame, isSuccessor))
            return;
        try
        {
            decoder.Decode(frame, decoded, decoded.Length, isSuccessor);
        }
        catch (Exception)
        {
            // The bytes are a peer's, and anything thrown on the mixer's thread would end the process.
            decoder.ResetState();
        }
    }
}
