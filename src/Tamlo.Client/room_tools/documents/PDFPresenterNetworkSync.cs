namespace Tamlo.Client;

/// <summary>
/// Has everybody's viewer follow that of the document's owner. It keeps what the room has been told, so that a viewer
/// which opens later, or again, catches up.
/// </summary>
public sealed class PDFPresenterNetworkSync : NetworkComponent
{
    private int zoomSteps;

    /// <summary>The commands under way that come from the room, whose events must not go back to it.</summary>
    private int following;

    public PDFPresenter presenter => field ??= Object.Require<PDFPresenter>();
    public NetworkView view => View;

    public int RoomPage { get; private set; } = 1;
    public bool IsLocked { get; private set; }
    public bool MayPresent => Network.Room?.Me.Rights.Meet(Rights.Editors) != false;

    private bool Leads => following == 0 && (view.IsMine || view.IsRequested);

    /// <summary>Asked by sender, not by owner: a late joiner may own the document by the time it hears the past.</summary>
    private bool IsEcho => Network.Room is not { } room || Sender.Player == room.Me.Id;

    /// <summary>An editor who works the document presents it, whoever happened to own it.</summary>
    public void TakeTheLead()
    {
        if (MayPresent && !view.IsMine)
            view.RequestOwnership();
    }

    public void OnLocalPageChanged(int newPage)
    {
        // The wheel has no button to take the lead by.
        if (following == 0 && newPage != RoomPage && presenter.webView.IsHovered)
            TakeTheLead();
        if (Leads)
            view.Call(To.Latest, RPC_PageChanged, RoomPage = newPage);
    }

    public void OnLocalZoomIn() => SendZoom(RPC_ZoomIn, 1);

    public void OnLocalZoomOut() => SendZoom(RPC_ZoomOut, -1);

    public void OnLocalScrollLocked() => SendLock(true);

    public void OnLocalScrollUnlocked() => SendLock(false);

    protected override void OnCreate()
    {
        presenter.OnPageChanged.Add(OnLocalPageChanged);
        presenter.OnZoomIn.Add(OnLocalZoomIn);
        presenter.OnZoomOut.Add(OnLocalZoomOut);
        presenter.OnScrollLocked.Add(OnLocalScrollLocked);
        presenter.OnScrollUnlocked.Add(OnLocalScrollUnlocked);
        presenter.OnPdfFileLoaded.Add(this, () => Follow(CatchUp));
    }

    private void SendZoom(Action call, int step)
    {
        if (!Leads)
            return;
        zoomSteps += step;
        view.Call(To.Latest, call);
    }

    private void SendLock(bool locked)
    {
        if (Leads)
            view.Call(To.Latest, RPC_ScrollLock, IsLocked = locked);
    }

    [RemoteCall]
    private void RPC_PageChanged(int newPage)
    {
        if (IsEcho)
            return;
        Log.Info($"[Network] Set page to {RoomPage = newPage}");
        Follow(() => presenter.GoToPage(newPage));
    }

    [RemoteCall]
    private void RPC_ZoomIn() => FollowZoom("In", 1);

    [RemoteCall]
    private void RPC_ZoomOut() => FollowZoom("Out", -1);

    [RemoteCall]
    private void RPC_ScrollLock(bool locked)
    {
        if (IsEcho)
            return;
        IsLocked = locked;
        Log.Info($"[Network] Scroll {(locked ? "Locked" : "Unlocked")}");
        // Whoever had read on comes back to the room's page, or they would be locked away from it.
        Follow(
            locked
                ? () => Task.WhenAll(presenter.DisableScrolling(), presenter.GoToPage(RoomPage))
                : presenter.EnableScrolling
        );
    }

    private void FollowZoom(string way, int step)
    {
        if (IsEcho)
            return;
        zoomSteps += step;
        Log.Info($"[Network] Zoom {way}");
        Follow(() => presenter.Zoom(closer: step > 0));
    }

    private async Task CatchUp()
    {
        var steps = zoomSteps;
        for (var left = Math.Abs(steps); left > 0; left--)
            await presenter.Zoom(closer: steps > 0);
        await presenter.GoToPage(RoomPage);
        if (IsLocked)
            await presenter.DisableScrolling();
    }

    private void Follow(Func<Task> command) =>
        Run(async () =>
        {
            if (!presenter.IsOpen)
                return;
            following++;
            await command();
            following--;
        });
}
