namespace Tamlo.Client;

/// <summary>A zone that keeps a door open while any player is in it.</summary>
public sealed class EntranceDoorsControl : Component
{
    public Animator? doorAnimator;

    // Stored with content, and read by nothing.
    public float interactionDistance = 2;
    public string openDoor = "";
    public string closeDoor = "";

    private readonly List<SceneObject> players = [];

    protected override void OnOverlapStarted(Overlap overlap)
    {
        if (overlap.Other.Object is not { Tag: "Player" } player)
            return;
        Log.Info($"enter {player.Name}");
        players.Add(player);
        doorAnimator?.Set(DoorOpener.OpenDoor, true);
    }

    protected override void OnOverlapEnded(Overlap overlap)
    {
        if (!players.Remove(overlap.Other.Object))
            return;
        Log.Info($"leave {overlap.Other.Object.Name}");
        doorAnimator?.Set(DoorOpener.OpenDoor, players.Count > 0);
    }
}
