namespace Tamlo.Engine;

/// <summary>
/// One running client. It holds all state and reads no clock of its own, so a process can run many side by side and a
/// test decides how fast their time passes.
/// </summary>
public sealed partial class App : IDisposable
{
    public App(Platform platform)
    {
        Platform = platform;
        mainThread = new(this);
        Clock = new(platform.StartedAt);
        Random = new(platform.RandomSeed);
        Log = new(platform.WriteLog);
        Settings = new(Path.Combine(platform.DataFolder, "settings.json"), Log);
        Secrets = new(this);
        Links = new(platform);
        Schedule = new(this);
        Scenes = new(this);
        Sound = new(this);
        Physics = new(Clock, Log);
        Ui = new(this);
        Http = new(this);
        Bundles = new(this);
        Network = new(this);
    }

    public Platform Platform { get; }
    public IWindow Window => Platform.Window;
    public Clock Clock { get; }
    public Random Random { get; }
    public Log Log { get; }
    public SavedSettings Settings { get; }
    public Secrets Secrets { get; }
    public Links Links { get; }
    public SceneSet Scenes { get; }
    public Physics Physics { get; }
    public Http Http { get; }
    public Bundles Bundles { get; }
    public RoomClient Network { get; }
    public InputHub Input { get; } = new();
    public Stage Stage { get; } = new();
    public UiSystem Ui { get; }
    public Hints Hints { get; } = new();

    /// <summary>What works the user's hands: of those that are running, the last to have been enabled.</summary>
    public HandDriver? Hands => HandDrivers is [.., var last] ? last : null;

    /// <summary>Set by <see cref="Quit"/>; whoever steps the app stops when it sees it.</summary>
    public bool WantsToQuit { get; private set; }

    internal Schedule Schedule { get; }
    internal Timeline Timeline { get; } = new();
    internal Soundscape Sound { get; }
    internal List<Animator> Animators { get; } = [];
    internal List<HandDriver> HandDrivers { get; } = [];
    internal Dictionary<Type, object> Slots { get; } = [];

    public void Quit() => WantsToQuit = true;

    /// <summary>Runs one frame, the given time after the last.</summary>
    public void Step(float seconds)
    {
        using var _ = Enter();
        Clock.Advance(seconds);
        Input.Dispatch();
        mainThread.RunPosted();
        Network.Receive();
        Schedule.StartNewcomers();
        while (Clock.TakePhysicsStep())
        {
            Physics.CatchUp();
            Schedule.Run(Phase.PhysicsStep);
            Physics.Step();
        }
        Physics.Interpolate();
        Schedule.Run(Phase.Frame);
        Timeline.Advance(this);
        Animator.AdvanceAll(Animators);
        Schedule.Run(Phase.LateFrame);
        Schedule.DestroyDoomed();
        Ui.Step();
        Network.Transmit();
        Sound.Advance();
    }

    public void Dispose()
    {
        using var _ = Enter();
        Scenes.UnloadAll();
        Network.HangUp();
        Physics.Close();
        closing.Cancel();
        Http.Dispose();
    }
}
