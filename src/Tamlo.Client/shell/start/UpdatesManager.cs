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

    /// <summary>The start screen's line, where the version check says what it waits for.</summary>
    public StatusLine status = null!;

    /// <summary>Told whether this build is the current one.</summary>
    public Signal<bool> onGetVersion { get; } = new();

    /// <summary>The version reply has ended start-up without saying whether it may go on.</summary>
    public Signal onStopped { get; } = new();

    public bool HasConsent => Unanswered is null;

    /// <summary>The question that start-up waits for the user to answer, in the words of its line, or none.</summary>
    public string? Unanswered =>
        !IsAccepted(TermsSetting) ? "Waiting for you to accept the terms..."
        : !IsAccepted(DownloadSetting) ? "Waiting for you to allow downloads..."
        : null;

    public void CheckUpdateVersion() =>
        Run(
            Retry.UntilDone(
                fail =>
                    ApiConnection.Instance.ApiGet<VersionModel>("/tps/update", OnVersion, fail, token: "", timeout: 20),
                error =>
                    status.ShowWaiting(
                        ApiConnection.Instance.WasAnswered
                            ? $"The service at {ApiConnection.Instance.Domain} answered: {error.TrimEnd('.')}. Trying again..."
                            : $"The service at {ApiConnection.Instance.Domain} can't be reached. Trying again..."
                    )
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
        // The service has answered, so whatever was said about reaching it is over.
        status.Show(TamloIntiliazer.CheckingVersion);
        if (!reply.isUpdates)
        {
            // Start-up ends here, so this is no reason for the next press to clear: it stays.
            status.Show(
                "The service does not say which version it needs, so Tamlo can't start. Tell its operator.",
                status.ErrorInk
            );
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
