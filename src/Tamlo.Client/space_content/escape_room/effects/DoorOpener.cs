namespace Tamlo.Client;

/// <summary>A zone that opens a door for a player, and leaves it open.</summary>
public sealed class DoorOpener : Component
{
    public const string OpenDoor = "OpenDoor";

    public Animator? doorAnimator;

    protected override void OnOverlapStarted(Overlap overlap)
    {
        if (overlap.Other.Object.Tag == "Player")
            doorAnimator?.Fire(OpenDoor);
    }
}
