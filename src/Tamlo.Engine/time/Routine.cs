namespace Tamlo.Engine;

/// <summary>
/// An iterator that runs across frames. It belongs to a component, goes on while that is disabled or inactive, and ends
/// when it is destroyed. However it ends, its <c>finally</c> blocks run.
/// </summary>
public sealed class Routine : ITimed
{
    private readonly Component owner;
    private readonly Stack<IEnumerator<Wait>> nested = new();
    private Func<bool>? condition;
    private double due;
    private long yieldedInFrame;
    private bool isExecuting;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        nested.Push(steps.GetEnumerator());
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        owner.Forget(this);
        // An iterator cannot be disposed from inside itself; Resume does it on the way out.
        while (!isExecuting && nested.TryPop(out var steps))
        {
            try
            {
                steps.Dispose();
            }
            catch (Exception exception)
            {
                owner.App.Log.Fault(exception, owner);
            }
        }
    }

    bool ITimed.Advance(Clock clock)
    {
        if (IsRunning && clock.Frame > yieldedInFrame && clock.HasReached(due))
            Resume(clock);
        return IsRunning;
    }

    internal void Resume(Clock clock)
    {
        isExecuting = true;
        try
        {
            if (condition?.Invoke() != false)
                RunToNextWait(clock);
        }
        catch (Exception exception)
        {
            IsRunning = false;
            owner.App.Log.Fault(exception, owner);
        }
        isExecuting = false;
        if (!IsRunning || nested.Count == 0)
            Stop();
    }

    private void RunToNextWait(Clock clock)
    {
        while (IsRunning && nested.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                nested.Pop().Dispose();
            else if (steps.Current.Subject is IEnumerable<Wait> inner)
                nested.Push(inner.GetEnumerator());
            else
            {
                condition = steps.Current.Subject as Func<bool>;
                due = clock.Time + steps.Current.Duration;
                yieldedInFrame = clock.Frame;
                return;
            }
        }
    }
}
