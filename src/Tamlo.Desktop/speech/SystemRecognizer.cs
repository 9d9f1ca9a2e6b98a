/*
 * Turns recorded 16-bit samples into text, by a Whisper model inside this process or by
 * pocketsphinx as a child process. The model path alone decides which: if it is null or empty,
 * pocketsphinx is used. Callers can ask Lacks first for a message on what is missing, while
 * Transcribe reports the failures of either engine as SpeechException.
 */
using System.ComponentModel;
using System.Runtime.InteropServices;
using System.Text;
using Whisper.net;

namespace Tamlo.Desktop;

/// <summary>Understands speech with a Whisper model if the user has named one, or else English with the machine's pocketsphinx.</summary>
public sealed class SystemRecognizer(string? whisperModel) : ISpeechRecognizer
{
    public const string ModelVariable = "TAMLO_WHISPER_MODEL";

    private const string Sphinx = "pocketsphinx_continuous";
    private const string InstallSphinx = "Install pocketsphinx and pocketsphinx-en-us to dictate.";

    /// <summary>
    /// Looks through the folders of PATH afresh at each call, so a program installed there
    /// meanwhile is found.
    /// </summary>
    private static bool HasSphinx =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, Sphinx)));

    private bool UsesWhisper => !string.IsNullOrEmpty(whisperModel);

    public string? Lacks(string language)
    {
        // A model settles the answer before the language is looked at, as only the pocketsphinx
        // path is bound to English.
        if (UsesWhisper)
            return File.Exists(whisperModel) ? null : $"The Whisper model that {ModelVariable} names is not there.";
        if (language != "en")
            return $"Dictation in French needs a Whisper model. Name its file in {ModelVariable}.";
        return HasSphinx ? null : InstallSphinx;
    }

    public async Task<string> Transcribe(short[] samples, string language, CancellationToken cancellation)
    {
        // BySphinx is not told the language, so Lacks is what keeps other languages from it.
        var text = await (UsesWhisper ? ByWhisper(samples, language, cancellation) : BySphinx(samples, cancellation));
        // A null separator splits at any white space, so " Hello\n world " becomes "Hello world",
        // and blank output becomes an empty string.
        return string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
    }

    private static async Task<string> BySphinx(short[] samples, CancellationToken cancellation)
    {
        try
        {
            // The samples go over as raw bytes with no header, two to a sample, in the machine's
            // byte order.
            var sound = MemoryMarshal.AsBytes(samples.AsSpan()).ToArray();
            string[] arguments = ["-infile", "/dev/stdin", "-logfn", "/dev/null"];
            return Encoding.UTF8.GetString(await SpeechProgram.Run(Sphinx, arguments, sound, cancellation));
        }
        catch (Win32Exception problem)
        {
            throw new SpeechException(InstallSphinx, problem);
        }
    }

    /// <summary>The model is read each time: dictations are rare, and it would hold hundreds of megabytes between them.</summary>
    private async Task<string> ByWhisper(short[] samples, string language, CancellationToken cancellation)
    {
        try
        {
            using var model = WhisperFactory.FromPath(whisperModel!);
            await using var listener = model.CreateBuilder().WithLanguage(language).Build();
            // Whisper takes floats from -1 to 1: -32768 becomes -1, 16384 becomes 0.5 and 32767
            // falls just short of 1.
            var sound = Array.ConvertAll(samples, sample => sample / 32768f);
            return string.Concat(
                await listener.ProcessAsync(sound, cancellation).Select(part => part.Text).ToListAsync(cancellation)
            );
        }
        // It has no one kind of exception for a bad file or a library that does not load.
        catch (Exception problem) when (problem is not OperationCanceledException)
        {
            throw new SpeechException($"The Whisper model that {ModelVariable} names cannot be used.", problem);
        }
    }
}
