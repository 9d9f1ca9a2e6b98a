namespace Tamlo.Engine;

/// <summary>The loudspeakers. They know no clips, distances or listener: they pull samples and mix them as told.</summary>
public interface ISoundDevice
{
    /// <summary>Starts playing a feed.</summary>
    /// <returns>Null if it cannot play one more.</returns>
    ISoundOutlet? Open(ISoundFeed feed, SoundMix mix);
}

/// <summary>One feed being played, until it is disposed.</summary>
public interface ISoundOutlet : IDisposable
{
    void Adjust(SoundMix mix);
}

/// <summary>Where a device gets its samples.</summary>
public interface ISoundFeed
{
    int SampleRate { get; }

    /// <summary>One or two. Only a feed with one can come from a direction.</summary>
    int Channels { get; }

    /// <summary>Fills in the next samples, or silence. Called on the device's thread: it must not wait or throw.</summary>
    void Read(Span<short> samples);
}

/// <param name="Direction">In the listener's space. The shorter it is than 1, the more the sound is all around.</param>
public readonly record struct SoundMix(float Gain, float Pitch, Vector3 Direction);

public sealed class SilentDevice : ISoundDevice
{
    public ISoundOutlet? Open(ISoundFeed feed, SoundMix mix) => null;
}
