/*
 * Holds a room's members and properties and carries out what they ask. Lobby calls Add and Remove,
 * and Handle sends each message to the method for it, here or in the class's other parts, which
 * share members, views, history and budget. Answers to the whole room are encoded once and leave
 * through Deliver. There is no lock: the order in which everyone hears things rests on the service
 * being called one call at a time.
 */
using Tamlo.Wire;

namespace Tamlo.Server;

/// <summary>One room: who is in it, and the single order in which they all hear what happens there.</summary>
internal sealed partial class LiveRoom(string name, string version, ValueTable listing)
{
    private const int MaxNameLength = 1024;
    private const int MaxPropertyBytes = 32 * 1024;

    /// <summary>In order of arrival, which makes the first the master.</summary>
    private readonly List<Member> members = [];
    private readonly RoomBudget budget = new();
    private ValueTable properties = new(listing);
    /// <summary>
    /// Only ever goes up, as view ids and refunds name a player by it even after they have left.
    /// </summary>
    private int lastMemberId;

    public string Name => name;
    public string Version => version;

    /// <summary>The properties that the room was created with. It is found by them, and they never change.</summary>
    public ValueTable Listing => listing;

    public bool IsEmpty => members.Count == 0;
    /// <summary>
    /// Ids can run out before places do: a room that has given out the last one takes nobody more,
    /// however few are in it.
    /// </summary>
    public bool HasPlace => members.Count < Protocol.MaxPlayers && lastMemberId < ViewIds.LastPlayer;

    /// <summary>
    /// Checked before the lobby sees the request; a failure expels the peer. The scene must be an
    /// int or absent, because Lobby reads it as an int to decide who may enter.
    /// </summary>
    public static bool CanOpen(ToService.CreateRoom request) =>
        request.Name.Length <= MaxNameLength
        && Fits(request.Properties)
        && request.Properties.GetValueOrDefault(Protocol.SceneKey) is null or int;

    /// <summary>
    /// The caller checks HasPlace, bans and rights. The others are told before the newcomer is in
    /// members, so the newcomer hears of itself only in Joined. Then come the kept messages in
    /// their order, the latest states and CaughtUp, with nothing live in between, since no other
    /// call runs meanwhile.
    /// </summary>
    public void Add(Peer peer, Rights rights)
    {
        var member = peer.Member = new Member(this, peer, ++lastMemberId, rights);
        // Set before Info is first read, so that everyone sees a returning player as muted from
        // the start.
        member.Muted = muted.Contains(PersonBehind(peer));
        Broadcast(new ToClient.PlayerJoined(member.Info));
        members.Add(member);

        peer.Send(new ToClient.Joined(name, member.Id, properties, [.. members.Select(m => m.Info)], [.. Transfers]));
        foreach (var kept in history)
            peer.Link.Send(kept.Message, reliable: true);
        foreach (var state in LatestStates)
            peer.Send(state);
        peer.Send(new ToClient.CaughtUp());
    }

    /// <summary>
    /// Personal views go with their owner; the others stay and fall to the master through OwnerOf.
    /// Ban comes here without Lobby's check for an empty room, which holds because nobody can ban
    /// themselves.
    /// </summary>
    public void Remove(Member member)
    {
        member.Peer.Member = null;
        members.Remove(member);
        // Copied first, as Drop removes from views.
        foreach (var view in views.Values.Where(view => view.Personal && view.Owner == member.Id).ToArray())
            Drop(view);
        Broadcast(new ToClient.PlayerLeft(member.Id));
    }

    public void Announce(Member member) => Broadcast(new ToClient.PlayerChanged(member.Info));

    /// <summary>
    /// What matches no case is dropped without an answer, such as a muted member's voice.
    /// </summary>
    public void Handle(Member sender, ToService message, int time)
    {
        switch (message)
        {
            case ToService.Stream stream:
                Relay(sender, stream);
                break;
            case ToService.Voice voice when !sender.Muted:
                var frame = new ToClient.Voice(sender.Id, voice.Sequence, voice.Frame);
                Deliver(frame.Encode(), Audience.Others, sender, reliable: false);
                break;
            case ToService.Call call:
                Relay(sender, call, time);
                break;
            case ToService.Withdraw withdraw:
                Withdraw(sender, withdraw.View, [withdraw.Name], withdraw.Key);
                break;
            case ToService.RaiseEvent raised:
                Relay(sender, raised, time);
                break;
            case ToService.RemoveEvents remove:
                RemoveEvents(sender, remove.Code, remove.Filter);
                break;
            // An id in use is left alone, or its history and state would be lost and its cost
            // charged twice.
            case ToService.AddView add when !views.ContainsKey(add.View):
                AddView(sender, add.View, add.Personal);
                break;
            case ToService.RemoveView remove:
                RemoveView(sender, remove.View);
                break;
            case ToService.TransferView transfer:
                Transfer(sender, transfer.View, transfer.To);
                break;
            case ToService.SetRoomProperties set:
                SetProperties(sender, set.Changes);
                break;
            case ToService.Moderate moderate:
                Moderate(sender, moderate.Player, moderate.Measure);
                break;
        }
    }

    private static bool Fits(ValueTable table) =>
        table.Count <= ValueTable.MaxEntries && Values.Encode(table).Length <= MaxPropertyBytes;

    /// <summary>
    /// The changes are taken whole or not at all. The scene and the listed keys stay fixed, since
    /// Lobby finds the room and grants rights by them.
    /// </summary>
    private void SetProperties(Member sender, ValueTable changes)
    {
        var changed = properties.With(changes);
        if (changes.Keys.Any(key => key == Protocol.SceneKey || listing.ContainsKey(key)))
            sender.Refuse(RefusalReason.NotAllowed);
        else if (!Fits(changed))
            sender.Refuse(RefusalReason.RoomMemoryFull);
        else
        {
            properties = changed;
            Broadcast(new ToClient.RoomPropertiesChanged(changes));
        }
    }

    private Member? Find(int id)
    {
        foreach (var member in members)
            if (member.Id == id)
                return member;
        return null;
    }

    private void Broadcast(ToClient message) => Deliver(message.Encode(), Audience.All, null);

    /// <summary>
    /// The first member is the master. With members 3, 5 and 8 and 5 sending, All reaches all
    /// three, Others 3 and 8, and Master only 3.
    /// </summary>
    private void Deliver(byte[] message, Audience audience, Member? sender, bool reliable = true)
    {
        foreach (var member in members)
            if (audience == Audience.All || (audience == Audience.Others ? member != sender : member == members[0]))
                member.Peer.Link.Send(message, reliable);
    }
}
