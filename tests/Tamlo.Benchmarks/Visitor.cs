using System.Diagnostics;
using Tamlo.Client;

namespace Tamlo.Benchmarks;

/// <param name="Seconds">From joining the room to the lifted screen.</param>
/// <param name="Building">From joining the room to the last built object, where the fixed waits begin.</param>
internal sealed record Opening(double Seconds, double Building, double WorstFrame);

/// <summary>A real client, stepped in real time and with no renderer unless it is given a window.</summary>
/// <param name="others">Already in the room, and kept running.</param>
internal sealed class Visitor(
    string service,
    string folder,
    IReadOnlyList<Visitor> others,
    Func<Platform, Platform>? adjust = null,
    Desktop.DesktopWindow? window = null
) : IDisposable
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0);

    private readonly App app = Benchmark.NewApp(platform =>
    {
        platform = platform with
        {
            DataFolder = folder,
            ServiceAddress = service,
            Device = device.PC,
            ShippedContent = Path.Combine(AppContext.BaseDirectory, "start"),
            Window = window ?? platform.Window,
        };
        return adjust?.Invoke(platform) ?? platform;
    });

    private long lastFrame = Stopwatch.GetTimestamp();
    private double worstFrame;

    public App App => app;

    /// <summary>The milliseconds that its last frame took.</summary>
    public double LastFrame { get; private set; }

    public Opening Enter(int models, string user = LessonService.Teacher)
    {
        using var _ = app.Enter();
        SignIn(user);
        return Reenter(models);
    }

    /// <summary>From the home scene into the room again.</summary>
    public Opening Reenter(int models)
    {
        using var _ = app.Enter();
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

    /// <returns>The seconds from the start of a save to its report of success.</returns>
    public double Save()
    {
        using var _ = app.Enter();
        var (tools, watch) = (ToolsGenerator.Instance!, Stopwatch.StartNew());
        string? failure = null;
        tools.Run(tools.SaveSceneObjectsBatched(null, watch.Stop, error => failure = error));
        Until(() => !tools.isSaving);
        return failure is null ? watch.Elapsed.TotalSeconds : throw new InvalidOperationException(failure);
    }

    /// <returns>The longest frame, in milliseconds, from the one that does something until a condition holds.</returns>
    public double WorstFrameOf(Action act, Func<bool> isOver)
    {
        using var _ = app.Enter();
        var start = Stopwatch.GetTimestamp();
        act();
        Step();
        worstFrame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Until(isOver);
        return worstFrame;
    }

    public void Dispose() => app.Dispose();

    /// <summary>Leaves the room by the one road home, and waits for the home scene.</summary>
    public void Leave()
    {
        using var _ = app.Enter();
        VirtualWorldManager.Instance!.LeaveRoomAndLoadHomeScene();
        UntilShown(SceneKeys.Home);
    }

    /// <summary>Steps it and the others, in real time, for so long.</summary>
    public void Pass(double seconds)
    {
        var watch = Stopwatch.StartNew();
        Until(() => watch.Elapsed.TotalSeconds > seconds);
    }

    private void SignIn(string user)
    {
        app.Settings.Set(UpdatesManager.TermsSetting, 1);
        app.Settings.Set(UpdatesManager.DownloadSetting, 1);
        app.Watch(app.Bundles.LoadScene("StartScene"));
        UntilShown("LoginScene");
        var login = app.Scenes.All<LoginManager>().First();
        (login.login_username.Text, login.login_password.Text) = (user, LessonService.Password);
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
            foreach (var other in others)
                other.Step();
            if (Frame - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } spare)
                Thread.Sleep(spare);
        }
    }

    public void Step()
    {
        window?.Deliver(app);
        var start = Stopwatch.GetTimestamp();
        app.Step((float)Stopwatch.GetElapsedTime(lastFrame, start).TotalSeconds);
        (lastFrame, LastFrame) = (start, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        worstFrame = Math.Max(worstFrame, LastFrame);
        window?.Show(app);
    }
}
