using System.Diagnostics;
using System.Text.Json.Nodes;
using Tamlo.Desktop;
using Tamlo.Server;
using Tamlo.Tests;

namespace Tamlo.Benchmarks;

internal sealed class VoiceBenchmark : Benchmark
{
    /// <summary>
    /// Everyone in a full room but the listener.
    /// </summary>
    private const int Speaking = Protocol.MaxPlayers - 1;
    private const int MixedPerFrame = Speakers.LoopbackRate / VoiceCodec.FramesPerSecond * 2;

    public override void Run()
    {
        MeasureDelay();
        MeasureMixing();
    }

    /// <summary>From a tone's first sample at one client's microphone to the end of the other's mix that holds it, over UDP.</summary>
    private void MeasureDelay()
    {
        var data = Directory.CreateTempSubdirectory("tamlo-");
        using (var server = new TamloServer(new(data.FullName) { GuestsAllowed = true }))
        {
            var microphones = new StandInMicrophones();
            using var speakers = Speakers.OpenLoopback()!;
            using var talker = Join(server, platform => platform with { Microphones = microphones });
            using var hearer = Join(server, platform => platform with { SoundDevice = speakers });
            Put(talker, new VoiceRecorder());
            var (view, source) = (new NetworkView(), new SoundSource());
            Put(hearer, view, source, new PlayerVoice { Source = source });
            // The hearer's view takes an id made from the talker's player id, which ties the
            // incoming voice to this source. It needs the talker to be in the room already, and
            // Join returns only then.
            view.AdoptId(ViewIds.Of(talker.Network.Room!.Me.Id, 1));

            // The first of eleven beeps is a warm-up and is left out of both figures.
            var delays = Enumerable.Range(0, 11).Select(_ => TimeBeep(microphones, speakers, talker, hearer)).ToArray();
            Report("delay_ms", Percentile(delays[1..], 50));
            Report("worst_delay_ms", delays[1..].Max());
        }
        data.Delete(recursive: true);
    }

    /// <summary>
    /// Hums for 10 frames of 20 ms and stays silent for 50, so that one beep dies away before the
    /// next. The minimum keeps the first loud mix: if that is rendered in frame 5, the delay is a
    /// little over 100 ms, the tone's own first 20 ms included. A beep that is never heard yields
    /// infinity.
    /// </summary>
    private static double TimeBeep(StandInMicrophones microphones, Speakers speakers, params App[] apps)
    {
        var (start, delay) = (Stopwatch.GetTimestamp(), double.PositiveInfinity);
        var mixed = new short[MixedPerFrame];
        for (var frame = 1; frame <= 60; frame++)
        {
            // A microphone hands over a frame only when all of it has been spoken.
            while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < frame * 20)
                Thread.Sleep(1);
            microphones.Hum(frame <= 10 ? 440 : 0);
            Array.ForEach(apps, app => app.Step(0.02f));
            speakers.Render(mixed);
            if (Loudness.Of(mixed) > 0.02f)
                delay = Math.Min(delay, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return delay;
    }

    /// <summary>All that the mixer's thread does for a full room: jitter buffers, decoding, resampling and placing.</summary>
    private void MeasureMixing()
    {
        using var speakers = Speakers.OpenLoopback()!;
        var feeds = Enumerable.Range(0, Speaking).Select(_ => new VoiceFeed()).ToList();
        var outlets = feeds.Select((feed, i) => speakers.Open(feed, new(0.2f, 1, new(MathF.Sin(i), 0, MathF.Cos(i)))));
        // Select is lazy, so the outlets are opened only here, and the list holds them for
        // disposal.
        var playing = outlets.ToList();
        // A single encoded stream goes to all feeds, yet each feed has its own outlet to be mixed.
        using var sender = new VoiceSender(
            (sequence, frame) =>
            {
                foreach (var feed in feeds)
                    feed.Receive(sequence, frame);
            }
        );
        var microphones = new StandInMicrophones();
        microphones.Listen(null, sender.Hear);

        var (mixed, times, garbage) = (new short[MixedPerFrame], new double[3000], 0L);
        for (var frame = 0; frame < times.Length; frame++)
        {
            // The pitch moves between 150 and 1049, as in frame 25, where 925 % 900 gives 175.
            // Humming comes before the clock and the allocation count are read, so only Render is
            // measured.
            microphones.Hum(150 + frame * 37 % 900);
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            speakers.Render(mixed);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            garbage += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        playing.ForEach(outlet => outlet!.Dispose());
        Report("mix_ms", Percentile(times, 50));
        Report("mix_p99_ms", Percentile(times, 99));
        Report("mix_garbage_bytes", (double)garbage / times.Length);
    }

    /// <summary>
    /// Gets a guest ticket over HTTP, then connects with the ticket and port from the reply. The
    /// lobby handler is added before Connect so that the event cannot be missed, and the app is
    /// stepped until it is in the room.
    /// </summary>
    private static App Join(TamloServer server, Func<Platform, Platform> equip)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Url + "/API/v1/rooms/ticket");
        request.Content = new FormUrlEncodedContent([new("json", """{"nickname":"guest","device":"bench"}""")]);
        using var reply = http.Send(request);
        var issued = JsonNode.Parse(reply.Content.ReadAsStream())!["data"]!;

        var app = NewApp(platform => equip(platform) with { ServiceAddress = server.Url });
        app.Network.EnteredLobby.Add(() => app.Network.CreateRoom("Choir", new() { ["RoomName"] = "Choir" }));
        app.Network.Connect((string)issued["ticket"]!, (int)issued["port"]!, "");
        for (; !app.Network.InRoom; Thread.Sleep(20))
            app.Step(0.02f);
        return app;
    }

    private static void Put(App app, params Content.Piece[] components)
    {
        using var _ = app.Enter();
        app.Scenes.Active.Add(Node("Voice", components));
    }
}
