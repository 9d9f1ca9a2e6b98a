namespace Tamlo.Client;

/// <summary>The local user's tablet: a grid of icons, the app that is open, or the editor's page.</summary>
public sealed partial class TabletteManager : Component
{
    public const string HomeTitle = "Home";

    /// <summary>The tablet itself. It is held at the side of the view, and floats in VR.</summary>
    public Canvas Screen = null!;
    public Label titleText = null!;
    public SceneObject backBtn = null!;
    public Widget appsIconsContent = null!;

    /// <summary>Its children are the apps' pages.</summary>
    public SceneObject appsContent = null!;
    public SceneObject editUi = null!;

    /// <summary>Carries the apps' components that must run while the tablet is put away.</summary>
    public SceneObject uiManager = null!;

    /// <summary>Locked while a confirmation is shown.</summary>
    public Widget uiDsiabler = null!;

    /// <summary>Of no use while the tablet is fixed to the screen.</summary>
    public SceneObject RecallButton = null!;

    public static TabletteManager? Instance => Slot.Of<TabletteManager>();

    /// <summary>An offline room has none.</summary>
    public static bool HasApps => SpawnManager.Instance is { isOffline: false };

    public bool IsShown => Screen.Object.IsLive;

    private static MainSceneUI? mainSceneUi => MainSceneUI.Instance;

    public void Show(bool show)
    {
        var appears = show && !IsShown;
        Screen.Object.Active = show;
        mainSceneUi?.KeepClearOf(IsShown && !Screen.InWorld ? Screen.Width + Screen.Margin.Right : 0);
        if (appears)
        {
            OfferAdministration();
            if (Screen.InWorld)
                TabletteActivator.Instance?.PutBeforeEyes();
            else
                Recall();
        }
    }

    /// <summary>Takes it out or puts it away, as its key does.</summary>
    public void Toggle() => TabletteActivator.Instance?.Toggle();

    public void Recall() => TabletteActivator.Instance?.ResetPosition();

    /// <summary>Takes it off the screen and into the world.</summary>
    public void Float(float height)
    {
        (Screen.InWorld, Screen.Margin, Screen.Height, Screen.HasShadow) = (true, 0, height, false);
        RecallButton.Active = true;
    }

    /// <summary>Opens an app, or with no page clears the tablet for one that shows itself.</summary>
    public void HandleAppShowing(string title, SceneObject? page = null)
    {
        EnableBackBtn(true);
        HideAllApps();
        editUi.Active = false;
        ShowIconsMenu(false);
        SetTtitle(title);
        page?.Active = true;
    }

    /// <summary>Opens an app that needs nothing but its page, whose name is the title.</summary>
    public void ShowApp(SceneObject page) => HandleAppShowing(page.Name, page);

    public void OnClickBackButton()
    {
        SetTtitle(HomeTitle);
        EnableBackBtn(false);
        HideAllApps();
        ShowIconsMenu(true);
    }

    public void HideAllApps()
    {
        foreach (var page in appsContent.Children)
            page.Active = false;
    }

    public void ShowIconsMenu(bool show) => appsIconsContent.Object.Active = show;

    public void EnableBackBtn(bool show) => backBtn.Active = show;

    public void SetTtitle(string text) => titleText.Text = text;

    public void OnClickWebView() => ShowWebView.Instance?.ShowCurrentWebView();

    public void OnClickLeaveRoom(bool leave) => mainSceneUi?.Ask(mainSceneUi.LeaveRoomConfirm, leave);

    public void OnClickLeaveGame(bool leave) => mainSceneUi?.Ask(mainSceneUi.leaveGameConfirm, leave);

    public void OnConfirmLeaveRoom() => mainSceneUi?.LeaveRoom();

    public void OnConfirmQuitGame() => mainSceneUi?.LeaveGame();

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnStart() => Object.Active = HasApps;
}
