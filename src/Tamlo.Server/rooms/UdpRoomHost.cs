using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Tamlo.Wire;

namespace Tamlo.Server;

/// <summary>Puts a <see cref="RoomService"/> on a UDP port, and gives it the machine's clock.</summary>
public sealed partial class UdpRoomHost : IDisposable
{
    /// <summary>About twice what a late joiner of the fullest room is sent.</summary>
    private const int MaxBacklogPackets = 200_000;

    private readonly RoomService service;
    private readonly InboundFragments fragments = new();
    private readonly NetManager manager;
    private readonly Stopwatch clock = Stopwatch.StartNew();

    /// <summary>Messages come on the socket's thread, time-outs on the library's other one.</summary>
    private readonly Lock gate = new();

    /// <summary>The library prints a line for every stray datagram, with which anybody could fill the operator's log.</summary>
    static UdpRoomHost() => NetDebug.Logger = new ExceptionsOnly();

    /// <exception cref="IOException">The port is taken.</exception>
    public UdpRoomHost(RoomService service, IPAddress address, int port)
    {
        this.service = service;
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += OnRequest;
        listener.NetworkReceiveEvent += (from, reader, _, _) =>
        {
            Serve(from, peer => service.Receive(peer, reader.GetRemainingBytesMemory(), clock.ElapsedMilliseconds));
            CheckBacklog(from);
        };
        listener.PeerDisconnectedEvent += (from, _) =>
        {
            fragments.Forget(from);
            Serve(from, service.Disconnect);
        };
        listener.NetworkLatencyUpdateEvent += (from, _) => CheckBacklog(from);
        manager = CreateManager(listener, fragments);

        var (v4, v6) = Addresses(address);
        manager.IPv6Enabled = v6 is not null;
        if (!manager.Start(v4, v6 ?? IPAddress.IPv6Loopback, port))
            throw new IOException($"The room service can't listen on UDP port {port}.");
    }

    public int Port => manager.LocalPort;

    public void Dispose()
    {
        manager.DisconnectAll(new ToClient.Closed(DisconnectCause.ServiceStopped).Encode());
        manager.Stop();
    }

    internal static NetManager CreateManager(INetEventListener listener, InboundFragments? fragments = null) =>
        new(listener, fragments)
        {
            // Relaying on arrival and sending every millisecond takes a tenth of the delay of polling.
            UnsyncedEvents = true,
            UpdateTime = 1,
            AutoRecycle = true,
            EnableStatistics = true,
            // With many rooms, far more packets wait at once than the usual pool holds, and the rest would be garbage.
            PacketPoolSize = 100_000,
            DisconnectTimeout = Protocol.TimeoutMilliseconds,
            MaxFragmentsCount = Protocol.MaxFragments,
        };

    private static (IPAddress V4, IPAddress? V6) Addresses(IPAddress address) =>
        address switch
        {
            _ when IPAddress.IsLoopback(address) => (
                address.AddressFamily == AddressFamily.InterNetwork ? address : IPAddress.Loopback,
                IPAddress.IPv6Loopback
            ),
            _ when address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any) => (
                IPAddress.Any,
                IPAddress.IPv6Any
            ),
            { AddressFamily: AddressFamily.InterNetwork } => (address, null),
            _ => (IPAddress.Loopback, address),
        };

    private void OnRequest(ConnectionRequest request)
    {
        var link = new Link(request);
        lock (gate)
        {
            try
            {
                var peer = service.Connect(link, request.Data.GetRemainingBytesMemory(), clock.ElapsedMilliseconds);
                if (link.Accepted is { } accepted)
                {
                    accepted.Tag = peer;
                    fragments.Admit(accepted);
                }
            }
            catch (Exception fault)
            {
                Console.Error.WriteLine(fault);
                link.Close(DisconnectCause.ServiceFault);
            }
        }
    }

    private void CheckBacklog(NetPeer to)
    {
        if (to.GetPacketsCountInReliableQueue(0, ordered: true) > MaxBacklogPackets)
            Serve(to, peer => service.Expel(peer, DisconnectCause.TooSlow));
    }

    /// <summary>A fault while serving one peer, such as a failing database, costs only that peer its connection.</summary>
    private void Serve(NetPeer from, Action<Peer> action)
    {
        lock (gate)
        {
            if (from.Tag is not Peer peer)
                return;
            try
            {
                action(peer);
            }
            catch (Exception fault)
            {
                Console.Error.WriteLine(fault);
                service.Expel(peer, DisconnectCause.ServiceFault);
            }
        }
    }

    private sealed class ExceptionsOnly : INetLogger
    {
        public void WriteNet(NetLogLevel level, string format, params object[] arguments)
        {
            var line = arguments.Length == 0 ? format : string.Format(format, arguments);
            if (line.Contains(nameof(Exception)))
                Console.Error.WriteLine(line);
        }
    }
}
