namespace Tamlo.Client;

/// <summary>A group of seats, and who sits on which.</summary>
public sealed partial class ChairSystem : NetworkComponent
{
    public const int NoSeat = -1;

    /// <summary>In the order of their objects, which are all of this one's children.</summary>
    public List<Chair> chairs = [];

    private Routine? obeying;

    /// <summary>The local player's claim has come back, so a claim that arrives now is later than theirs.</summary>
    private bool isClaimHeard;

    /// <summary>Their seat was drawn, so another will do as well.</summary>
    private bool wasDrawn;

    public NetworkView pv => View;

    /// <summary>The local player's seat.</summary>
    public int currentChair { get; private set; } = NoSeat;

    private int Me => Network.Room?.Me.Id ?? 0;
    private bool IsSeated => currentChair != NoSeat && SittingBtn.Instance is { isSitting: true };

    /// <param name="sitdown">Whether the local player is seated now.</param>
    public void SitOrStand(bool sitdown, int chairId, SittingBtn? btn)
    {
        Log.Info("test");
        var chair = chairs.ElementAtOrDefault(chairId);
        if (chair is null || btn is null || PlayerMovement.Instance is not { } player)
            btn?.Withdraw();
        else if (sitdown && chairId == currentChair)
        {
            Announce(isFree: true);
            Rise(player, btn);
        }
        else if (!sitdown && chair.CanSit())
        {
            (btn.isSitting, wasDrawn) = (true, false);
            btn.Offer(this, chairId);
            Hold(player);
            Take(chairId, player);
        }
        else
            btn.Withdraw();
    }

    /// <summary>With no seat free, the player stays standing.</summary>
    public void SitRandomly()
    {
        if (SittingBtn.Instance is not { isSitting: false } btn)
            return;
        SitOrStand(false, DrawFreeSeat(), btn);
        wasDrawn = true;
    }

    public void StandUp()
    {
        if (IsSeated)
            SitOrStand(true, currentChair, SittingBtn.Instance);
    }

    public void MakeEveryoneSit(bool sit) =>
        pv.Call(To.Latest, RPC_SitRandom, PlayerMovement.Instance?.pv.Id ?? -1, sit);

    private int DrawFreeSeat()
    {
        var free = Enumerable.Range(0, chairs.Count).Where(seat => chairs[seat].CanSit()).ToList();
        return free.Count == 0 ? NoSeat : free[App.Random.Next(free.Count)];
    }

    private void Announce(bool isFree) =>
        pv.Call(To.Latest.Under($"{currentChair}"), RPC_EnableSitting, isFree, currentChair, Network.Nickname);

    [RemoteCall]
    internal void RPC_EnableSitting(bool b, int chairNumber, string pName)
    {
        if (pName != Sender.Name || chairs.ElementAtOrDefault(chairNumber) is not { } chair)
            return;
        if (!b)
            chair.Give(Sender.Player, pName);
        else if (chair.Occupant == Sender.Player)
            chair.Free();

        if (!IsSeated || chairNumber != currentChair)
            return;
        if (Sender.Player == Me)
            isClaimHeard = !b;
        else if (isClaimHeard && b)
            // That call changed nothing here, but it has replaced the one that late joiners would get.
            Announce(isFree: false);
        else if (isClaimHeard)
            GiveWay();
    }

    /// <summary>Of two who took a seat at the same moment the later keeps it, on every client.</summary>
    private void GiveWay()
    {
        var (player, btn) = (PlayerMovement.Instance!, SittingBtn.Instance!);
        if (wasDrawn && DrawFreeSeat() is not NoSeat and var seat)
        {
            chairs[currentChair].boxCollider?.Enabled = true;
            btn.Offer(this, seat);
            Take(seat, player);
        }
        else
            Rise(player, btn);
    }

    [RemoteCall(Rights.Editors)]
    private void RPC_SitRandom(int ownerViewId, bool sit)
    {
        obeying?.Stop();
        obeying = Run(Obey(ownerViewId, sit));
    }

    private IEnumerable<Wait> Obey(int senderView, bool sit)
    {
        // A late joiner first hears which seats are taken.
        while (PlayerMovement.Instance is null || Network.Room is { IsCatchingUp: true })
            yield return Wait.Seconds(0.5f);
        if (DeviceManager.Instance.myDevice == device.VR || PlayerMovement.Instance.pv.Id == senderView)
            yield break;
        if (sit)
            SitRandomly();
        else
            StandUp();
    }
}
