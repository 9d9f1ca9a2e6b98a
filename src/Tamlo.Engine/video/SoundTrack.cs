using System.Runtime.InteropServices;
using static Tamlo.Engine.IVideoDecoder;

namespace Tamlo.Engine;

/// <summary>A video's sound from one place on, kept a second or two ahead of the speaker.</summary>
internal sealed class SoundTrack(App app, IVideoDecoder decoder, Footage footage, double from, SoundSource speaker)
    : Track(app, () => decoder.OpenSound(footage, from))
{
    /// <summary>In seconds. A slip must last, since one slow frame looks like one too.</summary>
    private const double LongestSlip = 0.12;
    private const double SlipPatience = 1;

    private readonly LiveSound live = new(SampleRate, Channels, capacity: 3);
    private readonly byte[] piece = new byte[SampleRate * Channels * sizeof(short)];
    private int waitingSamples;
    private long skipped;
    private double? slippedAt;

    /// <summary>The sound card keeps its own time, and plays silence while a stalled client gives it nothing.</summary>
    public bool HasSlipped { get; private set; }

    private double Heard => from + (double)skipped / SampleRate + live.Played;

    public void Fetch()
    {
        if (waitingSamples == 0 && !IsReading && !HasEnded && live.Waiting < 1.5)
            Read(piece, times: 1);
    }

    public void Play(double time)
    {
        var samples = MemoryMarshal.Cast<byte, short>(piece.AsSpan())[..waitingSamples];
        waitingSamples = 0;
        if (speaker.Feed != live)
        {
            // What was due while the decoder was starting is left out.
            var late = (int)Math.Clamp((time - Heard) * SampleRate, 0, samples.Length / Channels);
            skipped += late;
            samples = samples[(late * Channels)..];
            if (samples.IsEmpty)
                return;
            speaker.Feed = live;
            speaker.Play();
        }
        live.Write(samples);

        var isInStep = Math.Abs(time - Heard) < LongestSlip || !speaker.IsRunning || (HasEnded && live.Waiting == 0);
        slippedAt = isInStep ? null : slippedAt ?? time;
        HasSlipped = time - slippedAt > SlipPatience;
    }

    public override void Dispose()
    {
        if (speaker.Feed == live)
            speaker.Feed = null;
        base.Dispose();
    }

    protected override void OnRead(long bytes) => waitingSamples = (int)bytes / sizeof(short);
}
