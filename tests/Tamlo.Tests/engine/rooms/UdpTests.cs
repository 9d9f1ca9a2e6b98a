/*
 * Runs the room protocol over real UDP sockets on the local machine, where the other room tests
 * step a simulated line. Enter builds a client on a given transport and makes each of its steps
 * sleep for a frame, so waiting takes real time. LossyRoute sits between a client and the service
 * and drops some datagrams in both directions. One test checks that calls and poses still arrive
 * complete and in order, the other that the service gives its reason when it ends a connection.
 */
using System.Net;
using System.Net.Sockets;

namespace Tamlo.Tests;

/// <summary>Real sockets, and so real time.</summary>
public class UdpTests
{
    [Fact]
    public void A_room_holds_together_over_UDP_with_a_tenth_of_the_packets_lost_and_a_stranger_sending_noise()
    {
        using var school = new School(options => options with { RoomsOnUdp = true });
        using LossyRoute first = new(1),
            second = new(2);
        var teacher = Enter(school, "teacher", first);
        var original = teacher.The<BoardSpawner>().Spawn();
        // Every fiftieth line is 20,000 characters long, far more than one network packet carries,
        // so it also tests splitting and reassembly. The number in front keeps each line distinct.
        string[] lines = [.. Enumerable.Range(0, 200).Select(n => $"{n}".PadRight(n % 50 == 0 ? 20_000 : 300))];
        // Sent before Anna joins, so she has to get these from the room's buffer. The other
        // hundred reach her live, and both parts must join up in order.
        foreach (var line in lines[..100])
            original.View.Call(To.AllBuffered, original.Say, line);
        teacher.Until(() => original.Heard.Count == 100);

        var anna = Enter(school, "anna", second);
        foreach (var line in lines[100..])
        {
            original.View.Call(To.AllBuffered, original.Say, line);
            original.Object.Position += Vector3.One;
            // Goes straight to the service, not through the lossy port. Parsing the padded line
            // works because int.Parse allows trailing spaces.
            SendNoise(first.Service!, int.Parse(line));
        }
        var copy = anna.Network.FindView(original.View.Id)!.Object.Require<Board>();
        anna.Until(() => copy.Heard.Count == 200 && copy.Object.Position == original.Object.Position);

        Assert.Equal(lines, copy.Heard);
        // Makes sure that both routes really lost packets; otherwise the test would show nothing
        // about loss.
        Assert.True(first.Dropped > 0 && second.Dropped > 0);
    }

    [Fact]
    public void The_service_says_why_it_ends_a_connection()
    {
        using var school = new School(options => options with { RoomsOnUdp = true });
        var (teacher, anna) = (Enter(school, "teacher", new UdpTransport()), Enter(school, "anna", new UdpTransport()));
        var port = (int)school.Account("anna").Post("/rooms/ticket", new { device = "any" }).Data["port"]!;
        List<DisconnectCause> causes = [];
        // Both clients report into one list, so the order below is the order across the two.
        Array.ForEach([teacher, anna], client => client.Network.Disconnected.Add(causes.Add));
        var isHeard = false;
        // Volatile access lets the waiting test see the change even if the handler runs on another
        // thread.
        teacher.Network.VoiceReceived += _ => Volatile.Write(ref isHeard, true);

        anna.Network.SendVoice(0, [1]);
        anna.Until(() => Volatile.Read(ref isHeard));
        // A second greeting on an open connection breaks the protocol. The service must end the
        // connection as a bad message, and the teacher must see Anna leave.
        anna.Network.Send(new ToService.Hello(Protocol.Revision, "", ""));
        anna.Until(() => causes.Count == 1 && teacher.Network.Room!.Players.Count == 1, within: 8);
        anna.Network.Connect("forged", port, "test");
        anna.Until(() => causes.Count == 2);
        // Anna has just been refused, so the third cause comes from the teacher, whose connection
        // was still open.
        school.Service.Restart();
        anna.Until(() => causes.Count == 3);

        Assert.Equal(
            [DisconnectCause.BadMessage, DisconnectCause.TicketRefused, DisconnectCause.ServiceStopped],
            causes
        );
    }

    private static Attendee Enter(School school, string user, IRoomTransport transport)
    {
        var client = school.StartEmpty(platform => platform with { RoomTransport = transport });
        // Sleeping one frame per step keeps the School's time close to real time, which the
        // sockets follow.
        client.StepWorld = () =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(Rig.FrameTime));
            school.Step();
        };
        Assert.Null(client.Connect(school.Account(user)).TryJoin("Lab", BoardSpawner.Classroom));
        return client;
    }

    /// <summary>
    /// Seeded by the line number, so each run sends the same 1 to 1399 bytes. A new socket each
    /// time gives the noise a source that is not a client of the room.
    /// </summary>
    private static void SendNoise(IPEndPoint to, int seed)
    {
        var random = new Random(seed);
        var noise = new byte[random.Next(1, 1400)];
        random.NextBytes(noise);
        using var stranger = new UdpClient();
        stranger.Send(noise, to);
    }

    /// <summary>The real transport, sent by way of a port that forwards nine datagrams in ten.</summary>
    private sealed class LossyRoute(int seed) : IRoomTransport, IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free one. Open reads the chosen number and sends the
        /// client there.
        /// </summary>
        private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
        private readonly Random random = new(seed);

        public IPEndPoint? Service { get; private set; }
        public int Dropped { get; private set; }

        public IRoomLink Open(string host, int port, byte[] greeting, Action<ReadOnlyMemory<byte>> receive)
        {
            // Must be set before the thread starts, because Forward sends to it.
            Service = new(IPAddress.Parse(host), port);
            new Thread(Forward) { IsBackground = true }.Start();
            return new UdpTransport().Open(host, ((IPEndPoint)socket.Client.LocalEndPoint!).Port, greeting, receive);
        }

        /// <summary>
        /// Closing the socket also ends the thread: the blocked Receive throws, and Forward catches
        /// that and returns.
        /// </summary>
        public void Dispose() => socket.Dispose();

        private void Forward()
        {
            IPEndPoint? client = null;
            try
            {
                while (true)
                {
                    IPEndPoint? from = null;
                    var datagram = socket.Receive(ref from);
                    // Whoever sends first is taken for the client, which works because the service
                    // does not know this port until a datagram is forwarded. Later datagrams go to
                    // the service if they come from the client, and to the client otherwise.
                    client ??= from;
                    if (random.Next(10) == 0)
                        Dropped++;
                    else
                        socket.Send(datagram, from.Equals(client) ? Service : client);
                }
            }
            catch (Exception closed) when (closed is SocketException or ObjectDisposedException) { }
        }
    }
}
