/*
 * Runs the system's speech programs and recognizer for real, with hostile text, a missing program
 * and a broken model. Failures must arrive as a SpeechException that tells the cause.
 */
using Tamlo.Desktop;

namespace Tamlo.Tests;

public sealed class SpeechTests
{
    private static CancellationToken Cancellation => TestContext.Current.CancellationToken;

    [Fact]
    public async Task Four_different_voices_read_hostile_text_as_words()
    {
        using var folder = new TempFolder();
        var trap = Path.Combine(folder.Path, "trap");
        // The text tries a leading option, a shell command, markup, phoneme brackets, control
        // characters and half a surrogate pair. Were it read as options or by a shell, the trap
        // file could appear.
        var text = $"-o {trap} $(touch {trap}); <b>Été</b> [[h@]] \0\u0001 \ud83d 😀";
        SpeechVoice[] voices =
        [
            SpeechVoice.EnglishWoman,
            SpeechVoice.EnglishMan,
            SpeechVoice.FrenchWoman,
            SpeechVoice.FrenchMan,
        ];

        var clips = await Task.WhenAll(voices.Select(voice => new SystemVoices().Speak(text, voice, Cancellation)));

        Assert.All(clips, clip => Assert.True(clip.Length > 2 && Loudness.Of(clip.Samples) > 0.02f));
        // Loudness stands in for the voice: two clips from the same voice would measure alike.
        Assert.Equal(4, clips.DistinctBy(clip => Loudness.Of(clip.Samples)).Count());
        Assert.False(File.Exists(trap));
    }

    [Fact]
    public async Task A_missing_program_is_named()
    {
        using var empty = new TempFolder();

        // The programs are looked for in an empty folder, so the test does not depend on what is
        // installed.
        var failure = await Assert.ThrowsAsync<SpeechException>(() =>
            new SystemVoices(empty.Path).Speak("Bonjour", SpeechVoice.FrenchMan, Cancellation)
        );

        Assert.Contains("espeak-ng", failure.Message);
    }

    [Fact]
    public async Task A_file_that_is_no_whisper_model_is_reported()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "model.bin");
        var recognizer = new SystemRecognizer(file);
        Assert.Contains("not there", recognizer.Lacks("fr"));
        // The file has to exist now, or the attempt would end at the missing file and never reach
        // the loading of the model.
        await File.WriteAllTextAsync(file, "This is no model.", Cancellation);

        var failure = await Assert.ThrowsAsync<SpeechException>(() =>
            recognizer.Transcribe(new short[16000], "fr", Cancellation)
        );

        // Any other cause would mean that its library did not even load.
        Assert.Equal("WhisperModelLoadException", failure.InnerException!.GetType().Name);
    }
}
