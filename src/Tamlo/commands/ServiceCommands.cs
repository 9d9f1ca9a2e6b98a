/*
 * Carries out the operator's commands against a data folder: serving until a signal comes, adding
 * an account or changing its password, and importing a folder of works. Each command builds its
 * ServerOptions through OptionsFor and reads its flags and options before the remaining words.
 * User and Import then open an Administration for the length of the call, while Serve holds a
 * TamloServer until WaitForStop returns.
 */
using System.Runtime.InteropServices;
using Tamlo.Server;

namespace Tamlo;

/// <summary>The operator's commands. None needs a display.</summary>
internal static class ServiceCommands
{
    private const int UsualPort = 5080;

    /// <summary>What an import ends with when it has taken files that cannot be opened.</summary>
    public const int IncompleteImport = 3;

    public static void Serve(CommandLine line)
    {
        var options = OptionsFor(line.DataFolder()) with
        {
            Demo = line.Flag("--demo"),
            SignUpOpen = line.Flag("--open-signup"),
            GuestsAllowed = line.Flag("--allow-guests"),
            PublicUrl = line.Option("--public-url") is { } url ? CommandLine.WebAddress(url) : null,
        };
        var host = options is { Demo: true, DemoPassword: null } ? "127.0.0.1" : "0.0.0.0";
        // The first address found wins: --urls, then ASPNETCORE_URLS, then the built one. The host
        // chosen above therefore counts only when neither of the others is given.
        var urls = line.Option("--urls") ?? Setting("ASPNETCORE_URLS") ?? $"http://{host}:{UsualPort}";
        line.Words();

        using var server = new TamloServer(options with { Urls = urls });
        Console.WriteLine($"Serving {Path.GetFullPath(options.DataFolder)} on {string.Join(" and ", server.Urls)}");
        Console.WriteLine($"Rooms are on UDP port {server.RoomPort}. Ctrl+C stops.");
        WaitForStop();
    }

    public static void User(CommandLine line)
    {
        var (options, isAdministrator) = (OptionsFor(line.DataFolder()), line.Flag("--admin"));
        // The pattern takes exactly two words, the first of them add or passwd. Anything else
        // throws before the data folder is opened or a password asked for.
        if (line.Words("add or passwd", "NAME") is not [("add" or "passwd") and var verb, var name])
            throw new UsageException("'user' is followed by add or passwd.");

        using var administration = new Administration(options);
        if (verb == "add")
            administration.AddUser(name, ReadPassword(), isAdministrator);
        else
            administration.SetPassword(name, ReadPassword(), isAdministrator);
        Console.WriteLine(verb == "add" ? $"Added {name}." : $"Changed the password of {name}.");
    }

    public static void Import(CommandLine line)
    {
        var options = OptionsFor(line.DataFolder());
        var owner = line.Option("--owner") ?? throw new UsageException("--owner NAME is missing.");
        var folder = line.Words("DIR")[0];

        using var administration = new Administration(options);
        var report = administration.Import(folder, owner);
        foreach (var file in report.PassedOver)
            Console.Error.WriteLine($"Passed over {file}");
        foreach (var file in report.Broken)
            Console.Error.WriteLine($"Cannot open {file.Path}: {file.Why}.");
        Console.WriteLine($"Imported works: {report.Works}, scenes: {report.Scenes}, models: {report.Models}.");
        // A clean import leaves the exit code alone. Files passed over are listed but do not count
        // as broken.
        if (report.Broken.Count == 0)
            return;

        var (count, them) = report.Broken.Count == 1 ? ("1 file", "it") : ($"{report.Broken.Count} files", "them");
        Console.WriteLine(
            $"But {count} cannot be opened, as listed above. Rooms show a warning sign in place of {them}: mend {them} and import again."
        );
        // Set rather than thrown, because the works that could be read are already in and the
        // report has been printed.
        Environment.ExitCode = IncompleteImport;
    }

    /// <summary>Secrets come from the environment, since anybody on the machine can read a command line.</summary>
    public static ServerOptions OptionsFor(string dataFolder) =>
        new(dataFolder)
        {
            DemoPassword = Setting("TAMLO_DEMO_PASSWORD"),
            LanguageModel = Setting("TAMLO_CHAT_URL") is { } url
                ? new()
                {
                    Url = CommandLine.WebAddress(url),
                    Model = Setting("TAMLO_CHAT_MODEL"),
                    Key = Setting("TAMLO_CHAT_KEY"),
                }
                : null,
        };

    /// <summary>
    /// A variable that is set but empty counts as unset, since the pattern needs at least one
    /// character.
    /// </summary>
    private static string? Setting(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    private static string ReadPassword()
    {
        // Console.ReadKey throws when input is redirected, so a piped password is read as one
        // line. Input that has already ended gives an empty password.
        if (Console.IsInputRedirected)
            return Console.ReadLine() ?? "";

        Console.Error.Write("Password: ");
        var typed = "";
        while (Console.ReadKey(intercept: true) is { Key: not ConsoleKey.Enter } key)
        {
            // Math.Max keeps Backspace on an empty password from slicing to -1, which would throw.
            if (key.Key == ConsoleKey.Backspace)
                typed = typed[..Math.Max(0, typed.Length - 1)];
            else if (!char.IsControl(key.KeyChar))
                typed += key.KeyChar;
        }
        // The Enter key was intercepted and not echoed, so the line after the prompt has to be
        // ended here.
        Console.Error.WriteLine();
        return typed;
    }

    private static void WaitForStop()
    {
        using var stopped = new ManualResetEventSlim();
        void Stop(PosixSignalContext signal)
        {
            // Cancelling the signal's default action keeps the process alive, so that Wait returns
            // and the caller's using disposes the server.
            signal.Cancel = true;
            stopped.Set();
        }
        // Both registrations are declared after the event and so are disposed before it.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        stopped.Wait();
    }
}
