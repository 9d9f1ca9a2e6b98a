namespace Tamlo.Client;

/// <summary>The button that sits the local player down on the seat beside them, and stands them up again.</summary>
public sealed class SittingBtn : Component
{
    private const float RestTime = 1;

    /// <summary>Their panel opens where this button is.</summary>
    private const float EmotesHeight = 96;

    public Button myBtn = null!;

    public static SittingBtn? Instance => Slot.Of<SittingBtn>();

    /// <summary>The group of the seat that is on offer or sat on.</summary>
    public ChairSystem? chairsystem { get; private set; }
    public int chairSystemActivator { get; private set; } = ChairSystem.NoSeat;
    public bool isSitting { get; internal set; }

    public void OnClickBtn()
    {
        myBtn.Interactable = false;
        WakeLater();
        chairsystem?.SitOrStand(isSitting, chairSystemActivator, this);
    }

    public void Offer(ChairSystem group, int seat) =>
        (chairsystem, chairSystemActivator, myBtn.Object.Active) = (group, seat, true);

    public void Withdraw() =>
        (chairsystem, chairSystemActivator, myBtn.Object.Active) = (null, ChairSystem.NoSeat, false);

    /// <summary>It hides with the HUD, and comes back with it only for someone who needs it to stand up.</summary>
    public void FollowHud(bool isShown) => myBtn.Object.Active = isShown && (isSitting || myBtn.Object.Active);

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnEnable()
    {
        if (!myBtn.Interactable)
            WakeLater();
    }

    protected override void OnLateFrame()
    {
        myBtn.Text = isSitting ? "Stand up" : "Sit down";
        myBtn.Offset = new(0, InteractionsManager.instance is { interactionUI.Active: true } ? -EmotesHeight : 0);
    }

    private void WakeLater() => After(RestTime, () => myBtn.Interactable = true);
}
