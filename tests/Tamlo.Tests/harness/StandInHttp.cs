namespace Tamlo.Tests;

/// <summary>Answers an app's HTTP requests in place of the network.</summary>
public sealed class StandInHttp(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer)
    : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    ) => answer(request, cancellation);
}
