/*
 * Moves what has arrived into a second queue and hands it out one message at a time, in order, so
 * that a pause can stop delivery between any two messages. Receive first empties arrivals, acting
 * on Pong and Closed there and then, and next feeds the inbox to Dispatch. Connection and lobby
 * messages are handled with or without a room, while the others go on to the second Dispatch only
 * while there is one. Pauses are counted by the Hold objects still in the shared set.
 */
using System.Collections.Concurrent;

namespace Tamlo.Engine;

// The incoming queue.
public sealed partial class RoomClient
{
    private readonly Queue<ToClient> inbox = new();
    private readonly HashSet<Hold> holds = [];
    private ConcurrentQueue<ToClient> arrivals = new();

    public bool IsPaused => holds.Count > 0;

    /// <summary>
    /// Holds back the room's messages, from the very next one, until every holder has disposed of its pause:
    /// <c>using var _ = Network.Pause();</c> Voice, the clock and the end of the connection are not held back.
    /// </summary>
    public IDisposable Pause()
    {
        // Each pause is an object of its own, compared by reference: with two open, disposing one
        // twice still leaves the other in force.
        var hold = new Hold(holds);
        holds.Add(hold);
        return hold;
    }

    internal void Receive()
    {
        DisconnectCause? closed = null;
        var current = link;
        // Stops at Closed, but what came before it is still dispatched below, unless a pause holds
        // it, before the connection ends.
        while (closed is null && arrivals.TryDequeue(out var message))
        {
            if (message is ToClient.Closed last)
                closed = last.Cause;
            else if (message is ToClient.Pong pong)
                serverClock.Correct(pong);
            // A passing state is stale by the end of a pause, and the one at which the view comes to rest is kept.
            else if (message is not ToClient.Stream { Settled: false } || !IsPaused)
                inbox.Enqueue(message);
        }

        while (inbox.Count > 0)
        {
            // What the last message brought to life has started before the next one reaches it.
            app.Schedule.StartNewcomers();
            // Asked again for each message, since a handler may pause or leave. Outside a room a
            // pause holds nothing, so Left gets through after LeaveRoom, and the old room's
            // leftovers match no case and are dropped.
            if ((IsPaused && InRoom) || !inbox.TryDequeue(out var message))
                break;
            Dispatch(message);
        }

        // A handler may have replaced the link meanwhile, and the old one's end must not close the
        // new one.
        if (closed is { } cause && link == current)
            End(cause);
    }

    private void Dispatch(ToClient message)
    {
        switch (message)
        {
            case ToClient.Welcome welcome:
                OnWelcome(welcome);
                break;
            case ToClient.Joined joined:
                OnJoined(joined);
                break;
            case ToClient.JoinFailed failed:
                // Set before the signal, so that a listener can ask for another room at once:
                // AskForRoom demands InLobby.
                State = NetworkState.InLobby;
                JoinFailed.Raise(failed.Reason);
                break;
            case ToClient.Left left:
                OnLeft(left.Cause);
                break;
            case ToClient.Refused refused:
                app.Log.Error($"The room service refused a message: {refused.Reason} (view {refused.View}).");
                FindView(refused.View)?.NoteRefusal();
                Refused.Raise(refused.Reason);
                break;
            case var _ when Room is { } room:
                Dispatch(room, message);
                break;
        }
    }

    private void Dispatch(NetworkRoom room, ToClient message)
    {
        switch (message)
        {
            case ToClient.Stream stream:
                foreach (var state in stream.States)
                    FindView(state.View)?.ReceiveState(stream, state.Data);
                break;
            case ToClient.Call call:
                OnCall(call);
                break;
            case ToClient.Event raised:
                EventReceived.Raise(raised);
                break;
            case ToClient.OwnerChanged changed:
                // Noted even when no such view exists here yet.
                room.Transfers[changed.View] = changed.Owner;
                FindView(changed.View)?.NoteNewOwner();
                break;
            case ToClient.RoomPropertiesChanged changed:
                room.Properties = room.Properties.With(changed.Changes);
                RoomPropertiesChanged.Raise(changed.Changes);
                break;
            case ToClient.PlayerJoined joined:
                room.PlayerList.Add(new(joined.Player, isLocal: false));
                PlayerJoined.Raise(room.PlayerList[^1]);
                break;
            case ToClient.PlayerChanged changed when room.Find(changed.Player.Id) is { } player:
                player.Info = changed.Player;
                PlayerChanged.Raise(player);
                break;
            case ToClient.PlayerLeft left when room.Find(left.Player) is { } leaver:
                OnPlayerLeft(room, leaver);
                break;
            case ToClient.CaughtUp:
                // Until then StreamViews sends nothing.
                room.IsCatchingUp = false;
                break;
        }
    }

    private sealed class Hold(HashSet<Hold> holds) : IDisposable
    {
        public void Dispose() => holds.Remove(this);
    }
}
