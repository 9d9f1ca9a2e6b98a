/*
 * Checks SoundClip.Decode against tones whose level and pitch are known beforehand. Wav builds the
 * four uncompressed kinds in memory from Tone.Of, and the kinds that are file names are read from
 * disk. Tone.Measure then reads level and frequency back from the decoded samples. The other tests
 * pass spoilt files or plain text, to see how Decode refuses them.
 */
namespace Tamlo.Tests;

/// <summary>Every file here is half a second of 440 Hz, at half level, on the left.</summary>
public class SoundClipTests
{
    public static TheoryData<string> Kinds => ["8-bit", "16-bit", "24-bit", "float", "tone.mp3", "tone.ogg"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_file_is_decoded_to_the_sound_in_it(string kind)
    {
        var clip = SoundClip.Decode(FileOf(kind));

        // Takes 0.2 s to 0.4 s, clear of both ends. The last factor of 2 turns frames into
        // samples, so at 8000 Hz the slice is 3200..6400 and starts on a left sample.
        var heard = Tone.Measure(
            clip.Samples[(clip.SampleRate * 2 / 10 * 2)..(clip.SampleRate * 4 / 10 * 2)],
            clip.SampleRate
        );
        Assert.InRange(clip.Length, 0.49, 0.6);
        Assert.Equal(0.5, heard.Left, 0.04);
        Assert.Equal(0, heard.Right, 0.02);
        // One rise more or less in 0.2 s shifts the result by 5 Hz, so 6 allows a miscount of one.
        Assert.Equal(440, heard.Hertz, 6.0);
    }

    [Theory]
    [InlineData("24-bit")]
    [InlineData("tone.mp3")]
    [InlineData("tone.ogg")]
    public void Damage_anywhere_in_a_file_is_refused_or_harmless(string kind) =>
        Damage.Try(FileOf(kind), file => SoundClip.Decode(file), copies: 200);

    [Theory]
    [InlineData("tone.ogg", "BCV", 3)]
    [InlineData("tone.mp3", "ID3", 6)]
    public void A_huge_size_in_a_header_is_refused_before_room_is_made_for_it(string kind, string header, int offset)
    {
        var file = FileOf(kind);
        // The size in an ID3 tag starts 6 bytes in and has seven bits to a byte, so four times
        // 0x3F claims about 133 million bytes.
        file.AsSpan(file.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(header)) + offset, 4).Fill(0x3F);
        // Read after the file is built, so that its own bytes do not count towards the limit of 1
        // MiB.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => SoundClip.Decode(file));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>404 Not Found</html>")]
    [InlineData("RIFF....WAVE")]
    [InlineData("OggS and no more")]
    [InlineData("ID3 and no more")]
    public void What_is_no_sound_is_refused(string text) =>
        Assert.Throws<InvalidDataException>(() => SoundClip.Decode(System.Text.Encoding.ASCII.GetBytes(text)));

    /// <summary>
    /// An 8-bit sample is unsigned with silence at 128, so 16384 becomes 192. In 24 bits, the 77 is
    /// the lowest byte, worth less than one 16-bit step.
    /// </summary>
    internal static byte[] FileOf(string kind) =>
        kind switch
        {
            "8-bit" => Wav(1, 8, sample => [(byte)(sample / 256 + 128)]),
            "16-bit" => Wav(1, 16, BitConverter.GetBytes),
            "24-bit" => Wav(1, 24, sample => [77, .. BitConverter.GetBytes(sample)]),
            "float" => Wav(3, 32, sample => BitConverter.GetBytes(sample / 32768f)),
            _ => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "engine/sound", kind)),
        };

    /// <summary>As written to a pipe, with no sizes filled in, and with a chunk of odd length to step over.</summary>
    private static byte[] Wav(byte encoding, byte bits, Func<short, byte[]> encode) =>
        [
            .. "RIFF????WAVEnote\x01\0\0\0!\0fmt \x10\0\0\0"u8,
            .. new byte[] { encoding, 0, 2, 0, 0x40, 0x1F, 0, 0, 0, 0, 0, 0, 0, 0, bits, 0 },
            .. "data????"u8,
            .. Tone.Of(440).Samples[..8000].SelectMany(encode),
        ];
}
