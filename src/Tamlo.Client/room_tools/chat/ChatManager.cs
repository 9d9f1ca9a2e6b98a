namespace Tamlo.Client;

/// <summary>The room's messages, and the field to write one in. It runs while its page is hidden too.</summary>
public sealed class ChatManager : Component
{
    public SceneObject Page = null!;
    public TextField messageField = null!;
    public SceneObject messageContent = null!;
    public ScrollList scroll = null!;
    public SceneObject scrollDownArrow = null!;

    /// <summary>A bubble's text is its first child's first child, and its time is its second child.</summary>
    public SceneObject mymessageTemplate = null!;
    public SceneObject otherMessageTemplate = null!;

    public float messageCoolDown = 0.5f;
    public int minMsgToScrollBtn = 5;

    /// <summary>Where the newest messages are, from 0 at the bottom to 1 at the top.</summary>
    public float scrollValue;

    /// <summary>Further up than this, the reader is looking at older messages.</summary>
    public float scrollReachToScroll = 0.1f;

    private Routine? scrollCor;

    public static ChatManager? Instance => Slot.Of<ChatManager>();

    public bool canSendMessage { get; private set; } = true;
    public bool canshowScroll => scrollCor is not { IsRunning: true };

    private bool IsReadingBack => scroll.Range > 0 && 1 - scroll.Scroll / scroll.Range > scrollReachToScroll;

    public void OnClickSendMessage()
    {
        if (messageField.Text == "" || !canSendMessage)
            return;
        ChatNetworkManager.Instance?.Send(messageField.Text);
        resetInputField();
        canSendMessage = false;
        After(messageCoolDown, () => canSendMessage = true);
    }

    /// <summary>Enter keeps the caret in the field, or the next message would walk the player about.</summary>
    public void OnSubmit()
    {
        var isWriting = messageField.Text != "";
        OnClickSendMessage();
        if (isWriting)
            messageField.Focus();
    }

    public void resetInputField() => messageField.Text = "";

    public void AddMessage(string message, string sender, bool isMine)
    {
        var bubble = (isMine ? mymessageTemplate : otherMessageTemplate).Instantiate(messageContent);
        var name = $"<b><color={(isMine ? "#F4FF8A" : "#8AFFB8")}>{RichText.Escape(sender)}:</color></b>";
        bubble.Children[0].Children[0].Require<Label>().Text = $"{name}\n {RichText.Escape(message)}";
        bubble.Children[1].Require<Label>().Text = $"{Clock.Now.Hour:00}:{Clock.Now.Minute:00}";
        scrollDown();
    }

    public void scrollDown()
    {
        if (IsReadingBack)
            return;
        scrollCor?.Stop();
        scrollCor = After(0.2f, scrollDownDirectly);
    }

    public void scrollDownDirectly()
    {
        showScrollArrow(false);
        scroll.Scroll = (1 - scrollValue) * scroll.Range;
    }

    public void showScrollArrow(bool show) => scrollDownArrow.Active = show;

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnStart() => scrollDownDirectly();

    protected override void OnFrame()
    {
        if (canshowScroll)
            showScrollArrow(messageContent.Children.Count >= minMsgToScrollBtn && IsReadingBack);
    }
}
