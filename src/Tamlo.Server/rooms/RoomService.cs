using Tamlo.Wire;

namespace Tamlo.Server;

/// <summary>
/// The lobby and every room. It has no socket and no clock: a host hands in bytes and the time in milliseconds, one
/// call at a time, and the answers leave through each peer's link.
/// </summary>
public sealed class RoomService(IRoomAuthority authority)
{
    private const int MaxPlayerPropertyBytes = 4096;

    /// <summary>
    /// The guests who may be connected at once, over all rooms: a class or two of them. Each can make the service hold
    /// its connection and what its rooms keep for it, and nobody has to vouch for a guest.
    /// </summary>
    public const int MaxGuestsAtOnce = 64;

    private int guestsIn;

    private readonly Lobby lobby = new(authority);

    /// <summary>Admits the holder of a good ticket. For anyone else the link is closed and the result is null.</summary>
    public Peer? Connect(IPeerLink link, ReadOnlyMemory<byte> greeting, long now)
    {
        if (Codec.Decode<ToService>(greeting) is not ToService.Hello hello)
            link.Close(DisconnectCause.BadMessage);
        else if (hello.Revision != Protocol.Revision)
            link.Close(DisconnectCause.WrongRevision);
        else if (authority.Redeem(hello.Ticket) is not { } identity)
            link.Close(DisconnectCause.TicketRefused);
        else if (identity.AccountId is null && guestsIn >= MaxGuestsAtOnce)
            link.Close(DisconnectCause.TicketRefused);
        else
        {
            if (identity.AccountId is null)
                guestsIn++;
            var peer = new Peer(link, identity, hello.Version, now);
            peer.Send(new ToClient.Welcome(identity.Name, peer.AccountRights, (int)now));
            return peer;
        }
        return null;
    }

    public void Receive(Peer peer, ReadOnlyMemory<byte> bytes, long now)
    {
        if (peer.IsGone)
            return;

        var message = bytes.Length <= Protocol.MaxMessageBytes ? Codec.Decode<ToService>(bytes) : null;
        if (message is null || !IsHonest(peer, message))
            Expel(peer, DisconnectCause.BadMessage);
        else if (!peer.MaySend(message, bytes.Length, now))
            Expel(peer, DisconnectCause.Flooding);
        else
            Handle(peer, message, (int)now);
    }

    /// <summary>The peer's link is gone.</summary>
    public void Disconnect(Peer peer)
    {
        if (!peer.IsGone && peer.Identity.AccountId is null)
            guestsIn--;
        peer.IsGone = true;
        lobby.Leave(peer);
    }

    public void Expel(Peer peer, DisconnectCause cause)
    {
        Disconnect(peer);
        peer.Link.Close(cause);
    }

    /// <summary>False for what no client of ours sends, whatever the race. What is merely late is dropped further on.</summary>
    private static bool IsHonest(Peer peer, ToService message) =>
        message switch
        {
            ToService.Hello => false,
            ToService.JoinRoom => peer.Member is null,
            ToService.CreateRoom create => peer.Member is null && LiveRoom.CanOpen(create),
            ToService.AddView add => peer.Member is null || ViewIds.Creator(add.View) == peer.Member.Id,
            ToService.Call call => !(call.Buffered && call.Audience == Audience.Master) && call.Replaces.Length <= 16,
            ToService.RaiseEvent raised => !(raised.Cached && raised.Audience == Audience.Master),
            ToService.Stream stream => Array.TrueForAll(stream.States, s => s.Data.Length <= Protocol.MaxStateBytes),
            ToService.Voice voice => voice.Frame.Length <= Protocol.MaxVoiceBytes,
            _ => true,
        };

    private void Handle(Peer peer, ToService message, int time)
    {
        switch (message)
        {
            case ToService.Ping ping:
                peer.Link.Send(new ToClient.Pong(ping.ClientTime, time).Encode(), reliable: false);
                break;
            case ToService.JoinRoom join:
                lobby.Join(peer, join.Filter);
                break;
            case ToService.CreateRoom create:
                lobby.Create(peer, create.Name, create.Properties);
                break;
            case ToService.LeaveRoom when peer.Member is not null:
                lobby.Leave(peer);
                peer.Send(new ToClient.Left(LeaveCause.Requested));
                break;
            case ToService.SetPlayerProperties set:
                SetProperties(peer, peer.Properties.With(set.Changes));
                break;
            default:
                peer.Member?.Room.Handle(peer.Member, message, time);
                break;
        }
    }

    private static void SetProperties(Peer peer, ValueTable properties)
    {
        if (properties.Count > ValueTable.MaxEntries || Values.Encode(properties).Length > MaxPlayerPropertyBytes)
        {
            peer.Send(new ToClient.Refused(RefusalReason.RoomMemoryFull, 0));
            return;
        }
        peer.Properties = properties;
        peer.Member?.Room.Announce(peer.Member);
    }
}
