namespace Tamlo.Engine;

/// <summary>Records from the moment it is made until it is transcribed or disposed. It keeps the first minute.</summary>
public sealed class Dictation : IDisposable
{
    private const int MostSamples = 60 * IMicrophones.SampleRate;

    private readonly App app;
    private readonly string language;
    private readonly List<short> samples = [];
    private IDisposable? microphone;

    /// <exception cref="SpeechException">There is no microphone, or no model for the language.</exception>
    public Dictation(App app, string language)
    {
        (this.app, this.language) = (app, language);
        if (app.Platform.Recognizer.Lacks(language) is { } lack)
            throw new SpeechException(lack);
        microphone =
            app.Platform.Microphones.Listen(null, Hear)
            ?? throw new SpeechException("No microphone could be opened. Plug one in, and try again.");
    }

    /// <exception cref="SpeechException"/>
    public Task<string> Transcribe(CancellationToken cancellation)
    {
        Dispose();
        return app.InBackground(() => app.Platform.Recognizer.Transcribe([.. samples], language, cancellation));
    }

    public void Dispose()
    {
        microphone?.Dispose();
        microphone = null;
    }

    private void Hear(ReadOnlySpan<short> heard)
    {
        if (samples.Count < MostSamples)
            samples.AddRange(heard);
    }
}
