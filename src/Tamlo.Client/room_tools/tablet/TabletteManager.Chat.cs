/*
 * Leaves opening the chat to ChatNotifier, and does nothing without one.
 */
namespace Tamlo.Client;

public sealed partial class TabletteManager
{
    private static ChatNotifier? chatNotifier => ChatNotifier.Instance;

    public void ShowChat() => chatNotifier?.OnClickChat(true);
}
