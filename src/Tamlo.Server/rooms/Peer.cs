using Tamlo.Wire;

namespace Tamlo.Server;

/// <summary>A connected client, in the lobby or in a room.</summary>
public sealed class Peer
{
    private readonly TokenBucket messages;
    private readonly TokenBucket bytes;

    internal Peer(IPeerLink link, RoomIdentity identity, string version, long now)
    {
        (Link, Identity, Version) = (link, identity, version);
        // The bursts leave room for a master who spawns a large scene in one go.
        messages = new TokenBucket(perSecond: 1500, burst: 12_000, now);
        bytes = new TokenBucket(perSecond: 1 << 20, burst: 8 << 20, now);
    }

    internal IPeerLink Link { get; }
    internal RoomIdentity Identity { get; }
    internal string Version { get; }
    internal bool IsGone { get; set; }

    /// <summary>They follow the peer from room to room.</summary>
    internal ValueTable Properties { get; set; } = [];

    internal Member? Member { get; set; }

    internal Rights AccountRights => Identity.IsAdministrator ? Rights.Administrator : Rights.None;

    internal bool MaySend(ToService message, int length, long now) =>
        messages.Take(WeightOf(message), now) && bytes.Take(length, now);

    internal void Send(ToClient message) => Link.Send(message.Encode(), reliable: true);

    /// <summary>Some small messages have large answers: a room's whole history, or all of a player's properties.</summary>
    private static int WeightOf(ToService message) =>
        message switch
        {
            ToService.JoinRoom or ToService.CreateRoom => 400,
            ToService.SetPlayerProperties => 10,
            _ => 1,
        };

    private sealed class TokenBucket(double perSecond, double burst, long filledAt)
    {
        private double spent;

        public bool Take(int amount, long now)
        {
            spent = Math.Max(0, spent - (now - filledAt) * perSecond / 1000) + amount;
            filledAt = now;
            return spent <= burst;
        }
    }
}
