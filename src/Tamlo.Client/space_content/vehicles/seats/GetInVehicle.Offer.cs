/*
 * Overlaps with the local player's collider keep the Nearby set, which the vehicles share, and
 * OnFrame calls Offer to show or hide the button from it. The same button serves to get out, since
 * the call behind OnClickGetIn ends in GetIn, which toggles.
 */
namespace Tamlo.Client;

// The button, for the local player.
public sealed partial class GetInVehicle
{
    /// <summary>The vehicles in whose zones the local player stands. The nearest makes the offer.</summary>
    private static HashSet<GetInVehicle> Nearby => Slot.Shared<HashSet<GetInVehicle>>();

    private bool HasRoom => vehicle.seatingPlayers.Contains(null);

    protected override void OnOverlapStarted(Overlap overlap)
    {
        if (IsMe(overlap.Other) && Nearby.Add(this) && !HasRoom)
            Log.Info("Vehicle is full not showing icon");
    }

    protected override void OnOverlapEnded(Overlap overlap)
    {
        if (IsMe(overlap.Other))
            Nearby.Remove(this);
    }

    private static bool IsMe(Collider collider) => collider == PlayerMovement.Instance?.controller;

    private void Offer()
    {
        var me = PlayerMovement.Instance;
        var isInside = me?.vehicle == vehicle;
        var isOffered =
            me is { isInVehicle: false, canToggleAction: true, MayWalk: true, controller.Enabled: true }
            && IsNearest(me);
        getInBtn.Object.Active = isInside || isOffered;
        getInBtn.Text = isInside ? "Get out" : "Get in";
        if (VehicleActions.Current.Board.WasPressed && getInBtn.Object.Active && App.Hands is not { IsHolding: true })
            OnClickGetIn();
    }

    /// <summary>
    /// Full vehicles drop out before distances are compared, so a full one 1 metre away gives way
    /// to one with a free seat at 3 metres.
    /// </summary>
    private bool IsNearest(PlayerMovement me) =>
        Nearby.Contains(this)
        && Nearby.Where(each => each.HasRoom).MinBy(each => Vector3.Distance(each.Object.Position, me.Object.Position))
            == this;
}
