/*
 * Opens the client's window, either on a demo service started in this process or on a service at a
 * given address. Demo and Join both read the command line first, then start the compilation
 * profile, and end in Open. Open gathers the machine's devices into a Platform, hands the app to
 * FrameLoop.Run and blocks until that returns. Whatever was opened for the window is disposed only
 * after the loop.
 */
using System.Runtime;
using Tamlo.Desktop;
using Tamlo.Engine;

namespace Tamlo;

/// <summary>The two commands that open the window.</summary>
internal static class WindowCommands
{
    public static void Demo(CommandLine line)
    {
        var (kind, dataFolder) = (Device(line), line.DataFolder());
        line.Words();
        // Comes before the service and the window are made, since a profile can only help with
        // methods that are not compiled yet.
        CompileAhead(dataFolder, "demo");
        // Owned here and not by Open, so the service outlives the window that talks to it.
        using var demo = new DemoService(
            ServiceCommands.OptionsFor(dataFolder) with
            {
                Demo = true,
                SignUpOpen = true,
                GuestsAllowed = true,
            }
        );
        Console.WriteLine(
            "Log in as teacher or learner. Unless you have set TAMLO_DEMO_PASSWORD, the password is tamlo-demo."
        );
        // The usual port may be taken, by another demo for one.
        Console.WriteLine($"For a second window: ./run join {demo.Url}");
        Open(demo.Url, kind, dataFolder, demo);
    }

    public static void Join(CommandLine line)
    {
        var (kind, dataFolder) = (Device(line), line.DataFolder());
        var url = CommandLine.WebAddress(line.Words("URL")[0]).AbsoluteUri.TrimEnd('/');
        CompileAhead(dataFolder, "join");
        Open(url, kind, dataFolder);
    }

    private static void Open(string serviceUrl, device kind, string dataFolder, DemoService? demo = null)
    {
        using var speakers = Speakers.OpenDefault();
        using var microphones = new Microphones();
        using var browser = new Chromium();
        // The loop's result becomes the exit code of the process.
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
                Synthesizer = new SystemVoices(),
                Recognizer = new SystemRecognizer(Environment.GetEnvironmentVariable(SystemRecognizer.ModelVariable)),
                Keyring = new SystemKeyring(dataFolder),
                OpenPage = SystemBrowser.Open,
                VideoDecoder = new Ffmpeg(),
                WebBrowser = browser,
                ServiceAddress = serviceUrl,
                ShippedContent = Path.Combine(AppContext.BaseDirectory, "start"),
            };
            // Speakers.OpenDefault may give null. The Platform then keeps the SoundDevice it has
            // by default.
            platform = speakers is null ? platform : platform with { SoundDevice = speakers };
            // In a demo the service makes the client; for join there is no service here, and a
            // plain App is made.
            var app = demo?.MakeClient(platform) ?? new App(platform);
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
        // The directory is created first because the profile needs an existing folder, and the
        // root has to be set before StartProfile, which takes only a file name. Demo and join keep
        // separate profiles, demo.jit and join.jit, as they run different code at the start.
        ProfileOptimization.SetProfileRoot(Directory.CreateDirectory(dataFolder).FullName);
        ProfileOptimization.StartProfile($"{command}.jit");
    }

    /// <summary>
    /// No option means pc. The match is exact, so "VR" in capitals throws like any unknown word.
    /// </summary>
    private static device Device(CommandLine line) =>
        line.Option("--device") switch
        {
            null or "pc" => device.PC,
            "vr" => device.VR,
            "mobile" => device.MOBILE,
            _ => throw new UsageException("--device is pc, vr or mobile."),
        };
}
