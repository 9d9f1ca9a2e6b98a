using System.Buffers.Binary;
using System.Collections;
using System.Collections.Concurrent;
using System.Net;
using LiteNetLib.Layers;
using Tamlo.Wire;

namespace Tamlo.Server;

/// <summary>
/// Bounds the parts of unfinished messages that the library keeps for a peer. It keeps each part until its message is
/// whole, with no time limit, so a peer that never finishes its messages could have it hold up to 64 messages of any
/// size. A message of ours is cut into a few hundred parts at most, and a client finishes one before it sends most of
/// the next, so parts past what that needs are dropped as they come, and a stranger's are never counted.
/// </summary>
internal sealed class InboundFragments() : PacketLayerBase(0)
{
    /// <summary>The parts of the largest message that a client sends, on the smallest path that the library tries.</summary>
    public const int MaxParts = (Protocol.MaxMessageBytes + SmallestPart - 1) / SmallestPart;

    /// <summary>A message being put together, and the next one's parts that came early.</summary>
    public const int MaxPartsHeld = 2 * MaxParts;

    private const int SmallestPart = 1024 - FragmentHeader;
    private const int FragmentHeader = 10;
    private const byte Fragmented = 0x80;
    private const byte Channeled = 1;
    private const byte Merged = 13;

    /// <summary>By address and port: the library hands in its peers as end points, and they compare otherwise.</summary>
    private readonly ConcurrentDictionary<(IPAddress, int), Peer> peers = new();

    /// <summary>Only a connected peer's parts reach a message, so only theirs are let through.</summary>
    public void Admit(IPEndPoint peer) => peers[(peer.Address, peer.Port)] = new();

    public void Forget(IPEndPoint peer) => peers.TryRemove((peer.Address, peer.Port), out _);

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        var packet = data.AsSpan(0, length);
        if (packet.IsEmpty || (packet[0] & 0x1F) is not (Channeled or Merged))
            return;
        if (Fits(endPoint, packet) is false)
            length = 0;
    }

    public override void ProcessOutBoundPacket(
        ref IPEndPoint endPoint,
        ref byte[] data,
        ref int offset,
        ref int length
    ) { }

    /// <returns>Null where it holds no part.</returns>
    private bool? Fits(IPEndPoint from, ReadOnlySpan<byte> packet)
    {
        if ((packet[0] & 0x1F) == Channeled)
            return (packet[0] & Fragmented) == 0
                ? null
                : peers.TryGetValue((from.Address, from.Port), out var peer) && peer.Takes(packet);

        // The library takes the parts of a merged packet one by one, up to the first that it can't read.
        bool? fits = null;
        for (var at = 1; at + 2 <= packet.Length; )
        {
            var size = BinaryPrimitives.ReadUInt16LittleEndian(packet[at..]);
            if (size == 0 || packet.Length - at - 2 < size)
                break;
            if (Fits(from, packet.Slice(at + 2, size)) is { } part)
                fits = (fits ?? true) && part;
            at += 2 + size;
        }
        return fits;
    }

    private sealed class Peer
    {
        /// <summary>A part of one of these that comes again, as its acknowledgement was lost, is sent on by nobody.</summary>
        private const int FinishedKept = 256;

        private readonly Dictionary<ushort, Message> unfinished = [];
        private readonly Queue<ushort> finished = [];
        private readonly HashSet<ushort> isFinished = [];
        private int held;

        private sealed record Message(int Parts, BitArray Seen)
        {
            public int Count { get; set; }
        }

        public bool Takes(ReadOnlySpan<byte> packet)
        {
            if (packet.Length < FragmentHeader)
                return true;
            var id = BinaryPrimitives.ReadUInt16LittleEndian(packet[4..]);
            var part = BinaryPrimitives.ReadUInt16LittleEndian(packet[6..]);
            var parts = BinaryPrimitives.ReadUInt16LittleEndian(packet[8..]);
            if (parts is 0 or > MaxParts || part >= parts)
                return false;

            lock (unfinished)
            {
                if (isFinished.Contains(id))
                    return true;
                if (!unfinished.TryGetValue(id, out var message))
                    message = new(parts, new(parts));
                else if (message.Parts != parts)
                    return false;
                // A part sent again is kept once.
                if (message.Seen[part])
                    return true;
                if (held >= MaxPartsHeld)
                    return false;

                unfinished[id] = message;
                message.Seen[part] = true;
                (message.Count, held) = (message.Count + 1, held + 1);
                if (message.Count == parts)
                    Finish(id, message);
                return true;
            }
        }

        private void Finish(ushort id, Message message)
        {
            unfinished.Remove(id);
            held -= message.Parts;
            finished.Enqueue(id);
            isFinished.Add(id);
            if (finished.Count > FinishedKept)
                isFinished.Remove(finished.Dequeue());
        }
    }
}
