using Tamlo.Server;

namespace Tamlo;

/// <summary>The two commands that open the window.</summary>
internal static class WindowCommands
{
    /// <summary>The client caches files by their whole address, so the demo keeps to one port when it can.</summary>
    private const string DemoUrl = "http://127.0.0.1:5079";

    public static void Demo(CommandLine line)
    {
        var (device, dataFolder) = (Device(line), line.DataFolder());
        line.Words();
        using var server = StartDemo(ServiceCommands.OptionsFor(dataFolder) with { Demo = true, SignUpOpen = true });
        Open(server.Url, device, dataFolder);
    }

    public static void Join(CommandLine line)
    {
        var (device, dataFolder) = (Device(line), line.DataFolder());
        Open(CommandLine.WebAddress(line.Words("URL")[0]).AbsoluteUri.TrimEnd('/'), device, dataFolder);
    }

    private static void Open(string serviceUrl, string device, string dataFolder) =>
        throw new UsageException($"This build has no window to open on {serviceUrl} ({device}, {dataFolder}).");

    private static string Device(CommandLine line) =>
        (line.Option("--device") ?? "pc") is ("pc" or "vr" or "mobile") and var device
            ? device
            : throw new UsageException("--device is pc, vr or mobile.");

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
