using System.Diagnostics;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using LiteNetLib;
using LiteNetLib.Layers;
using Tamlo.Client;
using Tamlo.Server;

namespace Tamlo.Tests;

public sealed class WebBodyTests
{
    private const int Clients = 20;
    private const int FormBytes = 15 << 20;

    /// <summary>
    /// Measured on the real program in a process of its own: this one runs other tests meanwhile, and a collected heap
    /// would hide what the service holds outside it, such as the buffers of its connections. The peak resident size
    /// counts what a later collection would have given back too.
    /// </summary>
    [Fact]
    public async Task A_stranger_s_large_forms_are_refused_unread_and_cost_the_service_no_memory()
    {
        using var data = new TempFolder();
        using var program = new Executable("serve", "--demo", "--urls", "http://127.0.0.1:0", "--data", data.Path);
        var url = await AddressOf(program);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new(url) };
        var form = Encoding.ASCII.GetBytes("json=" + new string('a', FormBytes - 5));

        // Every path that the flood takes has run once before the service is weighed.
        Assert.Equal(HttpStatusCode.OK, (await LogIn(http)).Status);
        Assert.Equal(400, (await Post(http, form, knownLength: false)).Status);
        var before = PeakMegabytes(program.Process);

        for (var round = 0; round < 2; round++)
        {
            var flood = Enumerable.Range(0, Clients).Select(client => Post(http, form, knownLength: client % 2 == 0));
            var login = LogIn(http);
            var refusals = await Task.WhenAll(flood);

            Assert.All(refusals, reply => Assert.Equal((400, "A request here may hold 16 KB at most."), reply));
            Assert.Equal(HttpStatusCode.OK, (await login).Status);
            Assert.True((await login).Time < TimeSpan.FromSeconds(10), $"A login took {(await login).Time}.");
        }

