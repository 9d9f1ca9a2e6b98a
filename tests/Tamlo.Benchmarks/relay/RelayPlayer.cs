/*
 * Plays one client of either the game server or a bare relay, and keeps count of what it sends and
 * hears. The constructor starts to connect; once connected, a player with a room creates it, and
 * adds its view when the server answers that it has joined. The network manager runs in manual
 * mode, so nothing moves or arrives unless Pump is called again and again. Begin has to come
 * before the first Pump that sends, because it sets when the first state is due.
 */
using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace Tamlo.Benchmarks;

/// <summary>Sends a state 20 times a second, which ends with the time of its sending, and a remote call every second.</summary>
internal sealed class RelayPlayer : IDisposable
{
    private const int StatesPerSecond = 20;
    private const int StateBytes = 128;

    private readonly NetManager manager;
    private readonly NetPeer service;
    private long pumpedAt = Stopwatch.GetTimestamp();
    private long nextStateAt;
    /// <summary>
    /// Zero until the player may send, which is what IsReady reports.
    /// </summary>
    private int view;

    /// <param name="room">Null for a relay that knows no rooms.</param>
    public RelayPlayer(int port, string ticket, string? room)
    {
        var listener = new EventBasedNetListener();
        listener.NetworkReceiveEvent += (_, reader, _, method) => Receive(reader.GetRemainingBytesMemory(), method);
        listener.PeerConnectedEvent += _ =>
        {
            // A bare relay never answers with Joined, so the player counts as ready as soon as it
            // connects.
            if (room is null)
                view = 1;
            else
                Send(new ToService.CreateRoom(room, new() { ["RoomName"] = room }));
        };
        manager = new(listener)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = Protocol.TimeoutMilliseconds,
        };
        manager.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        service = manager.Connect(
            new(IPAddress.Loopback, port),
            new ToService.Hello(Protocol.Revision, "", ticket).Encode()
        );
    }

    public bool IsReady => view != 0;
    public List<double> Delays { get; } = [];
    public long StatesSent { get; private set; }
    public long CallsSent { get; private set; }
    public long CallsHeard { get; private set; }

    /// <param name="phase">How far into each interval it sends, from 0 to 1.</param>
    public void Begin(double phase)
    {
        // The list is emptied and used again, so a caller must copy the delays it wants to keep
        // before the next Begin.
        Delays.Clear();
        // An interval is 50 ms, so a phase of 0.5 puts the first state 25 ms from now.
        nextStateAt = Stopwatch.GetTimestamp() + (long)(phase * Stopwatch.Frequency / StatesPerSecond);
    }

    public void Pump(bool isSending)
    {
        var now = Stopwatch.GetTimestamp();
        if (isSending && now >= nextStateAt)
        {
            // Counts on from the time the state was due, not from now, so a late pump does not
            // lower the rate. Missed states are made up at one for each pump.
            nextStateAt += Stopwatch.Frequency / StatesPerSecond;
            SendState(now);
        }
        manager.ManualUpdate((float)Stopwatch.GetElapsedTime(pumpedAt, now).TotalMilliseconds);
        pumpedAt = now;
        manager.PollEvents();
    }

    public void Dispose() => manager.Stop();

    private void SendState(long now)
    {
        var data = new byte[StateBytes];
        // The time fills the last 8 of the 128 bytes. Receive reads the last 8 bytes of the whole
        // message, so the encoded Stream has to end with this data.
        BitConverter.TryWriteBytes(data.AsSpan(^sizeof(long)), now);
        Send(new ToService.Stream((int)++StatesSent, 0, false, [new(view, data)]), DeliveryMethod.Unreliable);
        // Lets one state in 20 bring a call, shifted by the view's creator to spread the calls
        // out: creator 3 calls after its states 17, 37 and so on.
        if ((StatesSent + ViewIds.Creator(view)) % StatesPerSecond != 0)
            return;
        CallsSent++;
        Send(new ToService.Call(view, "Name", ["Earth"], Audience.Others, true, Rights.None, null, ["Name"]));
    }

    private void Send(ToService message, DeliveryMethod method = DeliveryMethod.ReliableOrdered) =>
        service.Send(message.Encode(), method);

    private void Receive(ReadOnlyMemory<byte> bytes, DeliveryMethod method)
    {
        // States are what travels unreliably here, so the delivery method tells them apart without
        // decoding.
        if (method == DeliveryMethod.Unreliable)
            Delays.Add(Stopwatch.GetElapsedTime(BitConverter.ToInt64(bytes.Span[^sizeof(long)..])).TotalMilliseconds);
        else if (Codec.Decode<ToClient>(bytes) is var message && message is ToClient.Joined joined)
            Send(new ToService.AddView(view = ViewIds.Of(joined.You, 1), Personal: true));
        // A bare relay hands on the sender's own message.
        else if (message is ToClient.Call || Codec.Decode<ToService>(bytes) is ToService.Call)
            CallsHeard++;
    }
}
