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

    private const float Halfway = 0.5f;
    private const float BodyTurn = 0.05f;

    protected override void OnFrame()
    {
        MainAvatarTransform.Position = Vector3.Lerp(
            MainAvatarTransform.Position,
            XRHead.Position + headPositionOffset,
            Halfway
        );
        AvatarHead.Rotation = Quaternion.Lerp(AvatarHead.Rotation, XRHead.Rotation, Halfway);
        AvatarBody.Rotation = Quaternion.Lerp(AvatarBody.Rotation, Angles.Euler(0, AvatarHead.Euler.Y, 0), BodyTurn);
        Follow(AvatarHand_Right, XRHand_Right);
        Follow(AvatarHand_Left, XRHand_Left);
    }

    private void Follow(SceneObject hand, SceneObject tracked)
    {
        hand.Position = Vector3.Lerp(hand.Position, tracked.Position, Halfway);
        hand.Rotation = Quaternion.Lerp(hand.Rotation, tracked.Rotation, Halfway) * Angles.Euler(handRotationOffset);
    }
}
