namespace Tamlo.Engine;

/// <summary>
/// Where a remote call goes. Unless it is sent <see cref="AtOnce"/>, the sender too gets it from the service, so that
/// everybody runs the room's calls in the same order.
/// </summary>
public readonly record struct To
{
    public static To All => default;
    public static To Others => new() { Audience = Audience.Others };
    public static To Master => new() { Audience = Audience.Master };

    /// <summary>All, and whoever joins later, until it is withdrawn.</summary>
    public static To AllBuffered => new() { IsBuffered = true };

    /// <summary>All, buffered in place of the method's earlier calls on the view: a late joiner gets only the latest.</summary>
    public static To Latest => AllBuffered with { Replaced = [] };

    /// <summary>As <see cref="Latest"/>, but not for the sender.</summary>
    public static To LatestForOthers => Latest with { Audience = Audience.Others };

    internal Audience Audience { get; private init; }
    internal bool IsBuffered { get; private init; }
    internal bool RunsAtOnce { get; private init; }
    internal string? Key { get; private init; }
    internal Delegate[]? Replaced { get; private init; }

    /// <summary>The sender runs it there and then. Two who do so at the same moment run their calls in opposite orders.</summary>
    public To AtOnce() => Audience == Audience.All ? this with { RunsAtOnce = true } : throw Misuse();

    /// <summary>Files a buffered call under a key. It then replaces only calls with the same key.</summary>
    public To Under(string key) => IsBuffered ? this with { Key = key } : throw Misuse();

    /// <summary>Has the latest call replace those of other methods too, as "play" does "pause" and "stop".</summary>
    public To Replacing(params Delegate[] methods) =>
        Replaced is null ? throw Misuse() : this with { Replaced = methods };

    private static InvalidOperationException Misuse() => new("That does not apply to this kind of remote call.");
}
