using Tamlo.Server;

namespace Tamlo.Tests;

/// <summary>The real room service behind lines that carry its bytes in memory, on a clock that is stepped.</summary>
public sealed class MemoryNetwork(IRoomAuthority authority)
{
    private readonly List<Link> open = [];
    private RoomService service = new(authority);
    private readonly PriorityQueue<Action, (long Due, long Order)> underWay = new();
    private readonly Random random = new(1);

    /// <summary>Voice is sent from other threads than the test's.</summary>
    private readonly Lock gate = new();
    private long posted;

    /// <summary>The service's clock, in milliseconds.</summary>
    public long Now { get; set; } = 1_000_000;

    public void Advance(int milliseconds)
    {
        lock (gate)
        {
            Now += milliseconds;
            while (underWay.TryPeek(out _, out var next) && next.Due <= Now)
                underWay.Dequeue()();
        }
    }

    /// <summary>Nothing answers: the service's process has died.</summary>
    public bool IsDown { get; private set; }

    /// <summary>The service's process dies. Every client finds out by its time-out, and none gets through until it is back.</summary>
    public void Die()
    {
        lock (gate)
        {
            IsDown = true;
            foreach (var link in open.ToArray())
                link.TimeOut(DisconnectCause.TimedOut, reachesService: false);
        }
    }

    /// <summary>A new process of the service, which knows nothing of the rooms before it.</summary>
    public void ComeBack(IRoomAuthority authority)
    {
        lock (gate)
            (service, IsDown) = (new(authority), false);
    }

    private void At(long due, Action arrive) => underWay.Enqueue(arrive, (due, posted++));

    /// <summary>One machine's way to the service. Its settings hold in both directions.</summary>
    public sealed class Line(MemoryNetwork network) : IRoomTransport
    {
        private Link? link;

        /// <summary>In seconds, each way.</summary>
        public float Delay { get; set; }

        /// <summary>Up to so many seconds more, by which unreliable messages overtake each other.</summary>
        public float Jitter { get; set; }

        /// <summary>The share of packets lost. A reliable message is sent again, and holds up those behind it.</summary>
        public float Loss { get; set; }

        public bool IsCut { get; private set; }

        /// <summary>Nothing passes from now on, and both ends find out by their time-out.</summary>
        public void Cut()
        {
            IsCut = true;
            link?.TimeOut(DisconnectCause.TimedOut);
        }

        /// <summary>Lets the next connection through.</summary>
        public void Mend() => IsCut = false;

        /// <summary>Sends the service bytes that the client did not write.</summary>
        public void Inject(byte[] message) => link!.Send(message, reliable: true);

        public IRoomLink Open(string host, int port, byte[] greeting, Action<ReadOnlyMemory<byte>> receive)
        {
            lock (network.gate)
            {
                link = new(network, this, receive);
                if (IsCut || network.IsDown)
                    link.TimeOut(DisconnectCause.Unreachable);
                else
                {
                    network.open.Add(link);
                    link.Greet(greeting);
                }
                return link;
            }
        }
    }

    private sealed class Link(MemoryNetwork network, Line line, Action<ReadOnlyMemory<byte>> receive)
        : IRoomLink,
            IPeerLink
    {
        private const int ResendMilliseconds = 60;

        /// <summary>The one that was running when the line opened.</summary>
        private readonly RoomService service = network.service;

        private Peer? peer;
        private long lastUp;
        private long lastDown;
        private bool isDead;

        public void Greet(byte[] greeting) =>
            Carry(ref lastUp, true, () => peer = service.Connect(this, greeting, network.Now));

        public void Send(byte[] message, bool reliable) =>
            Carry(ref lastUp, reliable, () => WithPeer(from => service.Receive(from, message, network.Now)));

        public void Dispose()
        {
            lock (network.gate)
                network.open.Remove(this);
            Carry(ref lastUp, true, () => WithPeer(service.Disconnect));
        }

        void IPeerLink.Send(byte[] message, bool reliable) => Carry(ref lastDown, reliable, () => receive(message));

        void IPeerLink.Close(DisconnectCause cause) => Carry(ref lastDown, true, () => Report(cause));

        public void TimeOut(DisconnectCause cause, bool reachesService = true)
        {
            lock (network.gate)
            {
                isDead = true;
                network.open.Remove(this);
                var due = network.Now + Protocol.TimeoutMilliseconds;
                if (reachesService)
                    network.At(due, () => WithPeer(service.Disconnect));
                network.At(due, () => Report(cause));
            }
        }

        private void Report(DisconnectCause cause) => receive(new ToClient.Closed(cause).Encode());

        private void WithPeer(Action<Peer> action)
        {
            if (peer is not null)
                action(peer);
        }

        private void Carry(ref long lastReliable, bool reliable, Action arrive)
        {
            lock (network.gate)
            {
                var due = network.Now + (long)(1000 * (line.Delay + line.Jitter * network.random.NextDouble()));
                var isLost = network.random.NextDouble() < line.Loss;
                if (reliable)
                    due = lastReliable = Math.Max(lastReliable, due + (isLost ? ResendMilliseconds : 0));
                else if (isLost)
                    return;
                network.At(
                    due,
                    () =>
                    {
                        if (!isDead)
                            arrive();
                    }
                );
            }
        }
    }
}
