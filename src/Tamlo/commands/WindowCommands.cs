using System.Runtime;
using Tamlo.Desktop;
using Tamlo.Engine;
using Tamlo.Server;

namespace Tamlo;

/// <summary>The two commands that open the window.</summary>
internal static class WindowCommands
{
    /// <summary>The client caches files by their whole address, so the demo keeps to one port when it can.</summary>
    private const string DemoUrl = "http://127.0.0.1:5079";

    public static void Demo(CommandLine line)
    {
        var (kind, dataFolder) = (Device(line), line.DataFolder());
        line.Words();
        CompileAhead(dataFolder, "demo");
        var options = ServiceCommands.OptionsFor(dataFolder) with { Demo = true, SignUpOpen = true };
        Console.WriteLine("Log in as teacher or learner. Unless you have set TAMLO_DEMO_PASSWORD, the password is tamlo-demo.");

        // The services start while the window opens.
        var server = Task.Run(() => StartDemo(options)).GetAwaiter();
        try
        {
            Open(() => server.GetResult().Url, kind, dataFolder);
        }
        finally
        {
            server.GetResult().Dispose();
        }
    }

    public static void Join(CommandLine line)
    {
        var (kind, dataFolder) = (Device(line), line.DataFolder());
        var url = CommandLine.WebAddress(line.Words("URL")[0]).AbsoluteUri.TrimEnd('/');
        CompileAhead(dataFolder, "join");
        Open(() => url, kind, dataFolder);
    }

    private static void Open(Func<string> serviceUrl, device kind, string dataFolder)
    {
        using var speakers = Speakers.OpenDefault();
        using var microphones = new Microphones();
        Environment.ExitCode = FrameLoop.Run(window =>
        {
            var platform = new Platform
            {
                Window = window,
                DataFolder = dataFolder,
                StartedAt = DateTimeOffset.Now,
                RandomSeed = Random.Shared.Next(),
                WriteLog = (_, text) => Console.Error.WriteLine(text),
                Device = kind,
                CommandLine = Environment.GetCommandLineArgs(),
                Microphones = microphones,
                Keyring = new SystemKeyring(dataFolder),
                OpenPage = SystemBrowser.Open,
                VideoDecoder = new Ffmpeg(),
                ServiceAddress = serviceUrl(),
                ShippedContent = Path.Combine(AppContext.BaseDirectory, "start"),
            };
            var app = new App(speakers is null ? platform : platform with { SoundDevice = speakers });
            app.Post(() => app.Watch(app.Bundles.LoadScene("StartScene")));
            return app;
        });
    }

    /// <summary>What a page that launches Tamlo may add. The client only records it.</summary>
    public static bool IsForClient(string argument) =>
        Links.IsOurs(argument) || argument.StartsWith("--param1=") || argument.StartsWith("--param2=");

    /// <summary>Has a spare core compile what the last start needed, before this one gets there.</summary>
    private static void CompileAhead(string dataFolder, string command)
    {
        ProfileOptimization.SetProfileRoot(Directory.CreateDirectory(dataFolder).FullName);
        ProfileOptimization.StartProfile($"{command}.jit");
    }

    private static device Device(CommandLine line) =>
        line.Option("--device") switch
        {
            null or "pc" => device.PC,
            "vr" => device.VR,
            "mobile" => device.MOBILE,
            _ => throw new UsageException("--device is pc, vr or mobile."),
        };

    private static TamloServer StartDemo(ServerOptions options)
    {
        try
        {
            return new(options with { Urls = DemoUrl });
        }
        catch (IOException)
        {
            return new(options);
        }
    }
}
