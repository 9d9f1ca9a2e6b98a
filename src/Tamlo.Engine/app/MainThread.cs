using System.Collections.Concurrent;

namespace Tamlo.Engine;

/// <summary>Brings awaited tasks back into their app's frames, and knows how much work is out.</summary>
internal sealed class MainThread(App app) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly AutoResetEvent arrived = new(false);
    private int offloaded;

    public App App => app;
    public bool IsBusy => offloaded > 0 || !posted.IsEmpty;

    public override SynchronizationContext CreateCopy() => this;

    public override void Post(SendOrPostCallback callback, object? state)
    {
        posted.Enqueue((callback, state));
        arrived.Set();
    }

    public async Task<T> Offload<T>(Func<Task<T>> work)
    {
        offloaded++;
        try
        {
#pragma warning disable RS0030 // The one way onto the thread pool.
            return await Task.Run(work);
#pragma warning restore RS0030
        }
        finally
        {
            offloaded--;
        }
    }

    /// <summary>Runs what was posted before now, so that work which posts itself again cannot hold up the frame.</summary>
    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var item); left--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (OperationCanceledException) { }
            catch (Exception exception)
            {
                app.Log.Fault(exception);
            }
        }
    }

    public bool Settle(TimeSpan patience)
    {
        while (IsBusy)
        {
            if (posted.IsEmpty && !arrived.WaitOne(patience))
                return false;
            RunPosted();
        }
        return true;
    }
}
