namespace Tamlo.Client;

// A boarding goes through the service even for its sender, so everybody deals the seats in one order. A late joiner
// can't repeat that order, since those who got out are gone from it: so each player then states the seat they have.
public sealed partial class GetInVehicle
{
    /// <summary>Calls from players whose objects have not reached this client yet.</summary>
    private readonly List<(int Sender, int PlayerView, Action<PlayerMovement> Take)> waiting = [];

    /// <summary>The views of those who have stated their seats, and so can't be moved by another's word.</summary>
    private readonly HashSet<int> confirmed = [];

    private static string MyKey => $"{PlayerMovement.Instance!.pv.Id}";

    public void OnClickGetIn()
    {
        if (PlayerMovement.Instance is { } me)
            View.Call(To.Latest.Under(MyKey).Replacing(RPC_SeatTaken), RPC_SYNC_VEHICLE, me.pv.Id, true);
    }

    [RemoteCall]
    private void RPC_SYNC_VEHICLE(int playedViewID, bool isVR) =>
        WhenHere(
            playedViewID,
            player =>
            {
                confirmed.Remove(playedViewID);
                GetIn(player, isVR, player.pv.IsMine);
                if (player.pv.IsMine)
                    Confirm(player);
            }
        );

    /// <param name="seat">-1 for none.</param>
    [RemoteCall]
    private void RPC_SeatTaken(int playerView, int seat) => WhenHere(playerView, player => Reseat(player, seat));

    private void Confirm(PlayerMovement me)
    {
        var seat = SeatOf(me);
        confirmed.Add(me.pv.Id);
        View.Call(To.LatestForOthers.Under(MyKey).Replacing(RPC_SYNC_VEHICLE), RPC_SeatTaken, me.pv.Id, seat);
        if (seat < 0)
            View.Withdraw(RPC_SeatTaken, MyKey);
    }

    private void Reseat(PlayerMovement player, int seat)
    {
        confirmed.Add(player.pv.Id);
        if (seat == SeatOf(player))
            return;
        OnClickGetOut(player, isVR: true, isMe: false, leftTheGame: false);
        if (player.isInVehicle || seat < 0 || seat >= vehicle.numPassengers)
            return;
        if (vehicle.seatingPlayers[seat] is { } other && !confirmed.Contains(other))
            OnClickGetOut(PlayerNetworkSetup.Everyone.First(each => each.View.Id == other).mov, true, false, false);
        if (vehicle.seatingPlayers[seat] is not null)
            return;
        Seat(player, seat, isMe: false);
        // An engine that runs steadily sends nothing new.
        if (seat == 0)
            View.RereadState();
    }

    private void WhenHere(int playerView, Action<PlayerMovement> take)
    {
        waiting.Add((Sender.Player, playerView, take));
        TakeWaitingCalls();
    }

    private void TakeWaitingCalls()
    {
        if (waiting.Count == 0 || vehicle.seatingPlayers.Count == 0)
            return;
        foreach (var call in waiting.ToArray())
        {
            var player = PlayerOf(call.Sender);
            if (player is null && Network.Room?.Find(call.Sender) is not null)
                continue;
            waiting.Remove(call);
            // Nobody boards for somebody else.
            if (player?.pv.Id == call.PlayerView)
                call.Take(player);
        }
    }

    private PlayerMovement? PlayerOf(int roomPlayer) =>
        PlayerNetworkSetup.Everyone.FirstOrDefault(each => each.owner is null || each.owner.Id == roomPlayer)?.mov;
}
