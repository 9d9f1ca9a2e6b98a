namespace Tamlo.Engine;

/// <summary>Addresses that pass between the app and the rest of the machine.</summary>
public sealed class Links(Platform platform)
{
    /// <summary>The link that the app was started with, if any.</summary>
    public string? LaunchAddress => platform.CommandLine.Skip(1).FirstOrDefault(IsOurs);

    /// <summary>The system has handed a link to the running app.</summary>
    public Signal<string> Activated { get; } = new();

    public static bool IsOurs(string text) => text.StartsWith("tamlo:", StringComparison.OrdinalIgnoreCase);

    /// <summary>Shows a page in the user's browser. Anything but a web address could start a program, and is refused.</summary>
    /// <returns>Whether a browser took it.</returns>
    public bool Open(string? address) => Http.IsAddress(address) && platform.OpenPage(new(address));
}
