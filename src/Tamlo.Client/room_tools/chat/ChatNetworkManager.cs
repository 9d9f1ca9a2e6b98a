namespace Tamlo.Client;

/// <summary>Carries the chat. The room keeps every message, so a late joiner reads them all.</summary>
public sealed class ChatNetworkManager : NetworkComponent
{
    private const float HistoryTime = 5;

    public static ChatNetworkManager? Instance => Slot.Of<ChatNetworkManager>();

    public NetworkView pv => View;

    /// <summary>What arrives meanwhile is history, and rings no bell.</summary>
    public bool justStarted { get; private set; } = true;

    public void Send(string message) => pv.Call(To.AllBuffered, sendChatMessage, message, Network.Nickname);

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnStart() => After(HistoryTime, () => justStarted = false);

    [RemoteCall]
    internal void sendChatMessage(string message, string sender)
    {
        if (ChatManager.Instance is not { } chat || sender != Sender.Name)
            return;
        var isMine = sender == Network.Nickname;
        chat.AddMessage(message, sender, isMine);
        if (!isMine && !justStarted && Network.Room is not { IsCatchingUp: true })
            ChatNotifier.Instance?.notifyMe();
    }
}
