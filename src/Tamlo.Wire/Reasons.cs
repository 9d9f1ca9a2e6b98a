namespace Tamlo.Wire;

public enum DisconnectCause
{
    /// <summary>The client itself hung up.</summary>
    Requested,
    Unreachable,
    TimedOut,
    TicketRefused,
    WrongRevision,
    BadMessage,
    Flooding,

    /// <summary>The client took its messages more slowly than the room made them.</summary>
    TooSlow,
    ServiceStopped,
    ServiceFault,
}

public enum JoinFailure
{
    NoMatch,
    NameTaken,
    Banned,

    /// <summary>The scene belongs to a locked work whose password the player has not given.</summary>
    Closed,
    NotInLobby,
}

public enum LeaveCause
{
    Requested,
    Banned,
}

/// <summary>Why the service did not do, or did not keep, something that a player sent.</summary>
public enum RefusalReason
{
    NotAllowed,

    /// <summary>The room holds all it may. A buffered call or event reached those present, but late joiners miss it.</summary>
    RoomMemoryFull,
}
