/*
 * Connects the inspector's toggles to the physical flags of the selected object. UpdateToggles
 * copies the flags into the toggles, and the OnToggle handlers go the other way through SendFlag,
 * which sends the call, refreshes the sprites and shows a message. Gravity and trigger exclude
 * each other, so turning one on first sends the other as off.
 */
namespace Tamlo.Client;

public sealed partial class ActionsOnObjectManager
{
    public TogglesSpriteUpdater gravityToggle = null!;
    public TogglesSpriteUpdater boxColliderToggle = null!;
    public TogglesSpriteUpdater triggerToggle = null!;
    public TogglesSpriteUpdater freezePosToggle = null!;
    public TogglesSpriteUpdater freezeRotToggle = null!;
    public TogglesSpriteUpdater grabbableToggle = null!;
    public TogglesSpriteUpdater kinematicToggle = null!;

    /// <param name="onStart">Whether they take the object's flags, or only refresh their looks.</param>
    public void UpdateToggles(RuntimeMadeObject placed, bool onStart)
    {
        (TogglesSpriteUpdater, bool)[] flags =
        [
            (gravityToggle, placed.HasGravity),
            (boxColliderToggle, placed.isBoxCollider),
            (triggerToggle, placed.isTrigger),
            (freezePosToggle, placed.isRBPosFrozen),
            (freezeRotToggle, placed.isRBRotFrozen),
            (kinematicToggle, placed.isKinematic),
            (grabbableToggle, placed.isgrabbable.isGrabbable),
        ];
        // The sprites are updated in both cases, and after the value, since they have to show the
        // toggle's new state.
        foreach (var (toggle, isOn) in flags)
        {
            // Set silently, because filling in the object's own flags is not a change by the
            // player that should be sent back.
            if (onStart)
                toggle.myToggle.SetSilently(isOn);
            toggle.updateSprites();
        }
    }

    public void OnToggleGravity(bool on)
    {
        Log.Error($"{on}");
        // What gravity clears is sent too: a late joiner may get only the later call that turns it off again.
        if (on && Selection is { } selection)
        {
            Send(selection, selection.RPC_Set_Object_Trigger, false);
            Send(selection, selection.RPC_Set_Object_Kinematic, false);
        }
        // With nothing selected, SendFlag sends nothing and shows no message, just as the block
        // above is skipped.
        SendFlag(
            placed => placed.RPC_Set_Object_Gravity,
            on,
            on ? "Gravity is enabled (kinematic & trigger will be disabled) " : "Gravity is disabled"
        );
    }

    /// <summary>
    /// True stands for the box collider and false for the mesh collider, so neither value means
    /// having no collider.
    /// </summary>
    public void OnToggleBoxCollider(bool on) =>
        SendFlag(
            placed => placed.RPC_Set_Object_Colliders,
            on,
            on ? "Updated to box collider" : "Updated to mesh collider"
        );

    public void OnToggleFreezePosition(bool on) =>
        SendFlag(
            placed => placed.RPC_Set_Object_Position_Frozen,
            on,
            on ? "Object position is now frozen" : "Obejct position is no longer frozen"
        );

    public void OnToggleFreezeRotation(bool on) =>
        SendFlag(
            placed => placed.RPC_Set_Object_Rotation_Frozen,
            on,
            on ? "Object rotation is frozen" : "Obejct rotation is no longer frozen"
        );

    public void OnToggleGrabbable(bool on) =>
        SendFlag(
            placed => placed.RPC_Set_Object_Grabbable,
            on,
            on ? "Object is now grabbable" : "Obejct is no longer grabbable"
        );

    public void OnToggleKinematic(bool on) =>
        SendFlag(
            placed => placed.RPC_Set_Object_Kinematic,
            on,
            on ? "Object is now Kinematic" : "Obejct is no longer Kinematic"
        );

    public void OnToggleTrigger(bool on)
    {
        // Sent before the trigger flag, so gravity is told to go off first. Turning the trigger
        // off sends nothing about gravity, which therefore does not come back by itself.
        if (on && Selection is { } selection)
            Send(selection, selection.RPC_Set_Object_Gravity, false);
        SendFlag(
            placed => placed.RPC_Set_Object_Trigger,
            on,
            on
                ? "the objects is now trigger(gravity will be disabled to avoid problems)"
                : "The object is no longer trigger"
        );
    }

    /// <summary>
    /// The call is given as a function of the object, so that the remote method is taken from
    /// whatever is selected when the toggle is clicked.
    /// </summary>
    private void SendFlag(Func<RuntimeMadeObject, Action<bool>> call, bool on, string message)
    {
        if (Selection is not { } placed)
            return;
        Send(placed, call(placed), on);
        // The toggle already holds the player's choice, so only its looks are refreshed.
        UpdateToggles(placed, onStart: false);
        showMessage(message, false);
    }
}
