namespace Tamlo.Client;

/// <summary>A zone that takes a player elsewhere, and perhaps the room to another level.</summary>
public sealed class TeleportTunnel : Component
{
    public SceneObject targetPosition = null!;
    public bool shouldChangeLevel;
    public LevelManager.Levels levelToSet;

    protected override void OnOverlapStarted(Overlap overlap)
    {
        // Every player is moved by their own client. A copy of another's may even glide through here on its way.
        if (PlayerMovement.Instance is not { } player || overlap.Other.Object != player.Object)
            return;
        if (shouldChangeLevel)
            LevelManager.Instance?.SetCurrentLevel(levelToSet);
        player.changeMyPosition(targetPosition.Position);
    }
}
