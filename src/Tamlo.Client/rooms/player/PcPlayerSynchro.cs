/*
 * The owner's WriteState sends the avatar's local position, its change since the last write, and
 * its rotation. On other clients ReadState checks these and sets a goal, which OnFrame approaches
 * at a steady pace.
 */
namespace Tamlo.Client;

/// <summary>Shares the pose of the avatar inside a PC or mobile player's object.</summary>
public sealed class PcPlayerSynchro : NetworkComponent, IStreamed
{
    /// <summary>No avatar is farther than this from its player, whatever a peer says.</summary>
    private const float Farthest = 10;

    public SceneObject mainAvatarTransform = null!;

    private Vector3 m_StoredPosition_MainAvatar;
    private Vector3 m_NetworkPosition_MainAvatar;
    private Quaternion m_NetworkRotation_MainAvatar = Quaternion.Identity;
    private float m_Angle_MainAvatar;
    private float m_Distance_MainAvatar;
    private bool m_firstTake;

    private SceneObject Avatar => mainAvatarTransform;

    public void WriteState(List<object?> values)
    {
        values.AddRange([
            Avatar.LocalPosition,
            Avatar.LocalPosition - m_StoredPosition_MainAvatar,
            Avatar.LocalRotation,
        ]);
        m_StoredPosition_MainAvatar = Avatar.LocalPosition;
    }

    public void ReadState(StreamedState state)
    {
        // The two lengths are limited together, so the goal put ahead below, by one whole step at
        // most, stays within the limit too. "is not <" also turns away NaN, and the rotation's
        // bounds keep a zero quaternion from being normalized.
        if (
            state.Values is not [Vector3 position, Vector3 direction, Quaternion rotation]
            || position.Length() + direction.Length() is not < Farthest
            || rotation.Length() is not (> 0.5f and < 2)
        )
            return;

        m_NetworkRotation_MainAvatar = Quaternion.Normalize(rotation);
        var lag = Math.Min(MathF.Abs((Network.ServerTime - state.SentAt) / 1000f), 1);
        // With a lag of 0.1 and a step of 0.5, the goal lies 0.05 ahead of the position sent.
        m_NetworkPosition_MainAvatar = m_firstTake ? position : position + direction * lag;
        if (m_firstTake)
            (Avatar.LocalPosition, Avatar.LocalRotation) = (position, m_NetworkRotation_MainAvatar);
        // Measured once per state, not per frame, so the pace stays even: 0.4 to go at a share of
        // 0.2 is 0.08 each frame.
        m_Distance_MainAvatar = Vector3.Distance(Avatar.LocalPosition, m_NetworkPosition_MainAvatar);
        m_Angle_MainAvatar = Angles.Between(Avatar.LocalRotation, m_NetworkRotation_MainAvatar);
        m_firstTake = false;
    }

    protected override void OnCreate() => m_StoredPosition_MainAvatar = Avatar.LocalPosition;

    protected override void OnEnable() => m_firstTake = true;

    protected override void OnFrame()
    {
        if (View.IsMine || m_firstTake)
            return;

        // The way to the last state takes one interval between states, however many frames that is.
        var share = Math.Min(1, Clock.Delta * Network.StreamRate);
        Avatar.LocalPosition = Avatar.LocalPosition.MovedTowards(
            m_NetworkPosition_MainAvatar,
            m_Distance_MainAvatar * share
        );
        var left = Angles.Between(Avatar.LocalRotation, m_NetworkRotation_MainAvatar);
        var turn = m_Angle_MainAvatar * share;
        // With 24 degrees left and a turn of 6, Slerp goes a quarter of the way. When nothing is
        // left the first branch is taken, which avoids dividing by zero.
        Avatar.LocalRotation =
            left <= turn
                ? m_NetworkRotation_MainAvatar
                : Quaternion.Slerp(Avatar.LocalRotation, m_NetworkRotation_MainAvatar, turn / left);
    }
}
