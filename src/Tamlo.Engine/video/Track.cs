namespace Tamlo.Engine;

/// <summary>One of a decoder's streams, opened at the first need and read a piece at a time off the main thread.</summary>
internal abstract class Track(App app, Func<Stream> open) : IDisposable
{
    private readonly CancellationTokenSource closing = new();
    private Stream? stream;

    /// <summary>Whether its first piece has come, or never will.</summary>
    public bool IsReady { get; private set; }

    public bool HasEnded { get; private set; }
    public string? Failure { get; private set; }

    protected bool IsReading { get; private set; }

    public virtual void Dispose()
    {
        closing.Cancel();
        if (!IsReading)
            Close();
    }

    /// <summary>Fills a buffer some times over, so that all but the last filling are skipped.</summary>
    protected void Read(byte[] buffer, int times) => app.Watch(ReadAsync(buffer, times));

    /// <summary>On the main thread, after a read that brought something.</summary>
    protected abstract void OnRead(long bytes);

    private async Task ReadAsync(byte[] buffer, int times)
    {
        IsReading = true;
        try
        {
            var bytes = await app.InBackground(() => Fill(buffer, times));
            HasEnded = bytes < (long)buffer.Length * times;
            if (bytes > 0 && !closing.IsCancellationRequested)
                OnRead(bytes);
        }
        catch (Exception problem) when (problem is InvalidDataException or IOException)
        {
            (HasEnded, Failure) = (true, problem.Message);
        }
        finally
        {
            (IsReading, IsReady) = (false, true);
            if (closing.IsCancellationRequested || HasEnded)
                Close();
        }
    }

    private async Task<long> Fill(byte[] buffer, int times)
    {
        stream ??= open();
        long bytes = 0;
        for (var i = 0; i < times; i++)
            bytes += await stream.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, closing.Token);
        return bytes;
    }

    private void Close()
    {
        using var _ = app.Enter();
        if (stream is { } opened)
            app.Watch(app.InBackground(opened.Dispose));
        stream = null;
    }
}
