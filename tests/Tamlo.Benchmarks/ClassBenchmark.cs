using System.Diagnostics;
using Tamlo.Tests;

namespace Tamlo.Benchmarks;

/// <summary>
/// A full class: twenty real clients of a real service on loopback, in a saved scene of 500 placed models. All of them
/// walk to and fro, and three talk. Nineteen run in this process, in real time and with no renderer; the twentieth runs in
/// a process of its own, with its window, and is weighed.
/// </summary>
internal sealed class ClassBenchmark : Benchmark
{
    private const int Models = 500;
    private const int InProcess = Protocol.MaxPlayers - 1;
    private const int Speakers = 3;
    private const double MeasuredSeconds = 20;
    private const int Visits = 30;
    private const int SettledVisits = 5;

    /// <summary>What a microphone hears at a time.</summary>
    private const double HumSeconds = 0.02;

    /// <summary>The argument that makes the program the twentieth client.</summary>
    public const string WindowArgument = "class-window";

    private readonly StandInMicrophones[] microphones =
    [
        .. Enumerable.Range(0, Speakers).Select(_ => new StandInMicrophones()),
    ];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Dictionary<Visitor, bool> walksForward = [];
    private long hummed;

    public override void Run()
    {
        using var service = new LessonService(Models);
        var counter = new CountingTransport(new UdpTransport());
        List<Visitor> room = [];
        try
        {
            for (var i = 0; i < InProcess; i++)
            {
                var user = i == 0 ? LessonService.Teacher : $"learner{i}";
                if (i > 0)
                    service.AddLearner(user);
                var visitor = new Visitor(service.Url, service.FolderOf(user), [.. room], Equip(i, counter));
                room.Add(visitor);
                visitor.Enter(Models, user);
            }
            for (var i = 0; i < Speakers; i++)
                Press(room[i], Key.V);
            // They speak from now on, in real time. Humming the minutes that the others took to join in one go would
            // get the speakers put out of the room for flooding it.
            hummed = (long)(clock.Elapsed.TotalSeconds / HumSeconds);

            service.AddLearner("learner19");
            Report("memory_mb", WeighWindowedClient(service, room));

            // The first listener, who hears the three speakers.
            var listener = room[Speakers];
            var (frames, bytesBefore) = (new List<double>(), counter.Received);
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed.TotalSeconds < MeasuredSeconds)
            {
                Frame(room);
                frames.Add(listener.LastFrame);
            }
            // Figures of a room that somebody has left describe a smaller class.
            if (room.Find(each => !each.App.Network.InRoom) is { } gone)
                throw new InvalidOperationException(
                    $"Client {room.IndexOf(gone)} left the room while it was measured."
                );
            Report("p99_ms", Percentile(frames, 99));
            Report("down_kbit", (counter.Received - bytesBefore) * 8 / 1000.0 / watch.Elapsed.TotalSeconds);

            // Those who stay are kept few, so that the process's heap is the listener's to within what they hold still.
            room[(Speakers + 1)..].ForEach(each => each.Dispose());
            room.RemoveRange(Speakers + 1, room.Count - Speakers - 1);
            Report("leak_mb", Revisit(listener, room));
        }
        finally
        {
            room.ForEach(each => each.Dispose());
        }
    }

    /// <summary>The listener leaves and comes back, over and over: the heap's growth from the 5th to the last time.</summary>
    private double Revisit(Visitor listener, List<Visitor> room)
    {
        double settled = 0;
        for (var visit = 1; visit <= Visits; visit++)
        {
            listener.Leave();
            listener.Reenter(Models);
            if (visit == SettledVisits)
                settled = Heap();
        }
        return (Heap() - settled) / (1 << 20);
    }

    private static double Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Starts the twentieth client and keeps the room going until it says what it weighs.</summary>
    private double WeighWindowedClient(LessonService service, List<Visitor> room)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Tamlo.Benchmarks.dll");
        var start = new ProcessStartInfo(
            "dotnet",
            [program, WindowArgument, service.Url, service.FolderOf("learner19"), "learner19"]
        )
        {
            RedirectStandardOutput = true,
            Environment = { ["DBUS_SESSION_BUS_ADDRESS"] = "disabled:" },
        };
        using var client = Process.Start(start)!;
        var answer = client.StandardOutput.ReadLineAsync();
        for (var waited = Stopwatch.StartNew(); !answer.IsCompleted; )
        {
            if (waited.Elapsed.TotalSeconds > 300)
                throw new TimeoutException("The windowed client never settled in the room.");
            Frame(room);
        }
        var bytes = double.Parse(answer.Result ?? throw new InvalidOperationException("The windowed client failed."));
        client.Kill();
        client.WaitForExit();
        return bytes / (1 << 20);
    }

    /// <summary>In the process of its own: enters with its window, stays a while, and says its resident size.</summary>
    public static int RunWindowedClient(string[] arguments)
    {
        var (url, folder, user) = (arguments[1], arguments[2], arguments[3]);
        using var window = new Desktop.DesktopWindow();
        using var visitor = new Visitor(url, folder, [], window: window);
        visitor.Enter(Models, user);
        visitor.Pass(10);
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(self.WorkingSet64);
        visitor.Pass(60);
        return 0;
    }

    /// <summary>One frame of each, in real time: they walk to and fro, two seconds each way, and the speakers hum.</summary>
    private void Frame(List<Visitor> room)
    {
        var start = clock.Elapsed.TotalSeconds;
        for (var i = 0; i < room.Count; i++)
        {
            var forward = (start + i * 0.37) % 4 < 2;
            if (!walksForward.TryGetValue(room[i], out var was) || was != forward)
            {
                room[i].App.Input.Push(new KeyEvent(forward ? Key.S : Key.W, false));
                room[i].App.Input.Push(new KeyEvent(forward ? Key.W : Key.S, true));
                walksForward[room[i]] = forward;
            }
        }
        for (var due = (long)(start / HumSeconds); hummed < due; hummed++)
        for (var i = 0; i < Speakers; i++)
            microphones[i].Hum(180 + 60 * i);
        room.ForEach(each => each.Step());
        if (TimeSpan.FromSeconds(1 / 60.0) - (clock.Elapsed - TimeSpan.FromSeconds(start)) is { Ticks: > 0 } spare)
            Thread.Sleep(spare);
    }

    private Func<Platform, Platform> Equip(int index, CountingTransport counter) =>
        platform =>
            index < Speakers ? platform with { Microphones = microphones[index] }
            : index == Speakers ? platform with { RoomTransport = counter }
            : platform;

    private static void Press(Visitor visitor, Key key)
    {
        visitor.App.Input.Push(new KeyEvent(key, true));
        visitor.Step();
        visitor.App.Input.Push(new KeyEvent(key, false));
        visitor.Step();
    }

    /// <summary>Counts what reaches the client from the room service: the messages, without the transport's headers.</summary>
    private sealed class CountingTransport(IRoomTransport inner) : IRoomTransport
    {
        private long received;

        public long Received => Interlocked.Read(ref received);

        public IRoomLink Open(string host, int port, byte[] greeting, Action<ReadOnlyMemory<byte>> receive) =>
            inner.Open(
                host,
                port,
                greeting,
                bytes =>
                {
                    Interlocked.Add(ref received, bytes.Length);
                    receive(bytes);
                }
            );
    }
}
