namespace Tamlo.Engine;

public sealed partial class App
{
    private readonly MainThread mainThread;
    private readonly CancellationTokenSource closing = new();

    /// <summary>The app whose code this thread is running.</summary>
    public static App Current =>
        CurrentOrNull ?? throw new InvalidOperationException("No app is running here. See App.Enter.");

    internal static App? CurrentOrNull => (SynchronizationContext.Current as MainThread)?.App;

    /// <summary>Cancelled when the app is disposed.</summary>
    public CancellationToken Closing => closing.Token;

    /// <summary>Whether background work is out, or waits for the next frame to go on.</summary>
    public bool IsBusy => mainThread.IsBusy;

    /// <summary>Makes this the current app until the scope ends. What is awaited inside resumes in its frames.</summary>
    public Scope Enter() => new(mainThread);

    /// <summary>Has the main thread run an action in its next frame. Safe from any thread.</summary>
    public void Post(Action action) => mainThread.Post(static action => ((Action)action!)(), action);

    /// <summary>Does work off the main thread. A test's clock stands still until it is done.</summary>
    public Task<T> InBackground<T>(Func<Task<T>> work)
    {
        RequireCurrent();
        return mainThread.Offload(work);
    }

    public Task<T> InBackground<T>(Func<T> work) => InBackground(() => Task.FromResult(work()));

    public Task InBackground(Func<Task> work) =>
        InBackground(async () =>
        {
            await work();
            return true;
        });

    public Task InBackground(Action work) =>
        InBackground(() =>
        {
            work();
            return true;
        });

    /// <summary>Completes after some seconds of the app's clock; with none, in the next frame.</summary>
    public Task Delay(float seconds, CancellationToken cancellation = default)
    {
        RequireCurrent();
        var delay = new Alarm(Clock, seconds, cancellation);
        Timeline.Add(delay);
        return delay.Task;
    }

    /// <summary>Lets a task run unattended. Its failure is a fault; its cancellation is not.</summary>
    public async void Watch(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }

    /// <summary>
    /// Runs what background work hands back, without time passing, until none is left. For tests and tools.
    /// </summary>
    /// <returns>False if some work was still under way when the real time ran out.</returns>
    public bool Settle(TimeSpan patience)
    {
        using var _ = Enter();
        return mainThread.Settle(patience);
    }

    private void RequireCurrent()
    {
        if (CurrentOrNull != this)
            throw new InvalidOperationException("This must be called from the app's own code. See App.Enter.");
    }

    public readonly struct Scope : IDisposable
    {
        private readonly SynchronizationContext? outer = SynchronizationContext.Current;

        internal Scope(MainThread inner) => SynchronizationContext.SetSynchronizationContext(inner);

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }
}
