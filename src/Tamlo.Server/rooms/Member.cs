using Tamlo.Wire;

namespace Tamlo.Server;

/// <summary>A peer's stay in one room. Its id is never given out again there.</summary>
internal sealed class Member(LiveRoom room, Peer peer, int id, Rights rights)
{
    public LiveRoom Room => room;
    public Peer Peer => peer;
    public int Id => id;
    public Rights Rights { get; set; } = rights;
    public bool Muted { get; set; }

    /// <summary>Nobody vouches for one who came in without an account.</summary>
    public bool IsGuest => peer.Identity.AccountId is null;

    public PlayerInfo Info => new(id, peer.Identity.Name, Rights, Muted, peer.Properties);

    public Stamp StampAt(int time) => new(id, peer.Identity.Name, Rights, time);

    public void Refuse(RefusalReason reason, int view = 0) => peer.Send(new ToClient.Refused(reason, view));
}
