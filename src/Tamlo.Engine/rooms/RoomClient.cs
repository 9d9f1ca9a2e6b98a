using System.Collections.Concurrent;

namespace Tamlo.Engine;

public enum NetworkState
{
    Disconnected,
    Connecting,
    InLobby,
    Joining,
    InRoom,
    Leaving,
}

/// <summary>The app's side of the room service. Its signals are raised on the main thread, early in a frame.</summary>
public sealed partial class RoomClient
{
    private const float PingsPerSecond = 0.5f;

    private readonly App app;
    private readonly ServerClock serverClock;
    private readonly List<(byte[] Message, bool Reliable)> outbox = [];
    private volatile IRoomLink? link;
    private Pace sending;
    private Pace pinging;

    internal RoomClient(App app) => (this.app, serverClock) = (app, new(app.Clock));

    /// <summary>How many times a second waiting messages go out.</summary>
    public int SendRate { get; set; } = 30;

    /// <summary>How many times a second the state of the views that this client owns is looked at.</summary>
    public int StreamRate { get; set; } = 10;

    public NetworkState State { get; private set; }
    public bool IsConnected => State > NetworkState.Connecting;

    /// <summary>The name under which the service last admitted this client.</summary>
    public string Nickname { get; private set; } = "";

    /// <summary>The service's clock in milliseconds. It wraps around, so compare readings by subtracting.</summary>
    public int ServerTime => serverClock.Now;

    /// <summary>Raised on connecting and after leaving a room: whenever a room can be asked for.</summary>
    public Signal EnteredLobby { get; } = new();

    /// <summary>Raised however the connection, or the attempt at one, ends. No other signal says that the room is left.</summary>
    public Signal<DisconnectCause> Disconnected { get; } = new();

    /// <summary>Raised on the network's own thread, also while the queue is paused.</summary>
    public event Action<ToClient.Voice>? VoiceReceived;

    /// <summary>Connects to the web service's host, giving up any earlier connection without a signal.</summary>
    /// <param name="version">Only clients of the same version meet.</param>
    public void Connect(string ticket, int port, string version)
    {
        HangUp();
        var host = new Uri(app.Platform.ServiceAddress).IdnHost;
        var greeting = new ToService.Hello(Protocol.Revision, version, ticket).Encode();
        var queue = arrivals;
        State = NetworkState.Connecting;
        link = app.Platform.RoomTransport.Open(host, port, greeting, bytes => Sort(bytes, queue));
    }

    /// <summary>What has not reached the service yet is lost. It all has once <see cref="LeftRoom"/> is raised.</summary>
    public void Disconnect()
    {
        if (State != NetworkState.Disconnected)
            End(DisconnectCause.Requested);
    }

    /// <summary>Sends an encoded frame of speech to the others in the room, at once. Safe from any thread.</summary>
    public void SendVoice(int sequence, ReadOnlySpan<byte> frame)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(frame.Length, Protocol.MaxVoiceBytes);
        link?.Send(new ToService.Voice(sequence, frame.ToArray()).Encode(), reliable: false);
    }

    internal void Transmit()
    {
        if (!IsConnected)
            return;
        StreamViews();
        if (pinging.IsDue(app.Clock, PingsPerSecond))
            link!.Send(new ToService.Ping(serverClock.Local).Encode(), reliable: false);
        if (sending.IsDue(app.Clock, SendRate))
            Flush();
    }

    internal void Send(ToService message, bool reliable = true)
    {
        var bytes = message.Encode();
        if (bytes.Length > Protocol.MaxMessageBytes)
            throw new ArgumentException($"A message of {bytes.Length} bytes is too large for a room.");
        outbox.Add((bytes, reliable));
    }

    internal void HangUp()
    {
        link?.Dispose();
        (link, Room, State) = (null, null, NetworkState.Disconnected);
        // The old link may still be handing in its last message.
        arrivals = new();
        inbox.Clear();
        outbox.Clear();
    }

    /// <summary>Runs on the network's thread.</summary>
    private void Sort(ReadOnlyMemory<byte> bytes, ConcurrentQueue<ToClient> queue)
    {
        var message = Codec.Decode<ToClient>(bytes) ?? new ToClient.Closed(DisconnectCause.BadMessage);
        if (message is ToClient.Voice voice)
            VoiceReceived?.Invoke(voice);
        else
            queue.Enqueue(message);
    }

    private void Flush()
    {
        foreach (var (message, reliable) in outbox)
            link!.Send(message, reliable);
        outbox.Clear();
    }

    private void OnWelcome(ToClient.Welcome welcome)
    {
        (Nickname, State, pinging) = (welcome.Name, NetworkState.InLobby, default);
        serverClock.Start(welcome.Time);
        if (OwnProperties.Count > 0)
            Send(new ToService.SetPlayerProperties(OwnProperties));
        EnteredLobby.Raise();
    }

    private void End(DisconnectCause cause)
    {
        HangUp();
        Disconnected.Raise(cause);
    }
}
