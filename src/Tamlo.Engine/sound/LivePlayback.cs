/*
 * Stands between a feed and the device, which pulls samples through Read on its own thread.
 * Advance opens an outlet when the channel count changes and otherwise adjusts it. If the device
 * gave no outlet, Advance calls Read itself through Drain, so the feed is still consumed and Level
 * still follows it.
 */
namespace Tamlo.Engine;

/// <summary>A feed being played. With no device it is drained on the app's clock, so its writer notices no difference.</summary>
internal sealed class LivePlayback(ISoundFeed feed, Clock clock) : ISoundFeed, IDisposable
{
    private const int Piece = 2048;

    private ISoundOutlet? outlet;
    private double drainedUntil = clock.Time;

    public int SampleRate => feed.SampleRate;

    /// <summary>None until the device has been asked to play it.</summary>
    public int Channels { get; private set; }

    public float Level { get; private set; }

    public void Advance(ISoundDevice device, SoundMix mix, bool isPlaced)
    {
        var channels = isPlaced ? 1 : feed.Channels;
        // Channels starts at 0, so the first call opens. Later only a stereo feed that becomes
        // placed, or stops being so, opens again; a refusal is not retried until then.
        if (channels != Channels)
        {
            outlet?.Dispose();
            Channels = channels;
            outlet = device.Open(this, mix);
        }
        if (outlet is null)
            Drain(mix.Pitch);
        else
            outlet.Adjust(mix);
    }

    public void Read(Span<short> samples)
    {
        if (Channels == feed.Channels)
            feed.Read(samples);
        else
            ReadAsMono(samples);
        Level = Loudness.Of(samples);
    }

    public void Dispose() => outlet?.Dispose();

    private void ReadAsMono(Span<short> samples)
    {
        Span<short> pairs = stackalloc short[2 * Piece];
        for (var done = 0; done < samples.Length; done += Piece)
        {
            var frames = Math.Min(Piece, samples.Length - done);
            feed.Read(pairs[..(2 * frames)]);
            // The sum is an int, so 30000 and 32000 give 31000 without overflow.
            for (var i = 0; i < frames; i++)
                samples[done + i] = (short)((pairs[2 * i] + pairs[2 * i + 1]) / 2);
        }
    }

    private void Drain(float pitch)
    {
        Span<short> unheard = stackalloc short[Piece * Channels];
        // In frames, not samples: 0.1 s at 48000 Hz and pitch 1 is 4800, read as 2048, 2048 and
        // 704.
        var due = (int)Math.Round((clock.Time - drainedUntil) * pitch * SampleRate);
        drainedUntil = clock.Time;
        for (; due > 0; due -= Piece)
            Read(unheard[..(Math.Min(due, Piece) * Channels)]);
    }
}
