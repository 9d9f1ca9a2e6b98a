using System.Runtime.CompilerServices;

namespace Tamlo.Tests;

/// <summary>
/// One real app on a clock that the test steps, with a stand-in window and a data folder of its own. An exception in
/// any of its components fails the test.
/// </summary>
public partial class Rig : IDisposable
{
    public const float FrameTime = Clock.PhysicsStep;

    /// <summary>Real time, and generous: it only matters when something has hung.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan HeldSlice = TimeSpan.FromMilliseconds(2);

    private readonly TempFolder folder = new();
    private readonly List<string> faults = [];

    public Rig(Func<Platform, Platform>? adjust = null)
    {
        var platform = new Platform
        {
            Window = Window,
            Microphones = Microphones,
            DataFolder = folder.Path,
            StartedAt = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero),
            RandomSeed = 1,
            IsDebugBuild = true,
            WriteLog = (level, line) => (level == LogLevel.Fault ? faults : Logged).Add(line),
        };
        App = new(adjust?.Invoke(platform) ?? platform);
    }

    public App App { get; }
    public StandInWindow Window { get; } = new();
    public StandInMicrophones Microphones { get; } = new();
    public List<string> Logged { get; } = [];

    /// <summary>How long each of its frames lasts: <see cref="FrameTime"/>, unless a test plays a slower or quicker machine.</summary>
    public float FrameLength { get; set; } = FrameTime;

    /// <summary>Holds requests unanswered on purpose. While it holds some, a frame waits for no background work.</summary>
    public HungService? HeldBy { get; set; }

    /// <summary>Makes a frame pass for this app's whole world. By default that is the app alone.</summary>
    public Action? StepWorld { get; set; }

    public SceneObject Add(SceneObject root) => Do(() => App.Scenes.Active.Add(root));

    /// <summary>Adds a component on an object of its own.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Add(Node(typeof(T).Name, component));
        return component;
    }

    /// <summary>Runs code as the app's own, which reading an <c>Instance</c> or starting a task needs.</summary>
    public T Do<T>(Func<T> code)
    {
        using var _ = App.Enter();
        var result = code();
        FailOnFaults();
        return result;
    }

    public void Do(Action code) =>
        Do(() =>
        {
            code();
            return true;
        });

    /// <summary>Starts a task and steps until it has ended. Throws what it threw.</summary>
    public T Await<T>(Func<Task<T>> start) => Finished(Do(start)).Outcome();

    public void Await(Func<Task> start) => Finished(Do(start)).GetAwaiter().GetResult();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            (StepWorld ?? StepAlone)();
    }

    public void Pass(float seconds) => Step((int)MathF.Round(seconds / FrameLength));

    /// <summary>Steps until something holds, and fails if that takes more than some seconds of the app's time.</summary>
    public void Until(
        Func<bool> condition,
        float within = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var end = App.Clock.Time + within; !Do(condition); Step())
            if (App.Clock.Time > end)
                Assert.Fail($"Not within {within} s: {what}\nThe log ends:\n{string.Join('\n', Logged.TakeLast(15))}");
    }

    /// <summary>One frame of this app, after waiting for its background work, so that I/O takes none of its time.</summary>
    public void StepAlone()
    {
        if (HeldBy is null)
            Assert.True(App.Settle(Patience), "Background work has hung.");
        else
            // The work that it holds will not settle, and can only be told from the rest by its count.
            for (var slices = Patience / HeldSlice; !App.Settle(HeldSlice) && HeldBy.Held == 0; slices--)
                Assert.True(slices > 0, "Background work has hung.");
        App.Step(FrameLength);
        FailOnFaults();
    }

    /// <summary>The faults so far, for a test that expects some. They no longer fail it.</summary>
    public string[] TakeFaults()
    {
        var taken = faults.ToArray();
        faults.Clear();
        return taken;
    }

    public virtual void Dispose()
    {
        App.Dispose();
        App.Settle(Patience);
        folder.Dispose();
        FailOnFaults();
    }

    private T Finished<T>(T task)
        where T : Task
    {
        Until(() => task.IsCompleted, within: 600);
        return task;
    }

    private void FailOnFaults()
    {
        if (faults.Count > 0)
            Assert.Fail(string.Join("\n\n", TakeFaults()));
    }
}
