namespace Tamlo.Engine;

/// <summary>
/// Sound that is made while it plays: any thread writes samples, and a <see cref="SoundSource.Feed"/> plays them in
/// order, with silence whenever there are none.
/// </summary>
/// <param name="capacity">How many seconds may wait.</param>
public sealed class LiveSound(int sampleRate, int channels = 1, float capacity = 2) : ISoundFeed
{
    private readonly short[] ring = new short[(int)(sampleRate * capacity) * channels];

    /// <summary>Held only for a copy, so the device's thread is never kept waiting for long.</summary>
    private readonly Lock gate = new();
    private int first;
    private int count;
    private long played;

    public int SampleRate => sampleRate;
    public int Channels => channels;

    /// <summary>The seconds written and not yet played.</summary>
    public double Waiting => SecondsOf(Volatile.Read(ref count));

    /// <summary>The seconds played since it was made or cleared, not counting the silences in between.</summary>
    public double Played => SecondsOf(Volatile.Read(ref played));

    /// <returns>How many of the samples there was room for. Offer the rest again later.</returns>
    public int Write(ReadOnlySpan<short> samples)
    {
        lock (gate)
        {
            var taken = Math.Min(samples.Length, ring.Length - count);
            var end = (first + count) % ring.Length;
            var beforeWrap = Math.Min(taken, ring.Length - end);
            samples[..beforeWrap].CopyTo(ring.AsSpan(end));
            samples[beforeWrap..taken].CopyTo(ring);
            count += taken;
            return taken;
        }
    }

    public void Read(Span<short> samples)
    {
        lock (gate)
        {
            var given = Math.Min(samples.Length, count - count % channels);
            var beforeWrap = Math.Min(given, ring.Length - first);
            ring.AsSpan(first, beforeWrap).CopyTo(samples);
            ring.AsSpan(0, given - beforeWrap).CopyTo(samples[beforeWrap..]);
            samples[given..].Clear();
            (first, count, played) = ((first + given) % ring.Length, count - given, played + given);
        }
    }

    private double SecondsOf(long samples) => (double)samples / (sampleRate * channels);
}
