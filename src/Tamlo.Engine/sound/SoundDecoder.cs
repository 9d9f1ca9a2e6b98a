/*
 * Turns the bytes of a sound file into a clip of 16-bit samples. Decode picks a format by the
 * first bytes, and that format's method sets up a reader which yields blocks of floats. Collect
 * pulls blocks until one comes back empty, has Quantised convert them, and joins them into the
 * clip. Failures leave Decode as InvalidDataException.
 */
using NLayer;
using NVorbis;

namespace Tamlo.Engine;

internal static class SoundDecoder
{
    /// <summary>Half an hour of CD sound, which is 320 MB.</summary>
    private const int MostSamples = 160_000_000;

    public static SoundClip Decode(byte[] file)
    {
        try
        {
            // An MP3 without a tag may begin with zeros, so these are passed over to find a
            // frame's start: eleven set bits, which is 0xFF and then at least 0xE0.
            return file.AsSpan().StartsWith("RIFF"u8) ? DecodeWav(file)
                : file.AsSpan().StartsWith("OggS"u8) ? DecodeVorbis(file)
                : file.AsSpan().StartsWith("ID3"u8) || file.AsSpan().TrimStart((byte)0) is [0xFF, >= 0xE0, ..]
                    ? DecodeMp3(file)
                : throw new InvalidDataException("The file is not a WAV, MP3 or Ogg Vorbis sound.");
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            // The decoders meet damage with whatever exception it happens to cause.
            throw new InvalidDataException("The sound is damaged, or of a kind that is not supported.", exception);
        }
    }

    private static SoundClip DecodeWav(byte[] file)
    {
        var wav = new WavReader(file);
        return Collect(wav.SampleRate, wav.Channels, wav.Read);
    }

    private static SoundClip DecodeVorbis(byte[] file)
    {
        // This must come before the StreamDecoder, because its constructor checks the codebooks
        // that the decoder will build from.
        var packets = new OggPackets(file);
        using var vorbis = new StreamDecoder(packets);

        // The decoder turns more channels than two into noise.
        if (vorbis.Channels > 2)
            throw new InvalidDataException("Ogg files with surround sound are not supported.");
        var clip = Collect(vorbis.SampleRate, vorbis.Channels, block => vorbis.Read(block, 0, block.Length));
        // Cuts off the padding of the last packet. Frames stays 0 if no page gives a positive
        // position, and then everything is kept. In stereo a frame is two samples, so 1000 frames
        // keep 2000.
        if (packets.Frames > 0 && packets.Frames < clip.Frames)
            clip.Samples = clip.Samples[..((int)packets.Frames * (clip.IsStereo ? 2 : 1))];
        return clip;
    }

    private static SoundClip DecodeMp3(byte[] file)
    {
        // The decoder would make room for a tag of whatever size is claimed.
        var tag = file.AsSpan().StartsWith("ID3"u8)
            ? 10 + file[6..10].Aggregate(0, (size, part) => size << 7 | part)
            : 0;
        // The tag's size has 7 bits to a byte: 0, 0, 2, 1 is 2 * 128 + 1 = 257, and with its
        // 10-byte header 267 are skipped. A tag that claims more than the file holds makes the
        // stream's constructor throw, which Decode reports as damage.
        using var mp3 = new MpegFile(new MemoryStream(file, tag, file.Length - tag));
        return Collect(mp3.SampleRate, mp3.Channels, block => mp3.ReadSamples(block, 0, block.Length));
    }

    /// <summary>Grows with what is really decoded, never with the length that the file claims.</summary>
    private static SoundClip Collect(int sampleRate, int channels, Func<float[], int> read)
    {
        if (sampleRate is < 1000 or > 384_000 || channels is < 1 or > 8)
            throw new InvalidDataException("The sound's rate or number of channels is not supported.");
        // A multiple of the channels, so that a full block ends on a whole frame and Quantised has
        // no group split between blocks.
        var block = new float[16384 * channels];
        List<short[]> blocks = [];
        var total = 0;
        while (read(block) is > 0 and var count)
        {
            blocks.Add(Quantised(block.AsSpan(0, count), channels > 2 ? channels : 1));
            // Checked after each block, so at most one block beyond the limit is ever held.
            if ((total += blocks[^1].Length) > MostSamples)
                throw new InvalidDataException("The sound is too long.");
        }
        if (total == 0)
            throw new InvalidDataException("The sound is empty.");
        return new()
        {
            SampleRate = sampleRate,
            IsStereo = channels == 2,
            Samples = blocks.SelectMany(each => each).ToArray(),
        };
    }

    /// <summary>Each group of samples becomes one, which is how surround sound is made mono.</summary>
    private static short[] Quantised(ReadOnlySpan<float> samples, int group)
    {
        var result = new short[samples.Length / group];
        for (var i = 0; i < result.Length; i++)
        {
            var sum = 0f;
            foreach (var sample in samples.Slice(i * group, group))
                sum += sample;
            // 0.5 becomes 16384. 1 would become 32768, one more than a short holds, and saturates
            // to 32767 instead of wrapping round to a loud negative.
            result[i] = short.CreateSaturating(sum / group * 32768);
        }
        return result;
    }
}
