using Tamlo.Wire;

namespace Tamlo.Server;

// Views: who owns each, and the last state that its owner streamed.
internal sealed partial class LiveRoom
{
    private const int ViewCost = Protocol.MaxStateBytes + BookkeepingBytes;

    private readonly Dictionary<int, SharedView> views = [];
    private int streamSequence;

    private sealed class SharedView(int id, int addedBy, bool personal)
    {
        public int Id => id;
        public int AddedBy => addedBy;
        public bool Personal => personal;
        public int Owner { get; set; } = ViewIds.Creator(id);
        public List<LinkedListNode<Kept>> History { get; } = [];
        public ViewState? State { get; set; }
        public (int Player, int Sequence, int Time) StateOrigin { get; set; }
    }

    private IEnumerable<Ownership> Transfers =>
        views.Values.Where(view => view.Owner != ViewIds.Creator(view.Id)).Select(v => new Ownership(v.Id, v.Owner));

    private IEnumerable<ToClient.Stream> LatestStates =>
        views
            .Values.Where(view => view.State is not null)
            .Select(view => new ToClient.Stream(streamSequence, view.StateOrigin.Time, true, [view.State!]));

    private Member OwnerOf(SharedView view) => Find(view.Owner) ?? members[0];

    /// <summary>
    /// Whoever could take a view may also delete it. Asking for ownership first would only let a deletion fail, after
    /// the deleter's copy is gone, because someone grabbed the object in the same instant.
    /// </summary>
    private bool MayControl(Member member, SharedView view) => !view.Personal || OwnerOf(view) == member;

    private SharedView? AddView(Member sender, int id, bool personal)
    {
        if (budget.TrySpend(sender.Id, ViewCost, sender.IsGuest))
            return views[id] = new SharedView(id, sender.Id, personal);

        sender.Refuse(RefusalReason.RoomMemoryFull, id);
        return null;
    }

    /// <summary>Null for a view that has been deleted. A scene's view is taken on when it is first named.</summary>
    private SharedView? ViewFor(Member sender, int id) =>
        views.GetValueOrDefault(id) ?? (ViewIds.IsOfScene(id) ? AddView(sender, id, personal: false) : null);

    private SharedView? Controlled(Member sender, int id)
    {
        var view = ViewFor(sender, id);
        if (view is null || MayControl(sender, view))
            return view;

        sender.Refuse(RefusalReason.NotAllowed, id);
        return null;
    }

    /// <summary>A scene's view comes with the scene for whoever joins, so it stays, with all that was said about it.</summary>
    private void RemoveView(Member sender, int id)
    {
        if (!ViewIds.IsOfScene(id) && Controlled(sender, id) is { } view)
            Drop(view);
    }

    private void Drop(SharedView view)
    {
        Forget(view.History, _ => true);
        views.Remove(view.Id);
        budget.Refund(view.AddedBy, ViewCost);
    }

    /// <summary>The service grants a request itself, so an owner who is loading or has hung holds nobody up.</summary>
    private void Transfer(Member sender, int id, int to)
    {
        if (Controlled(sender, id) is not { } view)
            return;

        if (view.Personal || Find(to) is null || (to != sender.Id && OwnerOf(view) != sender))
            sender.Refuse(RefusalReason.NotAllowed, id);
        else
        {
            view.Owner = to;
            Broadcast(new ToClient.OwnerChanged(id, to));
        }
    }

    private void Relay(Member sender, ToService.Stream stream)
    {
        var accepted = Array.FindAll(stream.States, state => TryAccept(sender, stream, state));
        if (accepted.Length == 0)
            return;

        var message = new ToClient.Stream(++streamSequence, stream.Time, stream.Settled, accepted);
        Deliver(message.Encode(), Audience.Others, sender, reliable: stream.Settled);
    }

    private bool TryAccept(Member sender, ToService.Stream stream, ViewState state)
    {
        if (ViewFor(sender, state.View) is not { } view || OwnerOf(view) != sender)
            return false;
        if (view.StateOrigin.Player == sender.Id && stream.Sequence - view.StateOrigin.Sequence < 0)
            return false;

        view.State = state;
        view.StateOrigin = (sender.Id, stream.Sequence, stream.Time);
        return true;
    }
}
