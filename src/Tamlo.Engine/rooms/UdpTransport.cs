/*
 * Carries encoded room messages over UDP with LiteNetLib. Opening returns a link at once, while
 * the name lookup and the connection go on in the background. Messages from the service and the
 * news that the connection failed or ended come through the same callback, the latter as an
 * encoded Closed message. Messages sent before the peer is connected are dropped.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Tamlo.Engine;

public sealed class UdpTransport : IRoomTransport
{
    public IRoomLink Open(string host, int port, byte[] greeting, Action<ReadOnlyMemory<byte>> receive)
    {
        var link = new Link(receive);
        _ = link.Connect(host, port, greeting);
        return link;
    }

    private sealed class Link : IRoomLink
    {
        private readonly Action<ReadOnlyMemory<byte>> receive;
        private readonly NetManager manager;
        private readonly Lock gate = new();
        private volatile NetPeer? peer;
        private bool isDisposed;

        public Link(Action<ReadOnlyMemory<byte>> receive)
        {
            this.receive = receive;
            var listener = new EventBasedNetListener();
            listener.ConnectionRequestEvent += request => request.RejectForce();
            listener.PeerConnectedEvent += connected => peer = connected;
            listener.NetworkReceiveEvent += (_, reader, _, _) => receive(reader.GetRemainingBytesMemory());
            listener.PeerDisconnectedEvent += (_, info) => Close(CauseOf(info));
            // Events come on the library's threads, without polling. A reader is recycled once its
            // handler returns, so the callback must not keep the memory it is given.
            manager = new(listener)
            {
                UnsyncedEvents = true,
                AutoRecycle = true,
                DisconnectTimeout = Protocol.TimeoutMilliseconds,
                MaxFragmentsCount = Protocol.MaxFragments,
            };
        }

        public async Task Connect(string host, int port, byte[] greeting)
        {
            try
            {
                var addresses = await Dns.GetHostAddressesAsync(host).ConfigureAwait(false);
                // False sorts before true, so IPv4 wins. An empty list makes First throw
                // InvalidOperationException, reported below as unreachable.
                var address = addresses.OrderBy(each => each.AddressFamily != AddressFamily.InterNetwork).First();
                // The lookup may end after Dispose, and the manager would then start with nobody
                // left to stop it.
                lock (gate)
                    if (!isDisposed && (!manager.Start() || manager.Connect(new(address, port), greeting) is null))
                        Close(DisconnectCause.Unreachable);
            }
            catch (Exception error) when (error is SocketException or ArgumentException or InvalidOperationException)
            {
                Close(DisconnectCause.Unreachable);
            }
        }

        public void Send(byte[] message, bool reliable)
        {
            if (peer is not { } to)
                return;
            // LiteNetLib splits only reliable messages, so an unreliable one too big for a single
            // packet goes reliably instead of throwing.
            var fits = !reliable && message.Length <= to.GetMaxSinglePacketSize(DeliveryMethod.Unreliable);
            to.Send(message, fits ? DeliveryMethod.Unreliable : DeliveryMethod.ReliableOrdered);
            manager.TriggerUpdate();
        }

        public void Dispose()
        {
            lock (gate)
            {
                isDisposed = true;
                peer = null;
                manager.Stop();
            }
        }

        /// <summary>
        /// The service's farewell decides if it can be decoded. Otherwise, having no peer means
        /// that no connection was made.
        /// </summary>
        private DisconnectCause CauseOf(DisconnectInfo info) =>
            info.AdditionalData is { IsNull: false } farewell
            && Codec.Decode<ToClient>(farewell.GetRemainingBytesMemory()) is ToClient.Closed closed
                ? closed.Cause
            : peer is null ? DisconnectCause.Unreachable
            : DisconnectCause.TimedOut;

        private void Close(DisconnectCause cause) => receive(new ToClient.Closed(cause).Encode());
    }
}
