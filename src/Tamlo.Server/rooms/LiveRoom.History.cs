/*
 * Passes calls and events on to the members and stores the kept ones as encoded bytes. Each stored
 * message is one node of history, whose order is the order of replay in Add, and the same node is
 * listed by its view or in looseEvents, so that it can be found for removal. Keep and Forget
 * change both lists and the budget together; a change made past them would leave the three out of
 * step.
 */
using Tamlo.Wire;

namespace Tamlo.Server;

// Calls and events, and those of them that are kept for late joiners.
internal sealed partial class LiveRoom
{
    private const int BookkeepingBytes = 256;

    private readonly LinkedList<Kept> history = [];

    /// <summary>The cached events that are about no view.</summary>
    private readonly List<LinkedListNode<Kept>> looseEvents = [];

    private abstract record Kept(int Sender, byte[] Message)
    {
        /// <summary>
        /// Spent by Keep and refunded by Forget, so it must come out the same both times.
        /// </summary>
        public virtual int Cost => Message.Length + BookkeepingBytes;
    }

    private sealed record KeptCall(int Sender, byte[] Message, string Name, string? Key, Rights Needs)
        : Kept(Sender, Message)
    {
        /// <summary>
        /// A character takes two bytes: a message of 100 bytes with a name of 10 and a key of 5
        /// costs 100 + 256 + 30 = 386.
        /// </summary>
        public override int Cost => base.Cost + sizeof(char) * (Name.Length + (Key?.Length ?? 0));
    }

    private sealed record KeptEvent(int Sender, byte[] Message, int Code, ValueTable Labels) : Kept(Sender, Message);

    private void Relay(Member sender, ToService.Call call, int time)
    {
        if (!sender.Rights.Meet(call.Needs))
        {
            sender.Refuse(RefusalReason.NotAllowed, call.View);
            return;
        }
        if (ViewFor(sender, call.View) is not { } view)
            return;

        // Done before Keep, so that the call doesn't withdraw itself and the memory of those it
        // replaces is free again.
        if (call.Replaces.Length > 0)
            Withdraw(sender, call.View, call.Replaces, call.Key);
        var message = new ToClient.Call(sender.StampAt(time), call.View, call.Name, call.Arguments).Encode();
        Deliver(message, call.Audience, sender);
        if (call.Buffered)
            Keep(sender, view, new KeptCall(sender.Id, message, call.Name, call.Key, call.Needs));
    }

    /// <summary>
    /// A null key withdraws the named calls whatever their key. Calls whose required rights the
    /// sender lacks stay. The view is only looked up, as ViewFor could take on a scene's view and
    /// charge for it.
    /// </summary>
    private void Withdraw(Member sender, int viewId, string[] names, string? key)
    {
        if (views.TryGetValue(viewId, out var view))
            Forget(
                view.History,
                kept =>
                    kept is KeptCall call
                    && names.Contains(call.Name)
                    && (key is null || call.Key == key)
                    && sender.Rights.Meet(call.Needs)
            );
    }

    private void Relay(Member sender, ToService.RaiseEvent raised, int time)
    {
        SharedView? view = null;
        if (raised.Content.TryGet<int>(Protocol.ViewKey, out var viewId))
        {
            // Null when the view is deleted, could not be paid for or is not the sender's to
            // control; the event then reaches nobody.
            view = Controlled(sender, viewId);
            if (view is null)
                return;
        }

        var message = new ToClient.Event(sender.StampAt(time), raised.Code, raised.Content).Encode();
        Deliver(message, raised.Audience, sender);
        if (!raised.Cached)
            return;

        // A filter compares single values, so lists and tables need not be held a second time.
        var labels = new ValueTable(raised.Content.Where(entry => entry.Value is not (Array or ValueTable)));
        Keep(sender, view, new KeptEvent(sender.Id, message, raised.Code, labels));
    }

    /// <summary>An event about no view is its sender's to remove, or the master's.</summary>
    private void RemoveEvents(Member sender, int code, ValueTable filter)
    {
        bool Matches(Kept kept) => kept is KeptEvent cached && cached.Code == code && cached.Labels.Matches(filter);

        if (filter.TryGet<int>(Protocol.ViewKey, out var viewId))
        {
            if (Controlled(sender, viewId) is { } view)
                Forget(view.History, Matches);
            return;
        }
        Forget(looseEvents, kept => Matches(kept) && (kept.Sender == sender.Id || sender == members[0]));
        foreach (var view in views.Values.Where(view => MayControl(sender, view)))
            Forget(view.History, Matches);
    }

    /// <summary>
    /// By now the message has gone out, so a full budget costs only those who join later. The
    /// refusal tells the sender, with view 0 for a loose event.
    /// </summary>
    private void Keep(Member sender, SharedView? view, Kept kept)
    {
        if (budget.TrySpend(sender.Id, kept.Cost, sender.IsGuest))
            (view?.History ?? looseEvents).Add(history.AddLast(kept));
        else
            sender.Refuse(RefusalReason.RoomMemoryFull, view?.Id ?? 0);
    }

    private void Forget(List<LinkedListNode<Kept>> nodes, Predicate<Kept> which)
    {
        foreach (var node in nodes.Where(node => which(node.Value)))
        {
            history.Remove(node);
            budget.Refund(node.Value.Sender, node.Value.Cost);
        }
        // Removal from history clears a node's List, which marks here what to drop. The nodes
        // can't be dropped in the loop above, which is still reading them.
        nodes.RemoveAll(node => node.List is null);
    }
}
