namespace Tamlo.Tests;

/// <summary>Answers some of an app's HTTP requests itself. Those it gives no answer to go to the real service.</summary>
public sealed class Detour(Func<HttpRequestMessage, HttpResponseMessage?> answer)
    : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    ) => answer(request) ?? await base.SendAsync(request, cancellation);
}
