using LiteNetLib;
using Tamlo.Wire;

namespace Tamlo.Server;

public sealed partial class UdpRoomHost
{
    /// <summary>Accepts the request with the first message, so that a stranger never has a connection at all.</summary>
    private sealed class Link(ConnectionRequest request) : IPeerLink
    {
        private const int MaxWaitingUnreliable = 128;

        private long packetsSent;
        private int waiting;

        public NetPeer? Accepted { get; private set; }

        public void Send(byte[] message, bool reliable)
        {
            var peer = Accepted ??= request.Accept();
            var fits = !reliable && message.Length <= peer.GetMaxSinglePacketSize(DeliveryMethod.Unreliable);
            if (reliable || HasRoomForUnreliable(peer))
                peer.Send(message, fits ? DeliveryMethod.Unreliable : DeliveryMethod.ReliableOrdered);
        }

        public void Close(DisconnectCause cause)
        {
            var farewell = new ToClient.Closed(cause).Encode();
            if (Accepted is null)
                request.RejectForce(farewell);
            else
                Accepted.Disconnect(farewell);
        }

        /// <summary>
        /// The library's queue has no bound, and grows while its thread is short of time. That thread empties it
        /// whenever it sends this peer anything.
        /// </summary>
        private bool HasRoomForUnreliable(NetPeer peer)
        {
            if (peer.Statistics.PacketsSent != packetsSent)
                (packetsSent, waiting) = (peer.Statistics.PacketsSent, 0);
            return waiting++ < MaxWaitingUnreliable;
        }
    }
}
