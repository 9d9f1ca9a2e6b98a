namespace Tamlo.Client;

/// <summary>The panel that makes a scripted character: first the avatar creator, then a form beside a preview.</summary>
public sealed partial class NPC_UI_Manager : Component
{
    /// <summary>All of the panel, with the stage that the preview stands on.</summary>
    public SceneObject Shown = null!;
    public AvatarCreator Creator = null!;
    public SceneObject CreatorView = null!;
    public SceneObject Form = null!;

    /// <summary>Where the service keeps its avatars.</summary>
    public string AvatarPrefix = "/avatars/";

    public string avatarLink { get; private set; } = "";

    public void OnOpenMenu()
    {
        if (TabletteManager.Instance is { IsShown: true } tablet)
            tablet.Toggle();
        TakeScreen(true);
        ShowCreator(true);
    }

    public void OnAvatarCreated(string avatarId)
    {
        avatarLink = $"{AvatarPrefix}{avatarId}.glb";
        ShowCreator(false);
        Run(CreateAvatar);
    }

    public void OnClickChooseLook()
    {
        DiscardPreview();
        ShowCreator(true);
    }

    public void ClearInterfacesAndLeave() => OnCloseMenu(false);

    /// <param name="avatarCreated">Whether a preview is standing that must go.</param>
    public void OnCloseMenu(bool avatarCreated)
    {
        TakeScreen(false);
        ClearFields();
        if (avatarCreated)
            DiscardPreview();
    }

    protected override void OnEnable() => Creator.AvatarSaved.Add(OnAvatarCreated);

    protected override void OnDisable() => Creator.AvatarSaved.Remove(OnAvatarCreated);

    private void ShowCreator(bool show)
    {
        (CreatorView.Active, Form.Active) = (show, !show);
        if (show)
            Creator.Restart();
    }

    private void TakeScreen(bool takes)
    {
        Shown.Active = takes;
        PlayerMovement.Instance?.mainCamera.Enabled = !takes;
        if (MainSceneUI.Instance is not { } hud)
            return;
        hud.enableAllUI(!takes, true);
        hud.enableSideMenus(!takes);
        hud.ShowMap(!takes);
        hud.enableUpperMenu(!takes);
        hud.Object.Require<Canvas>().Opacity = takes ? 0 : 1;
    }
}
