namespace Tamlo.Client;

/// <summary>The HUD's chat button, which counts the messages that came while the chat was closed.</summary>
public sealed class ChatNotifier : Component
{
    public Label notificationNumber = null!;
    public SoundSource audioSource = null!;
    public SceneObject openChatBtn = null!;

    public static ChatNotifier? Instance => Slot.Of<ChatNotifier>();

    public int notifs { get; private set; }

    /// <summary>A page of the tablet.</summary>
    public SceneObject? chatUI => ChatManager.Instance?.Page;

    private bool IsOpen => chatUI is { IsLive: true };

    public void OnClickChat(bool b)
    {
        ChatManager.Instance?.resetInputField();
        resetNotifs();
        if (TabletteManager.Instance is not { } tablet || chatUI is not { } page)
            return;
        if (b)
            tablet.HandleAppShowing("Chat", page);
        if (b != IsOpen)
            tablet.Toggle();
        // Elsewhere the focus would bring up a keyboard over the messages.
        if (IsOpen && DeviceManager.Instance.myDevice == device.PC)
            ChatManager.Instance!.messageField.Focus();
    }

    public void notifyMe()
    {
        if (IsOpen)
            return;
        Count(notifs + 1);
        audioSource.Play();
    }

    public void resetNotifs() => Count(0);

    protected override void OnCreate()
    {
        Slot.Claim(this);
        resetNotifs();
    }

    /// <summary>The chat also comes and goes with the tablet, which the editor may have to itself.</summary>
    protected override void OnLateFrame()
    {
        openChatBtn.Active = !IsOpen && TabletteManager.HasApps && EnvEditor.Instance is not { editMode: true };
        if (IsOpen && notifs > 0)
            resetNotifs();
    }

    private void Count(int unread) =>
        (notifs, notificationNumber.Text, notificationNumber.Object.Active) = (unread, $"{unread}", unread > 0);
}
