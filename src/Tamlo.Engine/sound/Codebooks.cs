/*
 * Steps through the set-up packet bit by bit, keeping only a running total of table values. Check
 * reads a book's sizes and refuses it if the total passes the limit. Only then do SkipLengths and
 * SkipLookup pass over its body, which must be consumed exactly for the next book's signature to
 * line up.
 */
using NVorbis.Contracts;

namespace Tamlo.Engine;

/// <summary>Walks the codebooks in a Vorbis set-up header, to refuse any that are far larger than an encoder makes.</summary>
internal static class Codebooks
{
    private const int MostValues = 1 << 21;
    private const int Signature = 0x564342;

    public static void Check(IPacket setUp)
    {
        setUp.SkipBits(7 * 8);
        var values = 0L;
        for (var books = Take(setUp, 8) + 1; books > 0; books--)
        {
            Require(Take(setUp, 24) == Signature);
            var (dimensions, entries) = (Take(setUp, 16), Take(setUp, 24));
            // A long is needed, since 65535 * 16777215 overflows an int. The limit also keeps the
            // int product in SkipLookup in range, and SkipLookup divides by dimensions.
            Require(dimensions > 0 && (values += (long)dimensions * entries) <= MostValues);
            SkipLengths(setUp, entries);
            SkipLookup(setUp, dimensions, entries);
        }
    }

    private static void SkipLengths(IPacket setUp, int entries)
    {
        var isOrdered = Take(setUp, 1) == 1;
        if (isOrdered)
        {
            for (var (length, left) = (Take(setUp, 5) + 1, entries); left > 0; length++)
            {
                // A count of 0 leaves left unchanged, so this is what ends a run of zeros.
                Require(length <= 32);
                left -= Take(setUp, int.Log2(left) + 1);
            }
            return;
        }

        var isSparse = Take(setUp, 1) == 1;
        for (var i = 0; i < entries; i++)
            if (!isSparse || Take(setUp, 1) == 1)
                Take(setUp, 5);
    }

    private static void SkipLookup(IPacket setUp, int dimensions, int entries)
    {
        var kind = Take(setUp, 4);
        if (kind == 0)
            return;
        setUp.SkipBits(64);
        var bits = Take(setUp, 4) + 1;
        Take(setUp, 1);
        // For 64 entries in 3 dimensions Pow gives 3.9999999999999996, which the cast would cut to
        // 3 instead of 4 without the small addition.
        var count = kind == 1 ? (int)(Math.Pow(entries, 1.0 / dimensions) + 1e-9) : entries * dimensions;
        for (var i = 0; i < count; i++)
            Take(setUp, bits);
    }

    private static int Take(IPacket setUp, int bits)
    {
        Require(setUp.BitsRemaining >= bits);
        return (int)setUp.ReadBits(bits);
    }

    private static void Require(bool condition)
    {
        if (!condition)
            throw new InvalidDataException("The sound is damaged, or is not Vorbis.");
    }
}
