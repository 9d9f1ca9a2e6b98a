using NVorbis;
using NVorbis.Contracts;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Tamlo.Engine;

/// <summary>
/// The Vorbis packets of an Ogg file. The decoder believes every size in them and can be made to hang or to ask for
/// gigabytes, so we unwrap them ourselves and it sees only what has been checked.
/// </summary>
internal sealed class OggPackets : NVorbis.Contracts.IPacketProvider
{
    private const int PageHeader = 27;
    private const int MostPackets = 2_000_000;

    private readonly List<byte[]> packets = [];
    private int next;

    public OggPackets(ReadOnlySpan<byte> file)
    {
        StreamSerial = ReadInt32LittleEndian(file[14..]);
        List<byte> unfinished = [];
        while (file.Length > PageHeader && file.StartsWith("OggS"u8))
            file = file[ReadPage(file, unfinished)..];
        if (!file.IsEmpty && !file.StartsWith("TAG"u8))
            throw new InvalidDataException("The sound is damaged.");

        // Of the three headers, the second is only titles and cover art.
        packets[1] = [3, .. "vorbis"u8, .. new byte[8], 1];
        Codebooks.Check(new Packet(packets[2]));
    }

    /// <summary>Where the sound ends; its last packet is padded beyond that.</summary>
    public long Frames { get; private set; }

    public int StreamSerial { get; }
    public bool CanSeek => false;

    public IPacket? PeekNextPacket() => next < packets.Count ? new Packet(packets[next]) : null;

    public IPacket? GetNextPacket() => next < packets.Count ? new Packet(packets[next++]) : null;

    public long GetGranuleCount() => Frames;

    public long SeekTo(long granulePos, int preRoll, GetPacketGranuleCount getPacketGranuleCount) =>
        throw new NotSupportedException();

    /// <returns>The page's length.</returns>
    private int ReadPage(ReadOnlySpan<byte> page, List<byte> unfinished)
    {
        var sizes = page.Slice(PageHeader, page[PageHeader - 1]);
        var isOurs = ReadInt32LittleEndian(page[14..]) == StreamSerial;
        var at = PageHeader + sizes.Length;
        foreach (var size in sizes)
        {
            var segment = page.Slice(at, size);
            at += size;
            if (!isOurs)
                continue;
            unfinished.AddRange(segment);
            if (size == 255)
                continue;
            packets.Add(
                packets.Count < MostPackets ? [.. unfinished] : throw new InvalidDataException("The sound is too long.")
            );
            unfinished.Clear();
        }
        if (isOurs)
            Frames = Math.Max(Frames, ReadInt64LittleEndian(page[6..]));
        return at;
    }

    private sealed class Packet(byte[] bytes) : DataPacket
    {
        private int next;

        protected override int TotalBits => bytes.Length * 8;

        public override void Reset()
        {
            next = 0;
            base.Reset();
        }

        protected override int ReadNextByte() => next < bytes.Length ? bytes[next++] : -1;
    }
}
