/*
 * Compares the game server with a bare packet relay, then loads the server with many rooms. Run
 * starts this same assembly as a child process with an environment variable set, which sends the
 * child into Serve. The child prints the server's URL and then the relay's port, and the parent
 * reads the two lines in that order. Crowds of RelayPlayer then play from the parent's process, so
 * the peak memory it reports is the child's alone. Closing the child's input is the signal to shut
 * down.
 */
using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using LiteNetLib;
using Tamlo.Server;

namespace Tamlo.Benchmarks;

/// <summary>
/// Rooms of 20 players who stream at 20 Hz, on loopback. The whole server runs in a process of its own, beside a relay
/// that has the same socket settings and only forwards bytes.
/// </summary>
internal sealed class RelayBenchmark : Benchmark
{
    private const string ServeVariable = "TAMLO_BENCH_SERVE";
    private const int Rounds = 5;
    private const int ManyRooms = 50;

    public override void Run()
    {
        if (Environment.GetEnvironmentVariable(ServeVariable) is not null)
        {
            Serve();
            return;
        }

        using var server = Process.Start(
            new ProcessStartInfo("dotnet", [GetType().Assembly.Location, Name])
            {
                Environment = { [ServeVariable] = "1" },
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            }
        )!;
        // A configured proxy could otherwise catch the requests to loopback.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        http.BaseAddress = new(server.StandardOutput.ReadLine()!);
        CompareDelays(http, int.Parse(server.StandardOutput.ReadLine()!));
        Load(http);
        // Process caches its figures, so they are refreshed after the load, while the child still
        // runs.
        server.Refresh();
        Report("memory_mb", server.PeakWorkingSet64 / 1048576.0);
        // The end of input makes ReadLine in Serve return null. Without it, the wait below would
        // never end.
        server.StandardInput.Close();
        server.WaitForExit();
    }

    private static void Serve()
    {
        var data = Directory.CreateTempSubdirectory("tamlo-");
        var listener = new EventBasedNetListener();
        var bare = UdpRoomHost.CreateManager(listener);
        listener.ConnectionRequestEvent += request => request.Accept();
        // The sender is passed as the peer to leave out, so a packet reaches the others but is not
        // echoed.
        listener.NetworkReceiveEvent += (from, reader, _, method) =>
            bare.SendToAll(reader.GetRemainingBytesSpan(), method, from);
        bare.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        using (var server = new TamloServer(new(data.FullName) { GuestsAllowed = true }))
        {
            Console.WriteLine($"{server.Url}\n{bare.LocalPort}");
            Console.ReadLine();
        }
        bare.Stop();
        data.Delete(recursive: true);
    }

    /// <summary>
    /// Numbers the players through the rooms: with 20 to a room, players 0 to 19 share "50.0" and
    /// 20 to 39 share "50.1". The leading room count keeps the single room "1.0" apart from those
    /// of the loaded run.
    /// </summary>
    private static Crowd Gather(HttpClient http, int rooms) =>
        new(
            rooms * Protocol.MaxPlayers,
            number =>
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, "/API/v1/rooms/ticket");
                request.Content = new FormUrlEncodedContent([new("json", """{"nickname":"guest","device":"bench"}""")]);
                using var reply = http.Send(request);
                var issued = JsonNode.Parse(reply.Content.ReadAsStream())!["data"]!;
                return new((int)issued["port"]!, (string)issued["ticket"]!, $"{rooms}.{number / Protocol.MaxPlayers}");
            }
        );

    /// <summary>The two take turns, so that whatever else the machine is doing hits both.</summary>
    private void CompareDelays(HttpClient http, int barePort)
    {
        using var ours = Gather(http, rooms: 1);
        using var bare = new Crowd(Protocol.MaxPlayers, _ => new(barePort, ticket: "", room: null));
        List<double> ourDelays = [],
            bareDelays = [];
        // These first delays are dropped, so that connecting and warming up do not count.
        ours.Play(seconds: 3);
        bare.Play(seconds: 3);
        for (var round = 0; round < Rounds; round++)
        {
            ourDelays.AddRange(ours.Play(seconds: 2));
            bareDelays.AddRange(bare.Play(seconds: 2));
        }
        Report("p99_ms", Percentile(ourDelays, 99));
        Report("bare_p99_ms", Percentile(bareDelays, 99));
        Report("ratio", Percentile(ourDelays, 99) / Percentile(bareDelays, 99));
    }

    private void Load(HttpClient http)
    {
        using var crowd = Gather(http, ManyRooms);
        var delays = crowd.Play(seconds: 15);
        Report("loaded_p99_ms", Percentile(delays, 99));
        // A state should reach everyone else in its room: with 20 players, 1000 states sent make
        // 19,000 arrivals and a share of 1.
        Report("loaded_states_arrived", (double)delays.Count / (crowd.StatesSent * (Protocol.MaxPlayers - 1)));
        Report("lost_reliable", crowd.MissingCalls);
    }
}
