using Tamlo.Wire;

namespace Tamlo.Server;

// Promoting, muting and banning: carried out here, so that none of them depends on its target obeying.
internal sealed partial class LiveRoom
{
    private readonly List<RoomIdentity> banned = [];

    /// <summary>Kept when they leave, or leaving and coming back would undo a mute.</summary>
    private readonly HashSet<(long? Account, string? Device)> muted = [];

    /// <summary>Editors are never kept out, not even from a machine that a banned learner has used.</summary>
    public bool Bans(RoomIdentity identity, Rights rights) =>
        !rights.Meet(Rights.Editors)
        && banned.Exists(other =>
            (other.AccountId is not null && other.AccountId == identity.AccountId)
            || (other.Device != "" && other.Device == identity.Device)
        );

    /// <summary>A guest can take any name, and is known by the machine.</summary>
    private static (long?, string?) PersonBehind(Peer peer) =>
        (peer.Identity.AccountId, peer.Identity.AccountId is null ? peer.Identity.Device : null);

    private void Moderate(Member sender, int player, Moderation measure)
    {
        if (Find(player) is not { } target)
            return;

        var immune = measure == Moderation.Ban && (target == sender || target.Rights.Meet(Rights.Editors));
        if (immune || !sender.Rights.Meet(Rights.Moderators))
            sender.Refuse(RefusalReason.NotAllowed);
        else if (measure == Moderation.Ban)
            Ban(target);
        else
        {
            if (measure is Moderation.Mute or Moderation.Unmute)
                SetMuted(target, measure == Moderation.Mute);
            else
                target.Rights =
                    measure == Moderation.Promote ? target.Rights | Rights.Promoted : target.Rights & ~Rights.Promoted;
            Announce(target);
        }
    }

    private void SetMuted(Member target, bool isMuted)
    {
        target.Muted = isMuted;
        if (isMuted)
            muted.Add(PersonBehind(target.Peer));
        else
            muted.Remove(PersonBehind(target.Peer));
    }

    private void Ban(Member target)
    {
        banned.Add(target.Peer.Identity);
        Remove(target);
        target.Peer.Send(new ToClient.Left(LeaveCause.Banned));
    }
}
