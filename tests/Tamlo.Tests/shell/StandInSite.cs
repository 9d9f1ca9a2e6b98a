using System.Collections.Concurrent;
using System.Net;

namespace Tamlo.Tests;

/// <summary>A web host that answers as a test says, and one device whose apps talk to it.</summary>
internal sealed class StandInSite : IDisposable
{
    private readonly TempFolder device = new();

    public string Address { get; set; } = "http://school.test";
    public string DataFolder => device.Path;
    public ConcurrentQueue<HttpRequestMessage> Requests { get; } = [];

    /// <summary>By default a file holds its own path, and one with "missing" in it is not found.</summary>
    public Func<string, HttpResponseMessage> Answer { get; set; } =
        path => Reply(path.Contains("missing") ? 404 : 200, path);

    public string[] Fetched =>
        [.. Requests.Where(each => each.Method == HttpMethod.Get).Select(each => each.RequestUri!.AbsolutePath)];

    /// <summary>Status 0 is a host that cannot be reached.</summary>
    public static HttpResponseMessage Reply(int status, string body) =>
        status == 0
            ? throw new HttpRequestException(HttpRequestError.ConnectionError)
            : new((HttpStatusCode)status) { Content = new StringContent(body) };

    public Rig Start() =>
        new Rig(platform =>
            platform with
            {
                ServiceAddress = Address,
                DataFolder = DataFolder,
                MakeHttpHandler = () =>
                    new StandInHttp(
                        (request, _) =>
                        {
                            Requests.Enqueue(request);
                            return Task.FromResult(Answer(request.RequestUri!.PathAndQuery));
                        }
                    ),
            }
        ).WithServices();

    public void Dispose() => device.Dispose();
}
