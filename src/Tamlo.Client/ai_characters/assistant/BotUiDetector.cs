namespace Tamlo.Client;

/// <summary>Offers the assistant's panel while the local player stands in this zone and is free to act.</summary>
public sealed class BotUiDetector : Component
{
    public SceneObject OpenButton = null!;

    private bool isPlayerInside;

    protected override void OnOverlapStarted(Overlap overlap) => Note(overlap, isInside: true);

    protected override void OnOverlapEnded(Overlap overlap) => Note(overlap, isInside: false);

    protected override void OnFrame() =>
        OpenButton.Active = isPlayerInside && PlayerMovement.Instance is { canToggleAction: true };

    private void Note(Overlap overlap, bool isInside)
    {
        if (overlap.Other == PlayerNetworkSetup.Instance?.controller)
            isPlayerInside = isInside;
    }
}
