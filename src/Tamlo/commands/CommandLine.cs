/*
 * Splits the arguments into a command and a list of the rest, which the reading methods use up.
 * Flag and Option take out what they recognise, and Words then checks that exactly the expected
 * words remain, so a command must read its options before it calls Words. Mistakes surface as
 * UsageException, which the program reports with exit code 2.
 */
namespace Tamlo;

internal sealed class UsageException(string message) : Exception(message);

/// <summary>The program's arguments. A command takes its options, then its words, and whatever is left is a mistake.</summary>
internal sealed class CommandLine
{
    public const string Usage = """
        ./run                                   Try Tamlo: the window, with the demo on this machine only.
        ./run join URL                          The window, on somebody's service.
            --device pc|vr|mobile               Which controls either of those two has.
        ./run serve                             The services alone, for a class.
            --urls URL                          Where to listen (http://0.0.0.0:5080). Rooms use that port over UDP.
            --public-url URL                    The address that everybody uses, behind a proxy or a name.
            --demo                              Add the demo's accounts and works.
            --open-signup                       Let anybody create an account.
            --allow-guests                      Let people without an account into rooms.
        ./run user add|passwd NAME [--admin]    Add an account, or set its password, read from standard input.
        ./run import DIR --owner NAME           Add or update the works and models in DIR. Ends with 3 when some
                                                of its files cannot be opened, which it lists, and 1 when it
                                                imports nothing.

        Every command takes --data DIR, the folder that it keeps everything in.

        TAMLO_DEMO_PASSWORD                     The demo's password. Its default, tamlo-demo, holds on loopback only.
        TAMLO_CHAT_URL, TAMLO_CHAT_MODEL,
        TAMLO_CHAT_KEY                          An OpenAI-compatible endpoint for the assistant.
        """;

    private readonly List<string> rest;

    public CommandLine(string[] args)
    {
        // With no arguments, or with an option first, there is no command, and the program runs
        // the demo.
        Command = args is [var first, ..] && !first.StartsWith('-') ? first : null;
        // Splits at the first equals sign only, so --data=a=b becomes --data and a=b, and Option
        // finds its value in the next item either way.
        rest =
        [
            .. args.Skip(Command is null ? 0 : 1).SelectMany(arg => arg.StartsWith("--") ? arg.Split('=', 2) : [arg]),
        ];
    }

    public string? Command { get; }

    /// <summary>
    /// Takes out one occurrence, so a flag given twice leaves one behind for Words to refuse.
    /// </summary>
    public bool Flag(string name) => rest.Remove(name);

    public string? Option(string name)
    {
        var at = rest.IndexOf(name);
        if (at < 0)
            return null;
        // Refuses a missing or empty value and one that looks like an option: in --data --demo,
        // the second is not taken as a folder.
        if (rest.ElementAtOrDefault(at + 1) is not { Length: > 0 } value || value.StartsWith("--"))
            throw new UsageException($"{name} needs a value.");
        rest.RemoveRange(at, 2);
        return value;
    }

    public string DataFolder() => Option("--data") ?? Engine.Platform.DefaultDataFolder;

    /// <summary>Ends the reading: exactly these words must remain.</summary>
    public IReadOnlyList<string> Words(params string[] names)
    {
        // Names a leftover option first, or else the first word too many: with one name expected
        // and two words left, that is the second.
        if ((rest.Find(word => word.StartsWith("--")) ?? rest.ElementAtOrDefault(names.Length)) is { } extra)
            throw new UsageException($"'{extra}' is not expected here.");
        // Too many words were refused above, so a different count means too few, and rest.Count is
        // the index of the first missing name.
        return rest.Count == names.Length ? rest : throw new UsageException($"{names[rest.Count]} is missing.");
    }

    /// <summary>
    /// The scheme is checked because school:5080 also parses as an absolute address, with school as
    /// its scheme.
    /// </summary>
    public static Uri WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"
            ? url
            : throw new UsageException($"'{text}' is not an address such as http://school:5080.");
}
