/*
 * Reacts when the local player's own object enters the zone; other objects and other people's
 * players are ignored. Without useConfirm, each entry raises EventToTrigger at once, with no rest
 * between. Otherwise InstantPopup asks, and its buttons raise confirmEvent or declineEvent.
 */
namespace Tamlo.Client;

/// <summary>A trigger zone that answers the local player, at once or after asking.</summary>
public sealed class PlayerColliderDetector : Component
{
    private const float RestTime = 5;

    public bool useConfirm;
    public string titlePopUp = "";
    public string descriptionPopUp = "";

    /// <summary>With the player's object, if the zone does not ask.</summary>
    public Signal<SceneObject> EventToTrigger { get; } = new();
    public Signal confirmEvent { get; } = new();
    public Signal declineEvent { get; } = new();

    public bool canActivatePopUpAgain { get; private set; } = true;

    protected override void OnOverlapStarted(Overlap overlap)
    {
        var other = overlap.Other.Object;
        if (
            !canActivatePopUpAgain
            || other.Tag != PlayerNetworkSetup.PlayerTag
            || other.Get<NetworkView>() is not { IsMine: true }
        )
            return;
        if (!useConfirm)
        {
            EventToTrigger.Raise(other);
            return;
        }
        // The rest counts from the asking, not the answer: entering again after 3 seconds does
        // nothing, after 6 it asks anew. It also runs when there is no popup.
        canActivatePopUpAgain = false;
        After(RestTime, () => canActivatePopUpAgain = true);
        if (InstantPopup.instance is { } popup)
            popup.ShowPopUp(true, confirmEvent, declineEvent, titlePopUp, descriptionPopUp);
        else
            Log.Warning($"{Object} has no popup to ask with.");
    }
}
