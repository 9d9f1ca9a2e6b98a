/*
 * Shows one player's moderation state and turns clicks into requests. setProps has to run first,
 * since the other methods read adminPlayer. A click changes no label itself: it asks for the
 * opposite of the current state, and OnFrame shows the outcome once the player's flags have
 * changed.
 */
namespace Tamlo.Client;

/// <summary>One player's row on the administration panel. Its labels follow the room, where others may moderate too.</summary>
public sealed class AdminstratedUIElement : Component
{
    public Label playerName = null!;
    public Button banBtn = null!;
    public Button promoteBtn = null!;
    public Label freezeText = null!;
    public Label promoteText = null!;
    public Label muteText = null!;

    public SceneObject playerObject { get; private set; } = null!;
    public NetworkView pv => adminPlayer.View;
    public AdminstratedPlayer adminPlayer { get; private set; } = null!;

    public void setProps(SceneObject player)
    {
        (playerObject, adminPlayer) = (player, player.Require<AdminstratedPlayer>());
        playerName.Text = pv.Owner?.Name;
        promoteBtn.Interactable = !pv.IsMine;
        // CanBeBanned is also false while the view has no owner, which leaves the button off.
        banBtn.Interactable = !pv.IsMine && adminPlayer.CanBeBanned;
        ShowState();
    }

    public void onClickMuteBtn() => setPlayerMuted(!adminPlayer.isMuted);

    public void onClickFreeze() => adminPlayer.AskToFreeze(!adminPlayer.isFrozen);

    public void onClickMakeAdmin() => adminPlayer.AskToPromote(!adminPlayer.isAdmin);

    public void setPlayerMuted(bool muted) => adminPlayer.AskToMute(muted);

    public void onClickBan()
    {
        adminPlayer.AskToBan();
        // The row goes at once, without waiting for the ban to take effect.
        Object.Destroy();
    }

    protected override void OnFrame() => ShowState();

    private void ShowState()
    {
        // The row of a player who has left stays until the list is refreshed, but can no longer be
        // used.
        Object.Require<Widget>().Interactable = playerObject.Exists();
        Show(freezeText, adminPlayer.isFrozen, "Unfreeze", "Freeze");
        Show(promoteText, adminPlayer.isAdmin, "Demote", "Promote");
        Show(muteText, adminPlayer.isMuted, "Unmute", "Mute");
    }

    private static void Show(Label label, bool isOn, string undo, string apply)
    {
        // The label names what a click would do, so a muted player's reads "Unmute" on a selected
        // button.
        label.Text = isOn ? undo : apply;
        label.Object.GetInParents<Button>()?.IsSelected = isOn;
    }
}
