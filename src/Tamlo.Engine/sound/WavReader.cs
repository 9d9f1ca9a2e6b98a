/*
 * Finds the format and data chunks of a WAV file and hands out its samples as floats from -1 to 1
 * if they are whole numbers, or unchanged if they are floats. The constructor settles the encoding
 * and points unread at the data. Each Read then converts what fits in the block and moves unread
 * on, until it returns 0.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Tamlo.Engine;

/// <summary>Reads WAV files of whole numbers, from 8 to 32 bits, or of floats.</summary>
internal sealed class WavReader
{
    private const int WholeNumbers = 1;
    private const int Floats = 3;
    private const int Extensible = 0xFFFE;

    private readonly bool isFloat;
    private readonly int sampleSize;
    private ReadOnlyMemory<byte> unread;

    public WavReader(byte[] file)
    {
        var format = Chunk(file, "fmt "u8).Span;
        var kind = ReadUInt16LittleEndian(format);
        // The extensible form keeps the real kind further on, in the first two bytes of its
        // sub-format.
        if (kind == Extensible)
            kind = ReadUInt16LittleEndian(format[24..]);
        Channels = ReadUInt16LittleEndian(format[2..]);
        SampleRate = ReadInt32LittleEndian(format[4..]);
        sampleSize = ReadUInt16LittleEndian(format[14..]) / 8;
        isFloat = kind == Floats;
        // This also rules out a sampleSize of 0, by which Read would divide.
        if ((kind, sampleSize) is not ((WholeNumbers, >= 1 and <= 4) or (Floats, 4)))
            throw new InvalidDataException("The WAV file is encoded in a way that is not supported.");
        unread = Chunk(file, "data"u8);
    }

    public int SampleRate { get; }
    public int Channels { get; }

    public int Read(float[] block)
    {
        var bytes = unread.Span;
        // Rounds down, so an incomplete sample at the end is left out.
        var count = Math.Min(block.Length, bytes.Length / sampleSize);
        for (var i = 0; i < count; i++)
        {
            var sample = bytes.Slice(i * sampleSize, sampleSize);
            // Eight-bit samples are unsigned with silence at 128, so 0 gives -1. Of wider ones
            // only the last two bytes count, which are the highest in little-endian order: 24-bit
            // sound loses its lowest 8 bits.
            block[i] =
                isFloat ? ReadSingleLittleEndian(sample)
                : sampleSize == 1 ? (sample[0] - 128) / 128f
                : ReadInt16LittleEndian(sample[^2..]) / 32768f;
        }
        unread = unread[(count * sampleSize)..];
        return count;
    }

    private static ReadOnlyMemory<byte> Chunk(byte[] file, ReadOnlySpan<byte> name)
    {
        for (var at = 12; at + 8 <= file.Length; )
        {
            // A program that writes to a pipe cannot go back to fill in the size, and claims the most.
            var size = (int)Math.Min(ReadUInt32LittleEndian(file.AsSpan(at + 4)), file.Length - at - 8);
            if (file.AsSpan(at).StartsWith(name))
                return file.AsMemory(at + 8, size);
            // Chunks start at even places, so one of 5 bytes takes 8 + 5 + 1 = 14.
            at += 8 + size + size % 2;
        }
        throw new InvalidDataException("The WAV file is incomplete.");
    }
}
