/*
 * Assembles the chat's interface and connects it to its managers. AddTo builds the message list
 * and input row for the tablet, fills in the ChatManager's references, and registers the page as
 * an app. Notifier separately builds the HUD's chat button with its unread badge and sound, which
 * the HUD then places.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The chat: an app of the tablet, and the HUD's button that opens it.</summary>
public static class ChatPage
{
    /// <summary>
    /// Enforced only as the input field's MaxLength.
    /// </summary>
    private const int LongestMessage = 500;

    public static void AddTo(Tablet tablet)
    {
        var chat = tablet.Running(new ChatManager());
        // The network side goes on the tablet's uiManager object, not into the chat page.
        tablet.Manager.uiManager.With(Node("Chat relay", new NetworkView(), new ChatNetworkManager()));
        // The two templates differ in fill and side: one's own messages sit at the end, those of
        // others at the start.
        chat.mymessageTemplate = Bubble(Color.Html("#1C5A57"), Align.End);
        chat.otherMessageTemplate = Bubble(Theme.Raised, Align.Start);
        chat.scroll = ScrollList("No messages yet. Say hello!").Grow().Where(list => list.FollowsEnd = true);
        chat.messageContent = chat.scroll.Object;
        var page = Column(
            chat.scroll,
            Row(
                chat.messageField = TextField("Message")
                    .Grow()
                    .OnSubmit(chat.OnSubmit)
                    .Where(field => field.MaxLength = LongestMessage),
                // Beside the field, not over the list, where it would lie on the message being read.
                chat.scrollDownArrow = IconButton("arrow-down", "Newest messages")
                    .OnClick(chat.scrollDownDirectly)
                    .Inactive()
                    .Object,
                IconButton("send-horizontal", "Send").Primary().OnClick(chat.OnClickSendMessage)
            )
        );
        // The manager is given its page before the app is registered with ShowChat as its opener.
        chat.Page = page.Object;
        tablet.App("Chat", "message-square", page, open: tablet.Manager.ShowChat);
    }

    /// <summary>
    /// The returned component does not contain its sound or button; the caller must add audioSource
    /// and openChatBtn to the scene, as Hud does.
    /// </summary>
    public static ChatNotifier Notifier()
    {
        var notifier = new ChatNotifier
        {
            audioSource = new() { Clip = Chime("Message", 16, 23), Volume = 0.6f },
        };
        // Made before the button, which takes it as a child pinned to its top corner.
        notifier.notificationNumber = Badge("0")
            .Padded(4, 1)
            .MinWidth(16)
            .Sized(11)
            .Anchored(Align.End, Align.Start, 0);
        notifier.openChatBtn = IconButton("message-square", "Open the chat")
            .With(notifier.notificationNumber)
            .OnClick(notifier.OnClickChat, true)
            .Object;
        return notifier;
    }

    /// <summary>
    /// Both texts are left blank, to be filled in for each message. The outer column sets the side,
    /// while the inner one carries the fill and wraps at 320.
    /// </summary>
    private static SceneObject Bubble(Color fill, Align side) =>
        Column(
                Column(Text().Rich()).Padded(Theme.WideGap, Theme.Gap).MaxWidth(320).Filled(fill, 12),
                Quiet().Sized(11).Padded(6, 0)
            )
            .Named("Bubble")
            .Gap(2)
            .Arranged(Align.Start, side)
            .Object;
}
