namespace Tamlo.Engine;

internal interface ITimed
{
    /// <returns>False once it has ended.</returns>
    bool Advance(Clock clock);
}

/// <summary>The running routines, tweens and delays, advanced once a frame in the order they began.</summary>
internal sealed class Timeline
{
    private readonly List<ITimed> running = [];

    public void Add(ITimed timed) => running.Add(timed);

    public void Advance(App app)
    {
        var (count, kept) = (running.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var timed = running[i];
            try
            {
                if (timed.Advance(app.Clock))
                    running[kept++] = timed;
            }
            catch (Exception exception)
            {
                app.Log.Fault(exception);
            }
        }
        running.RemoveRange(kept, count - kept);
    }
}
