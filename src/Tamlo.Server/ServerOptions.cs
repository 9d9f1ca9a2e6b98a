namespace Tamlo.Server;

/// <summary>What the operator decides about a <see cref="TamloServer"/>.</summary>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>Where to listen, separated by semicolons. Port 0 takes any free port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>The address that everybody reaches the service by, where it can't be told from a request.</summary>
    public Uri? PublicUrl { get; init; }

    /// <summary>The catalogs and bundles that the build packs. The folder may be missing.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Adds the demo's accounts and works to the data folder.</summary>
    public bool Demo { get; init; }

    /// <summary>Without one the demo has a well-known password, which holds on loopback only.</summary>
    public string? DemoPassword { get; init; }

    /// <summary>Off, the caller runs a <see cref="RoomService"/> of its own, on a network of its own.</summary>
    public bool RoomsOnUdp { get; init; } = true;

    public bool SignUpOpen { get; init; }
    public bool GuestsAllowed { get; init; }

    /// <summary>What answers the assistant's questions. Without one it understands only a few plain orders.</summary>
    public LanguageModelOptions? LanguageModel { get; init; }

    /// <summary>How hard a password is to hash, and so to guess from a stolen database.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>What tokens and tickets expire by.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
