/*
 * Seats the local player's body and frees it again. Hold saves the player's position and
 * constraints and freezes them, then Take claims the seat and starts Settle, which moves the body
 * over a few waits. Rise undoes this in two steps: LeaveSeat puts the player back at once, and
 * Release returns control 0.2 seconds later. The single moving routine is either a settling or a
 * pending release, so starting one stops the other.
 */
namespace Tamlo.Client;

// What sitting down and standing up do to the local player.
public sealed partial class ChairSystem
{
    private Routine? moving;

    /// <summary>The player's body is held by this group.</summary>
    private bool isHolding;

    public Vector3 originalPosition { get; private set; }
    public Freeze oldconstraints { get; private set; }

    protected override void OnDestroy()
    {
        if (!isHolding || PlayerMovement.Instance is not { } player)
            return;
        // Someone already rising has left the seat and only needs releasing. Announce and
        // LeaveSeat read currentChair, so both come before Release clears it.
        if (IsSeated)
        {
            Announce(isFree: true);
            LeaveSeat(player, SittingBtn.Instance!);
        }
        Release(player);
    }

    private void Hold(PlayerMovement player)
    {
        // Sitting again before Release has run must not save the frozen constraints as the old
        // ones.
        if (!isHolding)
            (originalPosition, oldconstraints) = (player.Object.Position, player.rb?.Frozen ?? default);
        isHolding = true;
        MainSceneUI.Instance?.enableSideMenus(false);
        InteractionsManager.instance?.clearInteractions();
        player.controller.Enabled = player.canMove = player.canStopAnimation = false;
        player.anim.Set(PlayerMovement.Status, PlayerMovement.Seated);
        player.rb?.Frozen = Freeze.All;
    }

    private void Take(int seat, PlayerMovement player)
    {
        var chair = chairs[seat];
        (currentChair, isClaimHeard) = (seat, false);
        chair.Give(Me, Network.Nickname);
        chair.boxCollider?.Enabled = false;
        Announce(isFree: false);
        // A pending Release would otherwise free the body and clear currentChair while the player
        // sits.
        moving?.Stop();
        moving = Run(Settle(chair, player.Object));
    }

    private static IEnumerable<Wait> Settle(Chair chair, SceneObject player)
    {
        var seat = chair.Object;
        yield return Wait.Seconds(0.1f);
        // The offset turns with the seat but ignores its scale: an unturned seat at (2, 0, 3) with
        // offset (0, 0.5, 0.1) gives (2, 0.5, 3.1).
        player.Position = seat.Position + seat.Rotation.Apply(chair.sittingOffset);
        player.Rotation = Angles.Looking(seat.Right);
        foreach (var orbit in CameraManager.Instance?.orbits ?? [])
            orbit.LookAhead();
        yield return Wait.Seconds(0.2f);
        player.Rotation = Angles.Looking(seat.Right);
    }

    private void Rise(PlayerMovement player, SittingBtn btn)
    {
        LeaveSeat(player, btn);
        moving?.Stop();
        moving = After(0.2f, () => Release(player));
    }

    private void LeaveSeat(PlayerMovement player, SittingBtn btn)
    {
        btn.isSitting = false;
        btn.Withdraw();
        MainSceneUI.Instance?.enableSideMenus(true);
        chairs[currentChair].boxCollider?.Enabled = true;
        player.Object.Position = originalPosition;
        player.anim.Set(PlayerMovement.Status, PlayerMovement.Standing);
    }

    private void Release(PlayerMovement player)
    {
        player.canStopAnimation = false;
        player.controller.Enabled = player.canMove = true;
        player.rb?.Frozen = oldconstraints;
        (currentChair, isHolding) = (NoSeat, false);
    }
}
