namespace Tamlo.Client;

/// <summary>Compares this build's version with the service's, and has the terms and the downloads agreed to.</summary>
public sealed class UpdatesManager : Component
{
    public const string TermsSetting = "AgreedTerms";
    public const string DownloadSetting = "AllowedDownload";

    private const float SecondsBeforeAsking = 2;

    public VersionUiManager updateUi = null!;
    public string version = "2.6";
    public SceneObject additionalDownloadWindow = null!;
    public SceneObject termsAndConditions = null!;
    public Button acceptConditionsBtn = null!;
    public ScrollList termsScroll = null!;

    /// <summary>Says why the version check is getting nowhere.</summary>
    public Label status = null!;

    /// <summary>Told whether this build is the current one.</summary>
    public Signal<bool> onGetVersion { get; } = new();

    /// <summary>The version reply has ended start-up without saying whether it may go on.</summary>
    public Signal onStopped { get; } = new();

    public bool HasConsent => IsAccepted(TermsSetting) && IsAccepted(DownloadSetting);

    public void CheckUpdateVersion() =>
        Run(
            Retry.UntilDone(
                fail =>
                    ApiConnection.Instance.ApiGet<VersionModel>("/tps/update", OnVersion, fail, token: "", timeout: 20),
                _ => status.Text = $"The service at {ApiConnection.Instance.Domain} can't be reached. Trying again..."
            )
        );

    public void ShowTermsAndConditionsUI(bool show)
    {
        termsScroll.ScrollToStart();
        termsAndConditions.Active = show;
    }

    public void OnCheckReadTerms(bool read) => acceptConditionsBtn.Interactable = read;

    public void OnAcceptTermsAndConditions()
    {
        ShowTermsAndConditionsUI(false);
        App.Settings.Set(TermsSetting, 1);
        AskForDownloadsSoon();
    }

    public void ShowAcceptanceUi(bool show) => additionalDownloadWindow.Active = show;

    public void OnAcceptDownloadPermission()
    {
        ShowAcceptanceUi(false);
        App.Settings.Set(DownloadSetting, 1);
    }

    public void OnRefuseDownloadPermission() => App.Quit();

    protected override void OnStart() =>
        After(
            SecondsBeforeAsking,
            () =>
            {
                if (IsAccepted(TermsSetting))
                    AskForDownloadsSoon();
                else
                    ShowTermsAndConditionsUI(true);
            }
        );

    private bool IsAccepted(string setting) => App.Settings.GetInt(setting) == 1;

    private void AskForDownloadsSoon() =>
        After(SecondsBeforeAsking, () => ShowAcceptanceUi(!IsAccepted(DownloadSetting)));

    private void OnVersion(VersionModel reply)
    {
        if (!reply.isUpdates)
        {
            status.Text = "The service does not say which version it needs, so Tamlo can't start. Tell its operator.";
            onStopped.Raise();
            return;
        }

        var isCurrent = reply.version == version;
        if (!isCurrent)
        {
            updateUi.Object.Active = true;
            updateUi.updateTexts(reply.description, reply.linkVr, reply.linkPc, reply.linkMobile);
        }
        onGetVersion.Raise(isCurrent);
    }
}
