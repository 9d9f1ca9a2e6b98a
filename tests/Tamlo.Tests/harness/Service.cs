using Tamlo.Server;

namespace Tamlo.Tests;

/// <summary>The real server with the demo content, on a free loopback port and a data folder of its own.</summary>
public sealed class Service : IDisposable
{
    public const string Password = Demo.DefaultPassword;

    private readonly TempFolder data = new();
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private bool isDead;

    public Service(Func<ServerOptions, ServerOptions>? configure = null)
    {
        Options = new(data.Path)
        {
            Demo = true,
            PasswordIterations = 1,
            RoomsOnUdp = false,
        };
        Start(configure);
    }

    public ServerOptions Options { get; private set; }
    public TamloServer Server { get; private set; } = null!;
    public string Url => Server.Url;

    /// <summary>A plain HTTP client with no token.</summary>
    public WebUser Stranger => new(http, () => Url);

    public WebUser LogIn(string name, string password = Password) => Stranger.LogIn(name, password);

    /// <summary>Starts again on the same data folder, and on another port.</summary>
    public void Restart(Func<ServerOptions, ServerOptions>? configure = null)
    {
        Server.Dispose();
        Start(configure);
    }

    /// <summary>Its process dies. Whatever it answered is in its data folder.</summary>
    public void Kill()
    {
        Server.Dispose();
        isDead = true;
    }

    /// <summary>Starts again after <see cref="Kill"/>, on the same address and data folder.</summary>
    public void Revive()
    {
        Start(options => options with { Urls = Url });
        isDead = false;
    }

    public void Dispose()
    {
        http.Dispose();
        if (!isDead)
            Server.Dispose();
        data.Dispose();
    }

    private void Start(Func<ServerOptions, ServerOptions>? configure)
    {
        Options = configure?.Invoke(Options) ?? Options;
        Server = new TamloServer(Options);
    }
}
