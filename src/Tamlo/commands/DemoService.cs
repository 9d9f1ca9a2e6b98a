using System.Net;
using System.Net.Sockets;
using Tamlo.Engine;
using Tamlo.Server;

namespace Tamlo;

/// <summary>The services on loopback. They start in the background while the window opens and loads its first scene.</summary>
internal sealed class DemoService : IDisposable
{
    /// <summary>A remembered password belongs to one address, so the demo keeps to one port when it can.</summary>
    private const int UsualPort = 5079;

    private readonly Task<TamloServer> starting;

    public DemoService(ServerOptions options)
    {
        Url = $"http://127.0.0.1:{IfFree(UsualPort) ?? IfFree(0)}";
        starting = Task.Run(() => new TamloServer(options with { Urls = Url }));
    }

    public string Url { get; }

    /// <summary>An app whose requests wait for the services, and which quits if they fail to start.</summary>
    public App MakeClient(Platform platform)
    {
        var app = new App(platform with { MakeHttpHandler = () => new Gate(starting, platform.MakeHttpHandler()) });
        starting.ContinueWith(_ => app.Quit(), TaskContinuationOptions.OnlyOnFaulted);
        return app;
    }

    /// <summary>Throws what kept the services from starting, if anything did.</summary>
    public void Dispose() => starting.GetAwaiter().GetResult().Dispose();

    private static int? IfFree(int port)
    {
        using var probe = new TcpListener(IPAddress.Loopback, port);
        try
        {
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        catch (SocketException)
        {
            return null;
        }
    }

    private sealed class Gate(Task opened, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        )
        {
            await opened.WaitAsync(cancellation).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return await base.SendAsync(request, cancellation);
        }
    }
}
