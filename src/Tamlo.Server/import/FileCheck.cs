/*
 * Compares a file's first bytes with its extension, then follows sizes and end marks to learn
 * whether any of it is missing, without decoding pictures or sound. Problem picks the check; the
 * checks return null or a phrase for the user, and Chunk throws InvalidDataException, whose
 * message Problem returns instead. An extension that isn't listed passes. Read moves the stream
 * each time, so the checks may look anywhere, and a caller must rewind the stream before using it.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Tamlo.Server;

/// <summary>
/// Reads a file far enough to know that it opens as what its name says: a model's frame and description, and where
/// pictures, sounds, films and documents begin and end. Otherwise the fault would be met in a lesson, once for each file.
/// </summary>
internal static class FileCheck
{
    /// <summary>How far from its end a picture's or a document's end mark may be: cameras and editors append their own data.</summary>
    private const int Tail = 1 << 20;

    /// <summary>Why the file cannot be opened, fit to follow "it cannot be opened: ", or null if it can.</summary>
    /// <param name="content">A stream that can seek.</param>
    public static string? Problem(string fileName, Stream content)
    {
        var length = content.Length;
        // A short file gives fewer than 64 bytes, so what looks into the head must mind its
        // length.
        var head = Read(content, 0, 64);
        var kind = Path.GetExtension(fileName).ToLowerInvariant();
        string NotA(string what) =>
            length == 0 ? "the file is empty"
            : IsText(head) ? $"it is not {what} but text"
            : $"it is not {what}";
        try
        {
            // Sounds in .ogg and .mp3 and films in .webm are judged by their first bytes alone. An
            // MP3 without an ID3 tag starts with a frame, whose first eleven bits are set. The PDF
            // mark may come a little later than the first byte, so it is looked for in the first
            // 1024.
            return kind switch
            {
                ".glb" => StartsWith(head, "glTF"u8) ? Model(content) : NotA("a glTF model"),
                ".png" => StartsWith(head, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A])
                    ? Png(content)
                    : NotA("a PNG picture"),
                ".jpg" or ".jpeg" => StartsWith(head, [0xFF, 0xD8, 0xFF])
                    ? EndsWith(content, [0xFF, 0xD9])
                    : NotA("a JPEG picture"),
                ".webp" => IsRiff(head, "WEBP"u8) ? Riff(content) : NotA("a WebP picture"),
                ".wav" => IsRiff(head, "WAVE"u8) ? Riff(content) : NotA("a WAV sound"),
                ".ogg" => StartsWith(head, "OggS"u8) ? null : NotA("an Ogg sound"),
                ".mp3" => StartsWith(head, "ID3"u8) || head is [0xFF, >= 0xE0, ..] ? null : NotA("an MP3 sound"),
                ".mp4" or ".mov" => head.Length >= 8 && IsBoxName(head.AsSpan(4, 4))
                    ? Film(content)
                    : NotA("an MP4 or QuickTime film"),
                ".webm" => StartsWith(head, [0x1A, 0x45, 0xDF, 0xA3]) ? null : NotA("a WebM film"),
                ".pdf" => Find(Read(content, 0, 1024), "%PDF-"u8)
                    ? EndsWith(content, "%%EOF"u8)
                    : NotA("a PDF document"),
                _ => null,
            };
        }
        catch (InvalidDataException damage)
        {
            return damage.Message;
        }
    }

    /// <summary>
    /// The sizes are told only when the expected one is known and larger than the file; otherwise
    /// the phrase goes without numbers.
    /// </summary>
    private static string CutShort(long length, long? whole) =>
        whole is { } said && said > length
            ? $"it is cut short: it has {length:N0} of its {said:N0} bytes"
            : "it is cut short";

    private static string? Model(Stream content)
    {
        // The header is 12 bytes: the mark, the version at 4 and the length of the whole file at
        // 8. That length must equal the real one, so extra bytes are refused as well as missing
        // ones.
        var (length, header) = (content.Length, Read(content, 0, 12));
        if (header.Length < 12)
            return CutShort(length, null);
        if (Word(header, 4) != 2)
            return $"it is glTF version {Word(header, 4)}, and only version 2 opens";
        var whole = Word(header, 8);
        if (whole > length)
            return CutShort(length, whole);
        if (whole < length)
            return $"it is {length:N0} bytes long, and its header says {whole:N0}";

        // The description must be the first chunk, right after the header. Chunk gives null for
        // another kind, which ends the check here.
        var (description, next) =
            Chunk(content, 12, 0x4E4F534A) ?? throw new InvalidDataException("it has no description");
        JsonElement root;
        try
        {
            // Chunks are padded, and the parser would refuse trailing zeros. The root is cloned
            // because the document is disposed before the root is used.
            using var parsed = JsonDocument.Parse(description.AsMemory().TrimEnd((byte)0).TrimEnd((byte)' '));
            root = parsed.RootElement.Clone();
        }
        catch (JsonException)
        {
            return "its description cannot be read";
        }
        // Each kind is tested before going deeper, since TryGetProperty throws on anything but an
        // object, and Problem doesn't catch that exception.
        if (
            root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("asset", out var asset)
            || asset.ValueKind != JsonValueKind.Object
            || !asset.TryGetProperty("version", out var version)
            || version.ValueKind != JsonValueKind.String
            || version.GetString()?.StartsWith('2') != true
        )
            return "its description is not glTF 2";

        // With no second chunk, or one of another kind, there are 0 bytes of data, and a buffer
        // that counts on some is reported below.
        long binary = next < length ? (Chunk(content, next, 0x004E4942)?.Bytes.Length ?? 0) : 0;
        if (!root.TryGetProperty("buffers", out var buffers) || buffers.ValueKind != JsonValueKind.Array)
            return null;
        // A buffer either carries its data in a "data:" address or takes it from the binary chunk.
        // The chunk may be longer because of padding: 1,001 bytes fit in a chunk of 1,004, but not
        // in one of 900.
        foreach (var buffer in buffers.EnumerateArray())
        {
            if (buffer.ValueKind != JsonValueKind.Object)
                return "its description is not glTF 2";
            if (buffer.TryGetProperty("uri", out var uri))
            {
                if (uri.ValueKind != JsonValueKind.String || uri.GetString()?.StartsWith("data:") != true)
                    return "it needs a file outside itself";
            }
            else if (
                !buffer.TryGetProperty("byteLength", out var size)
                || size.ValueKind != JsonValueKind.Number
                || !size.TryGetInt64(out var bytes)
                || bytes > binary
            )
                return "its data is cut short";
        }
        return null;
    }

    /// <summary>The chunk at a place, if it is of that kind, and where the next begins.</summary>
    private static (byte[] Bytes, long Next)? Chunk(Stream content, long at, uint kind)
    {
        var header = Read(content, at, 8);
        // The sum is made in long, so a huge size can't wrap round and seem to fit. A chunk at 12
        // with 100 bytes ends at 120.
        if (header.Length < 8 || at + 8 + Word(header, 0) > content.Length)
            throw new InvalidDataException("it is damaged: a part of it runs past its end");
        var next = at + 8 + Word(header, 0);
        return Word(header, 4) == kind ? (Read(content, at + 8, (int)Word(header, 0)), next) : null;
    }

    private static string? Png(Stream content)
    {
        // The chunks start after the 8 bytes of the signature. Each takes 12 bytes besides its
        // data, for size, name and checksum, so a first chunk of 13 bytes leads from 8 to 33. The
        // place moves on before the end is tested, so the last chunk must be there in full.
        for (long at = 8; ; )
        {
            var header = Read(content, at, 8);
            if (header.Length < 8)
                return CutShort(content.Length, null);
            at += 12L + BinaryPrimitives.ReadUInt32BigEndian(header);
            if (at > content.Length)
                return CutShort(content.Length, null);
            if (header.AsSpan(4).SequenceEqual("IEND"u8))
                return null;
        }
    }

    private static bool IsRiff(byte[] head, ReadOnlySpan<byte> form) =>
        StartsWith(head, "RIFF"u8) && head.Length >= 12 && head.AsSpan(8, 4).SequenceEqual(form);

    private static string? Riff(Stream content)
    {
        // The size in the header leaves out the first 8 bytes: 36 means a file of 44. Bytes beyond
        // that are let pass.
        var whole = 8L + Word(Read(content, 0, 8), 4);
        return whole > content.Length ? CutShort(content.Length, whole) : null;
    }

    /// <summary>A film is a row of boxes, and none plays without the one that indexes its frames.</summary>
    private static string? Film(Stream content)
    {
        var hasIndex = false;
        // The index may stand before or after the frames, so the boxes are walked to the end of
        // the file.
        for (long at = 0; at < content.Length; )
        {
            var header = Read(content, at, 16);
            if (header.Length < 8 || !IsBoxName(header.AsSpan(4, 4)))
                return CutShort(content.Length, null);
            // A size of 1 means that the real one follows as 64 bits, and 0 that the box runs to
            // the end of the file. If the 64 bits are missing, -1 falls under the test for sizes
            // below 8, which also keeps the walk moving forward.
            long size = BinaryPrimitives.ReadUInt32BigEndian(header);
            if (size == 1)
                size = header.Length == 16 ? BinaryPrimitives.ReadInt64BigEndian(header.AsSpan(8)) : -1;
            else if (size == 0)
                size = content.Length - at;
            // A box at 1,000 of size 5,000 in a file of 3,000 bytes is told as 3,000 of 6,000.
            if (size < 8 || at + size > content.Length)
                return CutShort(content.Length, size < 8 ? null : at + size);
            hasIndex |= header.AsSpan(4, 4).SequenceEqual("moov"u8);
            at += size;
        }
        return hasIndex ? null : "it is cut short: the index of its frames is missing";
    }

    /// <summary>
    /// Box names are printable ASCII, so other bytes show that the walk has met something that
    /// isn't a box.
    /// </summary>
    private static bool IsBoxName(ReadOnlySpan<byte> name)
    {
        foreach (var letter in name)
            if (letter is < 0x20 or > 0x7E)
                return false;
        return true;
    }

    private static string? EndsWith(Stream content, ReadOnlySpan<byte> mark) =>
        Find(Read(content, Math.Max(0, content.Length - Tail), Tail), mark) ? null : CutShort(content.Length, null);

    private static bool StartsWith(byte[] bytes, ReadOnlySpan<byte> start) => bytes.AsSpan().StartsWith(start);

    private static bool Find(byte[] bytes, ReadOnlySpan<byte> mark) => bytes.AsSpan().IndexOf(mark) >= 0;

    /// <summary>Whether the first bytes read as text, as a note saved under a model's name does.</summary>
    private static bool IsText(byte[] head)
    {
        try
        {
            // This decoder throws on bytes that aren't UTF-8, so a letter cut at the 64th byte has
            // to be left out first.
            var text = new UTF8Encoding(false, true).GetString(head.AsSpan(0, LastWhole(head)));
            // Control characters point to binary data, except white space such as tabs and line
            // ends.
            return text.Length > 0 && text.All(letter => !char.IsControl(letter) || char.IsWhiteSpace(letter));
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    /// <summary>Leaves out a letter that the first bytes cut in two.</summary>
    private static int LastWhole(byte[] head)
    {
        var end = head.Length;
        // Steps back over continuation bytes to the one that starts the last letter, and compares
        // the length it announces with the bytes present. A head of 64 bytes ending in E2 82
        // announces 3 and has 2, so 62 are kept; one ending in C3 A9 is whole and keeps all 64.
        for (var back = 1; back <= Math.Min(3, head.Length); back++)
            if ((head[^back] & 0xC0) != 0x80)
            {
                var expected =
                    head[^back] >= 0xF0 ? 4
                    : head[^back] >= 0xE0 ? 3
                    : head[^back] >= 0xC0 ? 2
                    : 1;
                return expected > back ? end - back : end;
            }
        return end;
    }

    /// <summary>
    /// Little-endian, as in glTF and RIFF; PNG and film sizes are big-endian and are read apart.
    /// </summary>
    private static uint Word(byte[] bytes, int at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at));

    private static byte[] Read(Stream content, long at, int count)
    {
        content.Position = at;
        // The count is cut to what the file still has, down to none past its end, so callers learn
        // of a cut from the array's length.
        var bytes = new byte[Math.Clamp(content.Length - at, 0, count)];
        content.ReadExactly(bytes);
        return bytes;
    }
}
