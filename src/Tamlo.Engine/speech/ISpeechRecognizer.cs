namespace Tamlo.Engine;

/// <summary>Writes down what was said, on this machine. A language is "en" or "fr".</summary>
public interface ISpeechRecognizer
{
    /// <summary>What the user must get before this language is understood, or null if nothing.</summary>
    string? Lacks(string language);

    /// <summary>Called off the main thread, with samples as <see cref="IMicrophones"/> gives them.</summary>
    /// <exception cref="SpeechException"/>
    Task<string> Transcribe(short[] samples, string language, CancellationToken cancellation);
}

public sealed class NoRecognizer : ISpeechRecognizer
{
    public string Lacks(string language) => "This device cannot take dictation.";

    public Task<string> Transcribe(short[] samples, string language, CancellationToken cancellation) =>
        throw new SpeechException(Lacks(language));
}