        var growth = PeakMegabytes(program.Process) - before;
        Assert.True(growth < 32, $"The service grew by {growth} MB.");
    }

    [Fact]
    public async Task A_guest_who_never_finishes_a_message_costs_the_room_service_no_memory()
    {
        using var data = new TempFolder();
        string[] serve = ["serve", "--demo", "--allow-guests", "--urls", "http://127.0.0.1:0", "--data", data.Path];
        using var program = new Executable([.. serve]);
        var url = new Uri(await AddressOf(program));
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = url };
        var ticket = JsonNode.Parse(
            await (
                await http.PostAsync(
                    "/API/v1/rooms/ticket",
                    new FormUrlEncodedContent([new("json", """{"nickname":"visitor","device":"pc"}""")])
                )
            ).Content.ReadAsStringAsync()
        )!["data"]!;

        var listener = new EventBasedNetListener();
        var welcomed = new TaskCompletionSource<NetPeer>();
        listener.PeerConnectedEvent += welcomed.SetResult;
        var guest = new NetManager(listener, new Unfinished()) { MaxFragmentsCount = 1024, UnsyncedEvents = true };
        try
        {
            Assert.True(guest.Start());
            var hello = new ToService.Hello(Protocol.Revision, "test", (string)ticket["ticket"]!).Encode();
            guest.Connect(new IPEndPoint(IPAddress.Loopback, (int)ticket["port"]!), hello);
            var peer = await welcomed.Task.WaitAsync(TimeSpan.FromSeconds(30));
            var before = PeakMegabytes(program.Process);

            // Each of these is cut into some 700 parts, and told to the service as one of 1024, which it never gets.
            for (var message = 0; message < 64; message++)
                peer.Send(new byte[700 << 10], DeliveryMethod.ReliableOrdered);
            var sent = 64 * (700 << 10) / 2;
            for (var watch = Stopwatch.StartNew(); peer.Statistics.BytesSent < sent; await Task.Delay(100))
                if (watch.Elapsed > TimeSpan.FromSeconds(10))
                    break;

            var growth = PeakMegabytes(program.Process) - before;
            Assert.True(growth < 16, $"The service grew by {growth} MB.");
        }
        finally
        {
            guest.Stop();
        }
    }

    [Fact]
    public void A_route_takes_what_its_records_need_and_refuses_more_with_a_token_or_without()
    {
        using var service = new Service(options => options with { SignUpOpen = true });
        var learner = service.LogIn("learner");
        var scene = WebScene.Of(service.LogIn("teacher"), "Empty classroom");
        var cases = new (WebUser User, string Path, BodyLimit Limit)[]
        {
            (service.Stranger, "/API/v1/users/connect", BodyLimit.Login),
            (service.Stranger, "/users/signup/", BodyLimit.Login),
            (service.Stranger, "/API/v1/rooms/ticket", BodyLimit.Record),
            (learner, "/API/v1/users/connect", BodyLimit.Login),
            (learner, "/API/v1/scenes/detailsScene/1", BodyLimit.Record),
            (learner, "/API/v1/scenes/saveObjects", BodyLimit.Scene),
            (learner, "/API/v1/unityevents/save", BodyLimit.Scene),
        };
        foreach (var (user, path, limit) in cases)
        {
            foreach (var knownLength in new[] { true, false })
            {
                WebReply Send(long bytes) => user.Send(Form($"{service.Url}{path}", bytes, knownLength));
                var (refused, taken) = (Send(limit.Bytes + 1), Send(limit.Bytes));
                Assert.Equal(
                    (path, limit.TooLarge().Message),
                    (path, (string?)JsonNode.Parse(refused.Bytes)!["error"])
                );
                Assert.Equal((path, (int)limit.Status), (path, refused.Refused));
                Assert.DoesNotContain(limit.TooLarge().Message, taken.Text);
            }
        }

        // The largest that a client sends: a scene of 500 elements with every member written, saved in one batch.
        var elements = Enumerable.Range(1, 500).Select(Element).ToList();
        var batch = WebJson.Write(
            new TP
            {
                Id = scene.Id,
                idTp = scene.WorkId,
                Documents = elements,
            }
        );
        Assert.InRange(Encoding.UTF8.GetByteCount(batch), 400 << 10, BodyLimit.Scene.Bytes / 4);
        scene.User.Post("/scenes/saveObjects", batch).Data.AsObject();
        Assert.Equal(500, WebScene.ElementsOf(scene.Page()).Count(saved => (string?)saved["Titre"] == "Saved"));
    }

    [Fact]
    public async Task Strangers_who_send_slowly_keep_neither_a_save_nor_another_login_waiting()
    {
        using var service = new Service();
        var (teacher, learner) = (service.LogIn("teacher"), service.LogIn("learner"));
        var scene = WebScene.Of(teacher, "Empty classroom");
        var url = new Uri(service.Url);
        List<System.Net.Sockets.TcpClient> slow = [];
        try
        {
            // Each says that a form is coming and sends none of it, which holds its share until the request times out.
            var head = Encoding.ASCII.GetBytes(
                $"POST /API/v1/rooms/ticket HTTP/1.1\r\nHost: {url.Authority}\r\n"
                    + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {BodyLimit.Record.Bytes}\r\n\r\n"
            );
            // As many as would fill all that the service reads at once, were they anybody's.
            for (var held = 0; held < 2 * BodyLimit.Scene.Bytes / BodyLimit.Record.Bytes; held++)
            {
                var client = new System.Net.Sockets.TcpClient();
                slow.Add(client);
                await client.ConnectAsync(url.Host, url.Port);
                await client.GetStream().WriteAsync(head);
            }
            var stranger = service.Stranger;
            WebReply Ticket() => stranger.Post("/rooms/ticket", new { nickname = "visitor", device = "pc" });
            for (var watch = Stopwatch.StartNew(); Ticket().Status != HttpStatusCode.ServiceUnavailable; )
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "The slow forms were never held.");

            Assert.Equal(
                "The service is busy. Try again in a moment.",
                (string?)JsonNode.Parse(Ticket().Bytes)!["error"]
            );
            scene
                .User.Post(
                    "/scenes/saveObjects",
                    WebJson.Write(
                        new TP
                        {
                            Id = scene.Id,
                            idTp = scene.WorkId,
                            Documents = [Element(1)],
                        }
                    )
                )
                .Data.AsObject();
            Assert.NotNull(learner.Post("/rooms/ticket", new { nickname = "learner", device = "pc" }).Data["ticket"]);
        }
        finally
        {
            slow.ForEach(client => client.Dispose());
        }
    }

    private static TPDocument Element(int number) =>
        new()
        {
            Id = "0",
            randomNumber = $"{20_000_000 + number}",
            Titre = "Saved",
            Description = new string('d', 200),
            Fichier = $"http://127.0.0.1/files/tamlo-{number:x32}.glb",
            Type = "3D",
            PositionX = "-0.250",
            PositionY = "1.000",
            PositionZ = "2.500",
        };

    private static HttpRequestMessage Form(string address, long bytes, bool knownLength)
    {
        var body = Encoding.ASCII.GetBytes("json=" + new string('a', (int)bytes - 5));
        return new(HttpMethod.Post, address) { Content = Content(body, knownLength) };
    }

    private static HttpContent Content(byte[] body, bool knownLength)
    {
        HttpContent content = knownLength ? new ByteArrayContent(body) : new UnknownLength(body);
        content.Headers.ContentType = new("application/x-www-form-urlencoded");
        return content;
    }

    private static async Task<(int Status, string? Error)> Post(HttpClient http, byte[] form, bool knownLength)
    {
        using var response = await http.PostAsync("/API/v1/users/connect", Content(form, knownLength));
        var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync());
        return ((int)response.StatusCode, (string?)reply?["error"]);
    }

    private static async Task<(HttpStatusCode Status, TimeSpan Time)> LogIn(HttpClient http)
    {
        var watch = Stopwatch.StartNew();
        var json = $"{{\"Username\":\"teacher\",\"Password\":\"{Service.Password}\"}}";
        using var response = await http.PostAsync(
            "/API/v1/users/connect",
            new FormUrlEncodedContent([new("json", json)])
        );
        return (response.StatusCode, watch.Elapsed);
    }

    private static async Task<string> AddressOf(Executable program)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        while (await program.Process.StandardOutput.ReadLineAsync(patience.Token) is { } line)
        {
            if (line.StartsWith("Serving ", StringComparison.Ordinal))
                return line[(line.LastIndexOf(" on ", StringComparison.Ordinal) + 4)..].Split(' ')[0];
        }
        throw new InvalidOperationException(await program.Process.StandardError.ReadToEndAsync());
    }

    private static long PeakMegabytes(Process process)
    {
        process.Refresh();
        return process.PeakWorkingSet64 >> 20;
    }

    /// <summary>Sent in chunks, as a client that doesn't say how much is coming sends it.</summary>
    private sealed class UnknownLength(byte[] body) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            stream.WriteAsync(body).AsTask();

        protected override void SerializeToStream(Stream stream, TransportContext? context, CancellationToken cancel) =>
            stream.Write(body);

        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }

    /// <summary>Says that every message has more parts than it has.</summary>
    private sealed class Unfinished() : PacketLayerBase(0)
    {
        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) { }

        public override void ProcessOutBoundPacket(
            ref IPEndPoint endPoint,
            ref byte[] data,
            ref int offset,
            ref int length
        )
        {
            const byte channeledPart = 0x80 | 1;
            if (length > 10 && data[offset] == channeledPart)
                BitConverter.TryWriteBytes(data.AsSpan(offset + 8), (ushort)1024);
        }
    }
}
