using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;

namespace Tamlo.Server;

/// <summary>Sees to it that whatever goes wrong with a request is answered with an <c>error</c> text.</summary>
internal static class ErrorReplies
{
    public static async Task Guard(HttpContext http, RequestDelegate next)
    {
        try
        {
            CheckPath(http);
            http.Response.Headers.XContentTypeOptions = "nosniff";
            await next(http);
            if (http.Response is { HasStarted: false, StatusCode: >= 400 and var status })
                await Reply(http, status, ReasonPhrases.GetReasonPhrase(status) + ".");
        }
        catch (Refusal refusal)
        {
            await Reply(http, (int)refusal.Status, refusal.Message);
        }
        catch (Exception fault) when (!http.RequestAborted.IsCancellationRequested && !http.Response.HasStarted)
        {
            // The route's pattern, never the path: that may hold a token.
            await Console.Error.WriteLineAsync($"{http.GetEndpoint()?.DisplayName} failed: {fault}");
            await Reply(http, StatusCodes.Status500InternalServerError, "The service failed. Its log says why.");
        }
        if (http.Response.StatusCode >= 400 && !http.RequestAborted.IsCancellationRequested)
        {
            await http.Response.CompleteAsync();
            await BodyLimit.DiscardRest(http);
        }
    }

    private static void CheckPath(HttpContext http)
    {
        // Kestrel has already folded the dots out of Request.Path.
        var asSent = http.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget.Split('?')[0];
        if (Uri.UnescapeDataString(asSent).Split('/', '\\').Contains(".."))
            throw new Refusal("A path may not contain '..'.");

        // Clients join the file host's root, which ends in a slash, to paths that begin with one.
        http.Request.Path = new PathString(http.Request.Path.Value?.Replace("//", "/"));
    }

    private static Task Reply(HttpContext http, int status, string error)
    {
        http.Response.StatusCode = status;
        http.Response.ContentLength = null;
        return http.Response.WriteAsJsonAsync(new { success = false, error });
    }
}
