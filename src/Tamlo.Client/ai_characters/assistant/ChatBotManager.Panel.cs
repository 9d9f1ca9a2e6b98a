/*
 * Shows and hides the assistant's panel and message window and answers their buttons. ShowPanel
 * opens both together and trades them against the HUD and the player's freedom to act, while
 * ShowMessageWindow opens the window alone, with its own closer. OnFrame keeps the canvas laid out
 * like the HUD's. The chosen language is kept here and read when a question is asked and when an
 * answer is spoken.
 */
namespace Tamlo.Client;

// The panel to ask in, and the message window, which also opens by itself for what the room is told.
public sealed partial class ChatBotManager
{
    public Canvas Screen = null!;
    public SceneObject Panel = null!;
    public SceneObject MessageWindow = null!;
    public SceneObject MessageWindowCloser = null!;
    public StatusLine Status = null!;
    public TextField QuestionField = null!;
    public Dropdown LanguageDropdown = null!;
    public SceneObject RecordButton = null!;
    public SceneObject StopButton = null!;
    public Color QuestionInk;

    public bool windowIsVisible => MessageWindow.Active;

    /// <summary>0 is English and 1 French.</summary>
    public int selectedLanguage { get; private set; }

    private SpeechInputManager SpeechInput => Object.Require<SpeechInputManager>();

    public void onClickUiBtn()
    {
        LanguageDropdown.SetSilently(selectedLanguage);
        ShowPanel(true);
    }

    public void onClickReturn()
    {
        ShowPanel(false);
        if (SpeechInput.isRecording)
            SpeechInput.OnClickRecord();
    }

    public void hideMessageWindow() => MessageWindow.Active = MessageWindowCloser.Active = false;

    /// <summary>
    /// Besides 0, any value means French to the speech input. The number is also the index into
    /// voices, so it must stay within that list.
    /// </summary>
    public void onLanguageChange(int language) =>
        (selectedLanguage, SpeechInput.Language) = (language, language == 0 ? "en" : "fr");

    /// <summary>
    /// Elsewhere than on a PC, canMove is left as it is.
    /// </summary>
    public void EnableMovementOnDiSelectTypeField(bool allow)
    {
        if (DeviceManager.Instance.myDevice == device.PC)
            PlayerMovement.Instance?.canMove = allow;
    }

    /// <summary>
    /// Swaps the buttons only; the recording itself is the speech input's business.
    /// </summary>
    public void onClickRecord() => (RecordButton.Active, StopButton.Active) = (false, true);

    public void onClickStopRecord() => (RecordButton.Active, StopButton.Active) = (true, false);

    public void setMessageInField(string text) => QuestionField.Text = text;

    /// <summary>Makes way for whatever the HUD makes way for.</summary>
    protected override void OnFrame()
    {
        // Without a HUD the last layout stays.
        if (MainSceneUI.Instance is not { } hud)
            return;
        var canvas = hud.Object.Require<Canvas>();
        (Screen.Margin, Screen.Opacity) = (canvas.Margin, canvas.Opacity);
        Screen.Across = Screen.Margin.Right > 0 ? Align.End : Align.Center;
    }

    private void ShowPanel(bool show)
    {
        // Right both ways: an open panel is left through its return button, and on closing the
        // window goes too.
        MessageWindowCloser.Active = false;
        Panel.Active = MessageWindow.Active = show;
        MainSceneUI.Instance?.enableAllUI(!show, false);
        // BotUiDetector reads this flag, so its open button stays hidden while the panel is up.
        PlayerMovement.Instance?.canToggleAction = !show;
    }

    private void ShowMessageWindow()
    {
        // A visible window is left alone, or the closer would appear while the panel is open.
        if (!windowIsVisible)
            MessageWindow.Active = MessageWindowCloser.Active = true;
    }
}
