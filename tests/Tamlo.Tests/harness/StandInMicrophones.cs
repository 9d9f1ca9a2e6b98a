namespace Tamlo.Tests;

/// <summary>Two microphones that hear what the test says.</summary>
public sealed class StandInMicrophones : IMicrophones
{
    private readonly List<Recording> recordings = [];
    private long hummed;

    public IReadOnlyList<string> Names { get; set; } = ["Webcam", "Headset"];

    /// <summary>The names of those that are open.</summary>
    public IEnumerable<string?> InUse => recordings.Select(recording => recording.Name);

    public IDisposable? Listen(string? name, Action<ReadOnlySpan<short>> hear)
    {
        if (Names.Count == 0)
            return null;
        recordings.Add(new(this, name, hear));
        return recordings[^1];
    }

    public void Say(ReadOnlySpan<short> samples)
    {
        foreach (var recording in recordings)
            recording.Hear(samples);
    }

    /// <summary>The next 20 ms of a tone. At 0 Hz that is silence.</summary>
    public void Hum(int hertz)
    {
        var samples = new short[IMicrophones.SampleRate / 50];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(10000 * Math.Sin(Math.Tau * hertz * hummed++ / IMicrophones.SampleRate));
        Say(samples);
    }

    private sealed record Recording(StandInMicrophones Owner, string? Name, Action<ReadOnlySpan<short>> Hear)
        : IDisposable
    {
        public void Dispose() => Owner.recordings.Remove(this);
    }
}
