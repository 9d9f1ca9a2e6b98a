namespace Tamlo.Wire;

public enum Audience
{
    All,
    Others,
    Master,
}

public enum Moderation
{
    Promote,
    Demote,
    Mute,
    Unmute,
    Ban,
}

/// <summary>What the observed components of one view wrote. The service keeps it and never looks inside.</summary>
public sealed record ViewState(int View, byte[] Data);

/// <summary>A message from a client. The order of declaration numbers them on the wire, so add new ones last.</summary>
public abstract record ToService
{
    /// <summary>Travels with the request to connect. Only clients of one <paramref name="Version"/> meet.</summary>
    public sealed record Hello(int Revision, string Version, string Ticket) : ToService;

    public sealed record Ping(int ClientTime) : ToService;

    public sealed record JoinRoom(ValueTable Filter) : ToService;

    /// <summary>Joins instead when a room with these properties has a free place, so that two who ask at once meet.</summary>
    public sealed record CreateRoom(string Name, ValueTable Properties) : ToService;

    public sealed record LeaveRoom : ToService;

    public sealed record SetRoomProperties(ValueTable Changes) : ToService;

    public sealed record SetPlayerProperties(ValueTable Changes) : ToService;

    /// <param name="Needs">The rights without which the call can be neither sent nor withdrawn.</param>
    /// <param name="Replaces">Names to withdraw first, under <paramref name="Key"/>, in the same step.</param>
    public sealed record Call(
        int View,
        string Name,
        object?[] Arguments,
        Audience Audience,
        bool Buffered,
        Rights Needs,
        string? Key,
        string[] Replaces
    ) : ToService;

    /// <summary>Without a key, every buffered call of the name goes.</summary>
    public sealed record Withdraw(int View, string Name, string? Key) : ToService;

    public sealed record RaiseEvent(int Code, ValueTable Content, Audience Audience, bool Cached) : ToService;

    public sealed record RemoveEvents(int Code, ValueTable Filter) : ToService;

    /// <param name="Personal">It never changes hands, and goes when its creator leaves.</param>
    public sealed record AddView(int View, bool Personal) : ToService;

    public sealed record RemoveView(int View) : ToService;

    public sealed record TransferView(int View, int To) : ToService;

    /// <param name="Settled">The views have come to rest: no later state will make up for a loss, so it goes reliably.</param>
    public sealed record Stream(int Sequence, int Time, bool Settled, ViewState[] States) : ToService;

    public sealed record Voice(int Sequence, byte[] Frame) : ToService;

    public sealed record Moderate(int Player, Moderation Measure) : ToService;
}
