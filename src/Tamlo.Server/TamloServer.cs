using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;

namespace Tamlo.Server;

/// <summary>The services of one data folder, running inside this process from construction to disposal.</summary>
public sealed class TamloServer : IDisposable
{
    /// <summary>Two of the largest saves, or thousands of ordinary requests, read at once.</summary>
    private static readonly long FormBytesAtOnce = 2 * BodyLimit.Scene.Bytes;

    private readonly ServerOptions options;
    private readonly Database database;
    private readonly PasswordGate gate;
    private readonly RoomTickets tickets;
    private readonly AvatarFiles avatars = new();
    private readonly LanguageModel? languageModel;
    private readonly WebApplication web;
    private readonly UdpRoomHost? rooms;

    /// <exception cref="Refusal">The options don't go together.</exception>
    /// <exception cref="IOException">The port is taken, or the data folder can't be written.</exception>
    public TamloServer(ServerOptions options)
    {
        this.options = options;
        var listening = new Listening(options);
        if (options is { Demo: true, DemoPassword: null } && !listening.IsPrivate)
            throw new Refusal("Set TAMLO_DEMO_PASSWORD to serve the demo to other machines.");

        var passwords = new Passwords(options.PasswordIterations);
        var wellKnown = listening.IsPrivate || options.DemoPassword == Demo.DefaultPassword;
        database = new Database(options.DataFolder);
        gate = new PasswordGate(passwords, barred: wellKnown ? null : Demo.DefaultPassword);
        tickets = new RoomTickets(database, options);
        languageModel = options.LanguageModel is null ? null : new(options.LanguageModel);
        // The demo's models and password hashes are slow, and a window may be waiting: the host is made meanwhile.
        var demo = options.Demo ? Task.Run(() => Demo.Install(database, passwords, options)) : Task.CompletedTask;
        web = WebHosting.Create(options.Urls);
        try
        {
            MapRoutes(listening, passwords);
            OffThisThread(() => demo);
            Listen();
            Urls = [.. web.Urls];
            Url = Listening.FromThisMachine(Urls[0]);
            if (options.RoomsOnUdp)
                tickets.Port = (rooms = OpenRooms()).Port;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>What it listens on, with the ports that it got.</summary>
    public IReadOnlyList<string> Urls { get; }

    /// <summary>Its address for a client on this machine, without a trailing slash.</summary>
    public string Url { get; }

    public int RoomPort => tickets.Port;

    public IRoomAuthority RoomAuthority => tickets;

    public void Dispose()
    {
        rooms?.Dispose();
        OffThisThread(() => web.StopAsync());
        ((IHost)web).Dispose();
        languageModel?.Dispose();
        avatars.Dispose();
        gate.Dispose();
        database.Dispose();
    }

    private void Listen()
    {
        try
        {
            OffThisThread(() => web.StartAsync());
        }
        catch (Exception fault) when (fault is InvalidOperationException or ArgumentException or SocketException)
        {
            throw new IOException($"Can't listen on {options.Urls}: {fault.Message}", fault);
        }
    }

    /// <summary>On the web service's address and port number. Where any port would do for the one, any does for the other.</summary>
    private UdpRoomHost OpenRooms()
    {
        var wanted = Listening.EndPointOf(options.Urls.Split(';')[0]);
        return new(new RoomService(tickets), wanted.Address, wanted.Port);
    }

    private void MapRoutes(Listening listening, Passwords passwords)
    {
        web.Use(ErrorReplies.Guard);
        FileHost.Use(web, options);
        web.UseRouting();
        web.Use(BodyLimit.Guard);

        var tokens = new Tokens(options.Clock);
        var forms = new PostedForm(FormBytesAtOnce);
        var api = new Api(web, database, tokens, listening, forms);
        VersionRoute.Map(api);
        new AccountRoutes(database, tokens, gate).Map(api);
        tickets.Map(api);
        new WorkRoutes(database, gate).Map(api);
        new SpaceRoutes(options.ContentFolder).Map(api);
        SceneRoutes.Map(api);
        AnimationRoutes.Map(api);
        ScenarioRoutes.Map(api);
        PoseRoutes.Map(api);
        LibraryRoutes.Map(api);
        new ChatRoute(languageModel).Map(api);

        avatars.Map(web);
        new AccountPages(database, passwords, forms, options.SignUpOpen).Map(web);
        new HomeApps(database, tokens).Map(web);
        DocumentViewer.Map(web);
    }

    /// <summary>The caller may be a frame loop, whose awaits would wait for the very thread that is blocked here.</summary>
    private static void OffThisThread(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
