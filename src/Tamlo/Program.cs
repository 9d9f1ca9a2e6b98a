/*
 * Picks one command from the arguments and runs it, then ends with 2 for a mistake in the
 * arguments or 1 for a fault it expects.
 */
using Tamlo;
using Tamlo.Server;

try
{
    var line = new CommandLine([.. args.Where(argument => !WindowCommands.IsForClient(argument))]);
    Action<CommandLine> command = line.Command switch
    {
        _ when args.Contains("--help") => _ => Console.WriteLine(CommandLine.Usage),
        null => WindowCommands.Demo,
        "join" => WindowCommands.Join,
        "serve" => ServiceCommands.Serve,
        "user" => ServiceCommands.User,
        "import" => ServiceCommands.Import,
        var unknown => throw new UsageException($"There is no command '{unknown}'."),
    };
    command(line);
    // A command can report failure without throwing by setting Environment.ExitCode, which
    // returning 0 would override.
    return Environment.ExitCode;
}
catch (UsageException mistake)
{
    Console.Error.WriteLine($"{mistake.Message} See ./run --help.");
    return 2;
}
catch (Exception fault) when (fault is Refusal or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}
