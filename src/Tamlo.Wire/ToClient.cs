namespace Tamlo.Wire;

/// <summary>Who sent a call or an event, as the service knew them at that moment of its clock.</summary>
public sealed record Stamp(int Player, string Name, Rights Rights, int Time);

public sealed record PlayerInfo(int Id, string Name, Rights Rights, bool Muted, ValueTable Properties);

public sealed record Ownership(int View, int Owner);

/// <summary>A message from the service. The order of declaration numbers them on the wire, so add new ones last.</summary>
public abstract record ToClient
{
    /// <summary>The last message of a connection.</summary>
    public sealed record Closed(DisconnectCause Cause) : ToClient;

    public sealed record Welcome(string Name, Rights Rights, int Time) : ToClient;

    public sealed record Pong(int ClientTime, int Time) : ToClient;

    public sealed record JoinFailed(JoinFailure Reason) : ToClient;

    /// <summary>
    /// Followed by all that the room has kept, then by <see cref="CaughtUp"/>. The master is the player with the lowest
    /// id. A view that is not listed belongs to its creator, and one whose owner is not present to the master.
    /// </summary>
    public sealed record Joined(string Room, int You, ValueTable Properties, PlayerInfo[] Players, Ownership[] Owners)
        : ToClient;

    public sealed record CaughtUp : ToClient;

    public sealed record Left(LeaveCause Cause) : ToClient;

    public sealed record PlayerJoined(PlayerInfo Player) : ToClient;

    public sealed record PlayerChanged(PlayerInfo Player) : ToClient;

    public sealed record PlayerLeft(int Player) : ToClient;

    public sealed record RoomPropertiesChanged(ValueTable Changes) : ToClient;

    public sealed record Call(Stamp Sender, int View, string Name, object?[] Arguments) : ToClient;

    public sealed record Event(Stamp Sender, int Code, ValueTable Content) : ToClient;

    public sealed record OwnerChanged(int View, int Owner) : ToClient;

    /// <param name="Sequence">Counts through the whole room, so that a state that was overtaken can be told.</param>
    public sealed record Stream(int Sequence, int Time, bool Settled, ViewState[] States) : ToClient;

    public sealed record Voice(int Player, int Sequence, byte[] Frame) : ToClient;

    /// <param name="View">The view concerned, or 0.</param>
    public sealed record Refused(RefusalReason Reason, int View) : ToClient;
}
