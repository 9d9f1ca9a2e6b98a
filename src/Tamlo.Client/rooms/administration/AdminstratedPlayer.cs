namespace Tamlo.Client;

/// <summary>
/// What the room's administrators have decided about one player. The service itself promotes, mutes and bans, and this
/// follows what it says; a freeze is a remote call that only an administrator's stamp gets through.
/// </summary>
public sealed class AdminstratedPlayer : NetworkComponent
{
    public const string BanAlert = "You are banned!!";

    public static AdminstratedPlayer? Instance => Slot.Of<AdminstratedPlayer>();

    public PlayerVoice myVoiceView => field ??= Object.Require<PlayerVoice>();

    public bool isFrozen { get; private set; }

    /// <summary>Promoted in this room.</summary>
    public bool isAdmin { get; private set; }
    public bool isMuted { get; private set; }

    /// <summary>An administrator of the service, or one promoted here.</summary>
    public bool CanModerate => View.Owner?.Rights.Meet(Rights.Moderators) == true;

    /// <summary>The service bans neither an administrator nor the scene's owner.</summary>
    public bool CanBeBanned => View.Owner?.Rights.Meet(Rights.Editors) == false;

    public void AskToFreeze(bool frozen) => View.Call(To.Latest, RPC_SetFrozen, frozen);

    public void AskToMute(bool muted) => Ask(muted ? Moderation.Mute : Moderation.Unmute);

    public void AskToPromote(bool promoted) => Ask(promoted ? Moderation.Promote : Moderation.Demote);

    public void AskToBan() => Ask(Moderation.Ban);

    protected override void OnCreate()
    {
        if (View.IsMine)
            Slot.Claim(this);
        Network.PlayerChanged.Add(this, _ => FollowService());
    }

    protected override void OnStart() => FollowService();

    private void Ask(Moderation measure)
    {
        if (View.Owner is { } player)
            Network.Moderate(player, measure);
    }

    private void FollowService()
    {
        if (View.Owner is not { } player)
            return;
        if (player.Rights.Meet(Rights.Promoted) != isAdmin)
            SetAdmin(!isAdmin);
        if (player.IsMuted != isMuted)
            SetMuted(!isMuted);
    }

    private void SetAdmin(bool promoted)
    {
        isAdmin = promoted;
        if (!View.IsMine || AdminstrateRoom.Instance is not { } panel)
            return;
        panel.adminstrationBtn.Active = CanModerate;
        if (panel.adminstrationUI.Active)
            panel.showAdminstrationUI(false);
    }

    private void SetMuted(bool muted)
    {
        isMuted = muted;
        if (muted)
            myVoiceView.Recorder?.Enabled = false;
        if (!View.IsMine || MainSceneUI.Instance is not { } hud)
            return;
        hud.micMute.Interactable = hud.micUnmute.Interactable = !muted;
        hud.MutedNotice.Active = muted;
        hud.changeMicStatus();
    }

    [RemoteCall(Rights.Moderators)]
    private void RPC_SetFrozen(bool frozen)
    {
        isFrozen = frozen;
        if (!View.IsMine)
            return;
        Object.Require<PlayerNetworkSetup>().locoMotion?.Active = !frozen;
        MainSceneUI.Instance?.FrozenNotice.Active = frozen;
    }
}
