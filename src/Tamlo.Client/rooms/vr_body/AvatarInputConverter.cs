/*
 * Moves the worn avatar's parts a share of the way to the tracked head and hands in each frame.
 * The root follows the head's position, the head only its rotation, and the hands both.
 * AvatarSelectionManager replaces the avatar's parts when another is chosen, so they have to be
 * read afresh each frame.
 */
namespace Tamlo.Client;

/// <summary>Eases the loose head, body and hands of a built-in avatar after the tracked points.</summary>
public sealed class AvatarInputConverter : Component
{
    public SceneObject MainAvatarTransform = null!;
    public SceneObject AvatarHead = null!;
    public SceneObject AvatarBody = null!;
    public SceneObject AvatarHand_Left = null!;
    public SceneObject AvatarHand_Right = null!;
    public SceneObject XRHead = null!;
    public SceneObject XRHand_Left = null!;
    public SceneObject XRHand_Right = null!;
    public Vector3 headPositionOffset;
    public Vector3 handRotationOffset;

    /// <summary>Shares of the way in each sixtieth of a second, whatever the frame rate.</summary>
    private const float Halfway = 0.5f;
    /// <summary>
    /// A tenth of the other share, so a brief glance hardly turns the body.
    /// </summary>
    private const float BodyTurn = 0.05f;

    protected override void OnFrame()
    {
        var (halfway, bodyTurn) = (Easing.Following(Halfway, Clock.Delta), Easing.Following(BodyTurn, Clock.Delta));
        MainAvatarTransform.Position = Vector3.Lerp(
            MainAvatarTransform.Position,
            XRHead.Position + headPositionOffset,
            halfway
        );
        AvatarHead.Rotation = Quaternion.Lerp(AvatarHead.Rotation, XRHead.Rotation, halfway);
        // Uses the head as just eased above, not the tracked one, and only its turn about the
        // vertical, so nodding does not tilt the body.
        AvatarBody.Rotation = Quaternion.Lerp(AvatarBody.Rotation, Angles.Euler(0, AvatarHead.Euler.Y, 0), bodyTurn);
        Follow(AvatarHand_Right, XRHand_Right, halfway);
        Follow(AvatarHand_Left, XRHand_Left, halfway);
    }

    private void Follow(SceneObject hand, SceneObject tracked, float share)
    {
        hand.Position = Vector3.Lerp(hand.Position, tracked.Position, share);
        hand.Rotation = Quaternion.Lerp(hand.Rotation, tracked.Rotation, share) * Angles.Euler(handRotationOffset);
    }
}
