/*
 * Keeps the open rooms and moves peers in and out of them. TryJoin and TryOpen return null on
 * success and otherwise the reason, which Join and Create send to the peer. Both expect a peer
 * that is in no room, which RoomService checks first.
 */
using Tamlo.Wire;

namespace Tamlo.Server;

/// <summary>Finds a peer a room, the oldest first. A room lasts as long as somebody is in it.</summary>
internal sealed class Lobby(IRoomAuthority authority)
{
    private readonly List<LiveRoom> rooms = [];

    public void Join(Peer peer, ValueTable filter)
    {
        if (TryJoin(peer, filter) is { } failure)
            peer.Send(new ToClient.JoinFailed(failure));
    }

    public void Create(Peer peer, string name, ValueTable properties)
    {
        // Two clients that create the same room end up together, as the second joins the first's.
        // Only NoMatch leads on to opening one, and a matching room that is full also counts as
        // NoMatch.
        var failure = properties.Count > 0 ? TryJoin(peer, properties) : JoinFailure.NoMatch;
        if (failure == JoinFailure.NoMatch)
            failure = TryOpen(peer, new LiveRoom(name, peer.Version, properties));
        if (failure is not null)
            peer.Send(new ToClient.JoinFailed(failure.Value));
    }

    /// <summary>
    /// Does nothing for a peer in no room, so a disconnect can call it regardless.
    /// </summary>
    public void Leave(Peer peer)
    {
        if (peer.Member is not { Room: var room } member)
            return;

        room.Remove(member);
        if (room.IsEmpty)
            rooms.Remove(room);
    }

    /// <summary>Someone who is kept out is told so; "no match" would have them open a second room of their own.</summary>
    private JoinFailure? TryJoin(Peer peer, ValueTable filter)
    {
        var failure = JoinFailure.NoMatch;
        // A refusal doesn't end the search, as a later room may still admit the peer. If none
        // does, the last refusal is reported.
        foreach (var room in rooms.Where(room => room.Version == peer.Version && room.Listing.Matches(filter)))
        {
            if (RightsIn(room, peer) is not { } rights)
                failure = JoinFailure.Closed;
            else if (room.Bans(peer.Identity, rights))
                failure = JoinFailure.Banned;
            else if (room.HasPlace)
            {
                room.Add(peer, rights);
                return null;
            }
        }
        return failure;
    }

    private JoinFailure? TryOpen(Peer peer, LiveRoom room)
    {
        // Names are unique over all versions, unlike the search above.
        if (rooms.Exists(other => other.Name == room.Name))
            return JoinFailure.NameTaken;
        if (RightsIn(room, peer) is not { } rights)
            return JoinFailure.Closed;

        rooms.Add(room);
        room.Add(peer, rights);
        return null;
    }

    /// <summary>
    /// Null means closed. The scene comes from the listing, which can't change, and a room without
    /// one is open to all with their account's rights.
    /// </summary>
    private Rights? RightsIn(LiveRoom room, Peer peer)
    {
        if (!room.Listing.TryGet<int>(Protocol.SceneKey, out var scene))
            return peer.AccountRights;

        return authority.AccessTo(scene, peer.Identity) switch
        {
            SceneAccess.Owner => peer.AccountRights | Rights.SceneOwner,
            SceneAccess.Visitor => peer.AccountRights,
            _ => null,
        };
    }
}
