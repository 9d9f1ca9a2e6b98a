using System.Diagnostics.CodeAnalysis;

namespace Tamlo.Engine;

/// <summary>The app's HTTP client.</summary>
public sealed class Http(App app) : IDisposable
{
    private readonly HttpClient client = new(app.Platform.MakeHttpHandler()) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Whether a text is a whole http or https address.</summary>
    public static bool IsAddress([NotNullWhen(true)] string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>Starts a request. In a routine: <c>yield return transfer.Reply;</c></summary>
    public Transfer Send(WebCall call) => new(app, client, call);

    public void Dispose() => client.Dispose();
}
