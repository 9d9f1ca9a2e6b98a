namespace Tamlo.Engine;

/// <summary>A clip being played. Its time is reckoned on the app's clock, whether or not a device sounds it.</summary>
internal sealed class Playback(SoundClip clip, double from, Clock clock) : IDisposable
{
    /// <summary>The device runs a little behind the clock, and must be let finish.</summary>
    private const float Tail = 0.5f;

    private double reckonedAt = clock.Time;
    private double endedAt = double.PositiveInfinity;
    private (ClipFeed Feed, bool IsPlaced)? opened;
    private ISoundOutlet? outlet;

    public double Time { get; private set; } = from;
    public bool HasEnded => double.IsFinite(endedAt);
    public bool HasDiedAway => clock.Time > endedAt + Tail;

    /// <summary>The loudness of the next 20 ms.</summary>
    public float Level
    {
        get
        {
            var channels = clip.IsStereo ? 2 : 1;
            var ahead = clip.Samples.AsSpan(Math.Min((int)(Time * clip.SampleRate) * channels, clip.Samples.Length));
            return Loudness.Of(ahead[..Math.Min(clip.SampleRate / 50 * channels, ahead.Length)]);
        }
    }

    public void Advance(ISoundDevice device, SoundMix mix, bool isPlaced, bool loops)
    {
        if (HasEnded)
            return;
        Time += (clock.Time - reckonedAt) * mix.Pitch;
        reckonedAt = clock.Time;
        if (loops && clip.Length > 0)
            Time %= clip.Length;
        if (Time >= clip.Length || clip.IsDisposed)
            endedAt = clock.Time;
        else
            Sound(device, mix, isPlaced, loops);
    }

    public void Dispose() => outlet?.Dispose();

    private void Sound(ISoundDevice device, SoundMix mix, bool isPlaced, bool loops)
    {
        if (opened is { } open && open.IsPlaced == isPlaced)
        {
            open.Feed.Loops = loops;
            outlet?.Adjust(mix);
            return;
        }
        outlet?.Dispose();
        var feed = new ClipFeed(clip, Time, asMono: isPlaced) { Loops = loops };
        opened = (feed, isPlaced);
        outlet = device.Open(feed, mix);
    }
}
