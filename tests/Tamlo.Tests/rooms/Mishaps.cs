using System.Net;

namespace Tamlo.Tests;

/// <summary>Stands between a client and the web service: counts its requests, and answers some of them itself.</summary>
public sealed class Mishaps
{
    private readonly List<string> paths = [];
    private (string Part, HttpStatusCode Status, string Body)? answer;

    public Platform Between(Platform platform) => platform with { MakeHttpHandler = () => new Detour(Meet) };

    /// <summary>For every later request whose path contains something.</summary>
    public void Answer(string part, HttpStatusCode status, string body = "") => answer = (part, status, body);

    public void End() => answer = null;

    public int Count(string part)
    {
        lock (paths)
            return paths.Count(path => path.Contains(part));
    }

    private HttpResponseMessage? Meet(HttpRequestMessage request)
    {
        var path = request.RequestUri!.AbsolutePath;
        lock (paths)
            paths.Add(path);
        return answer is var (part, status, body) && path.Contains(part)
            ? new(status) { Content = new StringContent(body) }
            : null;
    }
}
