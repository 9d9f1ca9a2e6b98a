using Tamlo.Wire;

namespace Tamlo.Server;

// Promoting, muting and banning: carried out here, so that none of them depends on its target obeying.
internal sealed partial class LiveRoom
{
    private readonly List<RoomIdentity> banned = [];

    /// <summary>Editors are never kept out, not even from a machine that a banned learner has used.</summary>
    public bool Bans(RoomIdentity identity, Rights rights) =>
        !rights.Meet(Rights.Editors)
        && banned.Exists(other =>
            (other.AccountId is not null && other.AccountId == identity.AccountId)
            || (other.Device != "" && other.Device == identity.Device)
        );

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
                target.Muted = measure == Moderation.Mute;
            else
                target.Rights =
                    measure == Moderation.Promote ? target.Rights | Rights.Promoted : target.Rights & ~Rights.Promoted;
            Announce(target);
        }
    }

    private void Ban(Member target)
    {
        banned.Add(target.Peer.Identity);
        Remove(target);
        target.Peer.Send(new ToClient.Left(LeaveCause.Banned));
    }
}
