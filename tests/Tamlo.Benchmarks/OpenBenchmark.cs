using System.Diagnostics;
using System.Text.Json;
using Tamlo.Art;
using Tamlo.Client;
using Tamlo.Server;

namespace Tamlo.Benchmarks;

/// <summary>
/// A saved scene of placed models opens, in real time and with no renderer: for its master, and then for a late joiner.
/// Both are real clients of a real service on loopback, with the files in their caches. Each figure is the worse of the two.
/// </summary>
internal sealed class OpenBenchmark : Benchmark
{
    private const int Models = 200;
    private const int Files = 40;
    private const string Teacher = "teacher";
    private const string Password = "a benchmark's password";

    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0);

    public override void Run()
    {
        var usual = Open(Models);
        var fourfold = Open(4 * Models);
        Report("seconds", usual.Max(each => each.Seconds));
        Report("worst_frame_ms", usual.Max(each => each.WorstFrame));
        Report("building_seconds", usual.Max(each => each.Building));
        Report("fourfold_building_seconds", fourfold.Max(each => each.Building));
        Report("growth", usual.Zip(fourfold, (few, many) => many.Building / few.Building).Max());
    }

    private static Opening[] Open(int models)
    {
        var folder = Directory.CreateTempSubdirectory("tamlo-open").FullName;
        var options = new ServerOptions(Path.Combine(folder, "service")) { PasswordIterations = 1 };
        using (var administration = new Administration(options))
        {
            administration.AddUser(Teacher, Password, isAdministrator: true);
            administration.Import(WriteLesson(Path.Combine(folder, "lessons"), models), Teacher);
        }

        try
        {
            using var server = new TamloServer(options);
            using var master = new Visitor(server.Url, Path.Combine(folder, "master"), host: null);
            var first = master.Enter(models);
            using var latecomer = new Visitor(server.Url, Path.Combine(folder, "latecomer"), master);
            return [first, latecomer.Enter(models)];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string WriteLesson(string folder, int models)
    {
        var scene = Directory.CreateDirectory(Path.Combine(folder, "Work", "Scene")).FullName;
        for (var file = 0; file < Files; file++)
        {
            var prop = file % 2 == 0 ? Props.Chair(Palette.Bright(file)) : Props.Globe(0.2f + file / 400f);
            File.WriteAllBytes(
                Path.Combine(scene, $"{file}.glb"),
                Glb.Write($"{file}", prop.Shape.Scale(0.4f, 0.4f, 0.4f))
            );
        }
        var documents = Enumerable
            .Range(0, models)
            .Select(i => new
            {
                randomNumber = $"{10_000_000 + i}",
                Fichier = $"{i % Files}.glb",
                Position = new[] { i % 20 * 0.5f - 5, 1.2f + i / 200 * 0.6f, i / 20 % 10 * 0.5f + 1.5f },
                gravity = false,
            });
        File.WriteAllText(Path.Combine(scene, "scene.json"), JsonSerializer.Serialize(new { Documents = documents }));
        return folder;
    }

    /// <param name="Seconds">From joining the room to the lifted screen.</param>
    /// <param name="Building">From joining the room to the last built object, where the fixed waits begin.</param>
    private sealed record Opening(double Seconds, double Building, double WorstFrame);

    /// <param name="host">Already in the room, and kept running.</param>
    private sealed class Visitor(string service, string folder, Visitor? host) : IDisposable
    {
        private readonly App app = NewApp(platform =>
            platform with
            {
                DataFolder = folder,
                ServiceAddress = service,
                Device = device.PC,
                ShippedContent = Path.Combine(AppContext.BaseDirectory, "start"),
            }
        );

        private long lastFrame = Stopwatch.GetTimestamp();
        private double worstFrame;

        public Opening Enter(int models)
        {
            using var _ = app.Enter();
            SignIn();
            PassWaitingRoom();
            Until(() => app.Network.Room?.Properties.Get<string>(RoomManager.SceneNameKey) == SceneKeys.General);

            var watch = Stopwatch.StartNew();
            worstFrame = 0;
            Until(() => SceneMaker.Instance is { finishedLoading: true });
            var building = watch.Elapsed.TotalSeconds;
            Until(() => !LoadingBlackScreen.Instance!.isLoading);
            return SceneMaker.Instance!.my3DModels.Count == models
                ? new(watch.Elapsed.TotalSeconds, building, worstFrame)
                : throw new InvalidOperationException("Some models were not built.");
        }

        public void Dispose() => app.Dispose();

        private void SignIn()
        {
            app.Settings.Set(UpdatesManager.TermsSetting, 1);
            app.Settings.Set(UpdatesManager.DownloadSetting, 1);
            app.Watch(app.Bundles.LoadScene("StartScene"));
            UntilShown("LoginScene");
            var login = app.Scenes.All<LoginManager>().First();
            (login.login_username.Text, login.login_password.Text) = (Teacher, Password);
            login.OnClickLogin();
            UntilShown(SceneKeys.Home);
        }

        /// <summary>It fetches the files. Its countdown is then cut short.</summary>
        private void PassWaitingRoom()
        {
            (TPSaver.Instance.sceneID, TPSaver.Instance.tpId) = (1, 1);
            (SceneData.instance.RoomToJoinName, SceneData.instance.SceneToLoadName) = ("Scene", SceneKeys.General);
            RoomManager.Instance!.OnEnterButtonClicked("Scene_loading", SceneKeys.Waiting);
            Until(() =>
                LoadingManager.Instance is { isLoading: false } && LoadingTimer.Instance is { storedDuration: > 0 }
            );
            app.Network.SetRoomProperties(
                new() { [LoadingTimer.StartKey] = app.Network.ServerTime - 1000, [LoadingTimer.DurationKey] = 1 }
            );
        }

        private void UntilShown(string scene) =>
            Until(() => app.Scenes.Active.Name == scene && !LoadingBlackScreen.Instance!.isLoading);

        private void Until(Func<bool> condition)
        {
            for (var waited = Stopwatch.StartNew(); !condition(); )
            {
                if (waited.Elapsed.TotalSeconds > 120)
                    throw new TimeoutException($"The client is stuck in {app.Scenes.Active.Name}.");
                var start = Stopwatch.GetTimestamp();
                Step();
                host?.Step();
                if (Frame - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } spare)
                    Thread.Sleep(spare);
            }
        }

        private void Step()
        {
            var start = Stopwatch.GetTimestamp();
            app.Step((float)Stopwatch.GetElapsedTime(lastFrame, start).TotalSeconds);
            (lastFrame, worstFrame) = (start, Math.Max(worstFrame, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        }
    }
}
