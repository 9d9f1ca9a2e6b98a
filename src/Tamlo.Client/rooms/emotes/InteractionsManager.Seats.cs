namespace Tamlo.Client;

// Offers the seat that the local player stands beside.
public sealed partial class InteractionsManager
{
    /// <summary>Null on other players' copies, and while the player is seated.</summary>
    private SittingBtn? SeatButton => instance == this && SittingBtn.Instance is { isSitting: false } btn ? btn : null;

    protected override void OnOverlapStarted(Overlap overlap) => OfferSeat(overlap.Other.Object);

    /// <summary>Seats stand close together: when one is left behind or taken, its neighbour may still be in reach.</summary>
    protected override void OnOverlapping(Overlap overlap)
    {
        var seat = overlap.Other.Object;
        if (SeatButton is { chairsystem: null })
            OfferSeat(seat);
        else if (IsOnOffer(seat) && !seat.Require<Chair>().CanSit())
            SeatButton?.Withdraw();
    }

    protected override void OnOverlapEnded(Overlap overlap)
    {
        if (IsOnOffer(overlap.Other.Object))
            SeatButton?.Withdraw();
    }

    private bool IsOnOffer(SceneObject seat) =>
        SeatButton is { chairsystem: { } group } btn && group.chairs[btn.chairSystemActivator].Object == seat;

    private void OfferSeat(SceneObject seat)
    {
        if (seat.Tag != Chair.Tag || PlayerMovement.Instance is not { canToggleAction: true })
            return;
        if (seat.Get<Chair>()?.CanSit() == true && seat.GetInParents<ChairSystem>() is { } group)
            SeatButton?.Offer(group, seat.SiblingIndex);
    }
}
