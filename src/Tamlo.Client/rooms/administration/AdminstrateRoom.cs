namespace Tamlo.Client;

/// <summary>The panel on which an administrator mutes, freezes, promotes and bans.</summary>
public sealed class AdminstrateRoom : Component
{
    /// <summary>The HUD's button that opens it.</summary>
    public SceneObject adminstrationBtn = null!;
    public SceneObject adminstrationUI = null!;
    public SceneObject playersContent = null!;
    public SceneObject elementTemplate = null!;

    public static AdminstrateRoom? Instance => Slot.Of<AdminstrateRoom>();

    public IReadOnlyList<AdminstratedUIElement> elements { get; private set; } = [];

    public void showAdminstrationUI(bool show)
    {
        adminstrationUI.Active = show;
        MainSceneUI.Instance?.enableAllUI(!show, true);
        onClickRefreshList();
    }

    public void onClickRefreshList()
    {
        playersContent.DestroyChildren();
        elements = [.. PlayerNetworkSetup.Everyone.Select(AddRow)];
    }

    /// <summary>Everybody but the local player, also those who have come since the list was made.</summary>
    public void onClickMuteAllBtn(bool muted)
    {
        onClickRefreshList();
        foreach (var row in elements.Where(row => !row.pv.IsMine))
            row.setPlayerMuted(muted);
    }

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnStart() =>
        adminstrationBtn.Active = App.Network.Room?.Me.Rights.Meet(Rights.Moderators) == true;

    private AdminstratedUIElement AddRow(PlayerNetworkSetup player)
    {
        var row = elementTemplate.Instantiate(playersContent).Require<AdminstratedUIElement>();
        row.setProps(player.Object);
        return row;
    }
}
