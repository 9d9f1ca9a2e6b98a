namespace Tamlo.Engine;

/// <summary>Reads texts aloud, on this machine. It is called off the main thread.</summary>
public interface ISpeechSynthesizer
{
    /// <exception cref="SpeechException"/>
    Task<SoundClip> Speak(string text, SpeechVoice voice, CancellationToken cancellation);
}

public sealed class NoSynthesizer : ISpeechSynthesizer
{
    public Task<SoundClip> Speak(string text, SpeechVoice voice, CancellationToken cancellation) =>
        throw new SpeechException("This device has no voices.");
}
