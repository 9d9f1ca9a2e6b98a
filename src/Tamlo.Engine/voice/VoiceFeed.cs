using Concentus;

namespace Tamlo.Engine;

/// <summary>One player's speech. Frames are put in on the network's thread, and decoded on the mixer's as it asks for them.</summary>
internal sealed class VoiceFeed : ISoundFeed, IDisposable
{
    private readonly IOpusDecoder decoder = VoiceCodec.NewDecoder();
    private readonly short[] decoded = new short[VoiceCodec.FrameSamples];
    private readonly JitterBuffer frames = new();
    private int played = VoiceCodec.FrameSamples;

    public bool IsActive => frames.IsActive;
    public int SampleRate => VoiceCodec.SampleRate;
    public int Channels => 1;

    /// <summary>Takes a packet of a <see cref="VoiceSender"/>, numbered by its first frame.</summary>
    public void Receive(int sequence, ReadOnlySpan<byte> packet)
    {
        for (; packet is [var length, .. var rest] && length <= rest.Length; packet = packet[(1 + packet[0])..])
            frames.Put(sequence++, rest[..length].ToArray());
    }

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
        if (frames.Take() is not { } frame)
            return;
        try
        {
            decoder.Decode(frame, decoded, decoded.Length);
        }
        catch (Exception)
        {
            // The bytes are a peer's, and anything thrown on the mixer's thread would end the process.
            decoder.ResetState();
        }
    }
}
