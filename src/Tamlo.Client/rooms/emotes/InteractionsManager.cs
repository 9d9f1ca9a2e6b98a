/*
 * Runs the emote panel of the local player. OnCreate enables the component only where the network
 * view is the user's own and the claim on the shared slot succeeds, and OnStart fills the buttons
 * from the saved emotes.
 */
namespace Tamlo.Client;

/// <summary>The local player's panel of emotes.</summary>
public sealed partial class InteractionsManager : Component
{
    /// <summary>Its children are the buttons.</summary>
    public SceneObject buttonsParent = null!;
    public SceneObject interactionUI = null!;

    public static InteractionsManager? instance => Slot.Of<InteractionsManager>();

    public NetworkView PV => field ??= Object.Require<NetworkView>();
    public Animator myAnim => Object.Require<PlayerMovement>().anim;

    /// <summary>The panel is meant to be shown.</summary>
    public bool isActive { get; private set; }

    public Animator getAnimator() => myAnim;

    public void clearInteractions() => interactionUI.Active = false;

    public void setInteractionManagerActive(bool active)
    {
        // Passing true leaves the panel hidden here; only isActive records the wish.
        clearInteractions();
        isActive = active;
    }

    /// <summary>
    /// Flips what is on screen, not the recorded wish.
    /// </summary>
    public void setInverseActiveStatus() => interactionUI.Active = isActive = !interactionUI.Active;

    protected override void OnCreate() => Enabled = PV.IsMine && Slot.Claim(this);

    protected override void OnStart() => InteractionSaver.instance.ShowIn(buttonsParent);
}
