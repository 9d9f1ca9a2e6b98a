namespace Tamlo.Engine;

// What a component has under way, and what it holds: all of it ends with the component.
public abstract partial class Component
{
    private List<Routine>? routines;
    private List<IDisposable>? owned;
    private CancellationTokenSource? lifetime;

    /// <summary>Cancelled when it is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new(canceled: true) : (lifetime ??= new()).Token;

    /// <summary>Starts a routine, and runs it at once up to its first wait.</summary>
    public Routine Run(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed)
        {
            routine.Stop();
            return routine;
        }

        using var _ = App.Enter();
        (routines ??= []).Add(routine);
        App.Timeline.Add(routine);
        routine.Resume(Clock);
        return routine;
    }

    /// <summary>Starts asynchronous work that nobody awaits. Its failure is a fault; its cancellation is not.</summary>
    public void Run(Func<Task> work)
    {
        using var _ = App.Enter();
        App.Watch(work());
    }

    public Routine After(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>Has an asset, or anything else disposable, released when this component is destroyed.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        if (IsDestroyed)
            resource.Dispose();
        else
            (owned ??= []).Add(resource);
        return resource;
    }

    /// <summary>A delay on the app's clock that is cancelled if this component is destroyed first.</summary>
    protected Task Delay(float seconds) => App.Delay(seconds, Lifetime);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    private void EndWork()
    {
        StopRoutines();
        lifetime?.Cancel();
        owned?.ForEach(resource => resource.Dispose());
        owned = null;
    }
}
