/*
 * Completes its task when the timeline finds the due time reached, or cancels it if cancellation
 * was requested first.
 */
namespace Tamlo.Engine;

/// <summary>The task behind <see cref="App.Delay"/>.</summary>
internal sealed class Alarm(Clock clock, float seconds, CancellationToken cancellation) : TaskCompletionSource, ITimed
{
    private readonly double due = clock.Time + seconds;
    /// <summary>
    /// Makes even a zero delay wait for a later frame.
    /// </summary>
    private readonly long setInFrame = clock.Frame;

    public bool Advance(Clock clock)
    {
        if (cancellation.IsCancellationRequested)
            SetCanceled(cancellation);
        else if (clock.Frame > setInFrame && clock.HasReached(due))
            SetResult();
        return !Task.IsCompleted;
    }
}
