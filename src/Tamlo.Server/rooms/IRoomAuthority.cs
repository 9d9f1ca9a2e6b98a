namespace Tamlo.Server;

/// <summary>What the room service asks of the web service: who a peer is, and what they may do in a scene.</summary>
/// <remarks>Called from the room service's own thread, once for each connection and each attempt to enter a room.</remarks>
public interface IRoomAuthority
{
    /// <summary>Uses a ticket up. Null when it is unknown, expired or already used.</summary>
    RoomIdentity? Redeem(string ticket);

    /// <summary>A scene that the web service does not hold (a space) is open to all and owned by nobody.</summary>
    SceneAccess AccessTo(int sceneId, RoomIdentity identity);
}

/// <summary>The verified holder of a ticket. A guest has no account.</summary>
public sealed record RoomIdentity(long? AccountId, string Name, bool IsAdministrator, string Device);

public enum SceneAccess
{
    Closed,
    Visitor,
    Owner,
}
