using System.ComponentModel;
using System.Text;

namespace Tamlo.Desktop;

/// <summary>Speaks English with the machine's flite and French with its espeak-ng.</summary>
/// <param name="folder">Where the programs are, if not on the search path.</param>
public sealed class SystemVoices(string folder = "") : ISpeechSynthesizer
{
    /// <summary>Over three minutes of prose. The rest of a longer text is left unsaid.</summary>
    private const int MostCharacters = 3000;

    public async Task<SoundClip> Speak(string text, SpeechVoice voice, CancellationToken cancellation)
    {
        var isFrench = voice.Model.StartsWith("fr-");
        var isMale = voice == SpeechVoice.EnglishMan || voice == SpeechVoice.FrenchMan;
        try
        {
            return SoundClip.Decode(
                isFrench
                    ? await Espeak(Speakable(text), isMale ? "fr+m3" : "fr+f3", cancellation)
                    : await Flite(Speakable(text), isMale ? "rms" : "slt", cancellation)
            );
        }
        catch (Win32Exception problem)
        {
            throw new SpeechException(
                isFrench ? "Install espeak-ng to hear French." : "Install flite to hear English.",
                problem
            );
        }
        catch (Exception problem) when (problem is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new SpeechException("This text cannot be spoken.", problem);
        }
    }

    /// <summary>Control characters and square brackets are commands to espeak-ng.</summary>
    private static string Speakable(string text) =>
        string.Concat(
            text.Take(MostCharacters)
                .Select(c =>
                    char.IsControl(c) || char.IsSurrogate(c) || c >= '\uFFFE' || c is '[' or ']' or '*' ? ' ' : c
                )
        );

    private Task<byte[]> Espeak(string text, string voice, CancellationToken cancellation) =>
        SpeechProgram.Run(
            Path.Combine(folder, "espeak-ng"),
            ["-v", voice, "-s", "155", "-b", "1", "--stdin", "--stdout"],
            Encoding.UTF8.GetBytes(text),
            cancellation
        );

    /// <summary>flite reads ASCII, and adds each sentence to a file, which therefore can't be a pipe.</summary>
    private async Task<byte[]> Flite(string text, string voice, CancellationToken cancellation)
    {
        var plain = text.Replace('’', '\'').Normalize(NormalizationForm.FormD).Where(char.IsAscii);
        var file = Path.GetTempFileName();
        try
        {
            await SpeechProgram.Run(
                Path.Combine(folder, "flite"),
                ["-voice", voice, "-f", "-", "-o", file],
                [.. plain.Select(c => (byte)c), (byte)'\n'],
                cancellation
            );
            return await File.ReadAllBytesAsync(file, cancellation);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
