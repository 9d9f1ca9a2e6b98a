namespace Tamlo.Engine;

/// <summary>The machine's sound inputs, of which there may be none. Several listeners can share one.</summary>
public interface IMicrophones
{
    /// <summary>Whatever the device, samples come in mono at this rate, which suits speech and its recognition.</summary>
    const int SampleRate = 16000;

    /// <summary>The last is the one that the user chose in the system's settings.</summary>
    IReadOnlyList<string> Names { get; }

    /// <summary>Records until the result is disposed, after which no more samples come.</summary>
    /// <param name="name">Null, or a name that is gone, stands for the system's choice.</param>
    /// <param name="hear">Called on the device's thread. It must not throw.</param>
    /// <returns>Null if there is no microphone, or it cannot be opened.</returns>
    IDisposable? Listen(string? name, Action<ReadOnlySpan<short>> hear);
}

public sealed class NoMicrophones : IMicrophones
{
    public IReadOnlyList<string> Names => [];

    public IDisposable? Listen(string? name, Action<ReadOnlySpan<short>> hear) => null;
}
