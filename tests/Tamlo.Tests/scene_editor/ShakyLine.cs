using System.Collections.Concurrent;
using System.Net;

namespace Tamlo.Tests;

public enum Fate
{
    Arrives,
    Refused,
    Fails,

    /// <summary>The service carries it out, and its answer never comes.</summary>
    TimesOut,
}

/// <summary>A way to the web service on which the requests of a save meet the fates that a test deals them.</summary>
public sealed class ShakyLine() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private volatile bool isSilent;

    /// <summary>For the next requests, in order. Those after them arrive.</summary>
    public ConcurrentQueue<Fate> Fates { get; } = [];

    public Platform Between(Platform platform) => platform with { MakeHttpHandler = () => this };

    /// <summary>Runs a save to its end, skipping the time that it waits for answers that do not come.</summary>
    /// <returns>Why it failed, or null.</returns>
    public string? Save(Attendee saver, IEnumerable<Fate> fates, Action<float>? onProgress = null)
    {
        foreach (var fate in fates)
            Fates.Enqueue(fate);
        string? failure = "It never ended.";
        var tools = saver.Toolbox;
        tools.Run(tools.SaveSceneObjectsBatched(onProgress, () => failure = null, error => failure = error));
        while (tools.isSaving)
            if (saver.App.Settle(TimeSpan.FromMilliseconds(10)))
                saver.Step();
            else if (isSilent)
            {
                isSilent = false;
                saver.App.Step(21);
            }
        Fates.Clear();
        return failure;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken stop)
    {
        var path = request.RequestUri!.AbsolutePath;
        var fate =
            (path.Contains("/save") || path.Contains("/delete")) && Fates.TryDequeue(out var next)
                ? next
                : Fate.Arrives;
        if (fate is Fate.Refused)
            return new() { Content = new StringContent("""{"success":false,"error":"No."}""") };
        if (fate is Fate.Fails)
            return new(HttpStatusCode.BadGateway);

        var reply = await base.SendAsync(request, stop);
        if (fate is Fate.TimesOut)
        {
            isSilent = true;
            await new TaskCompletionSource().Task.WaitAsync(stop);
        }
        return reply;
    }
}
