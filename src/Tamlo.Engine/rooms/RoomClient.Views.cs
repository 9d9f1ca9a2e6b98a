namespace Tamlo.Engine;

// The views by id, the calls that reach them and the states that leave them.
public sealed partial class RoomClient
{
    /// <summary>Keeps a message of states within one packet, which is all that can be sent unreliably.</summary>
    private const int StateBytesPerMessage = 960;
    private const int BytesAroundState = 10;

    private readonly Dictionary<int, NetworkView> views = [];
    private readonly List<NetworkView> streamed = [];

    /// <summary>Where a view writes its state, one view at a time, to see whether it has changed.</summary>
    internal ValueWriter StateWriter { get; } = new();

    /// <summary>Where one streamed component writes its values.</summary>
    internal List<object?> StatePart { get; } = [];
    private Pace streaming;
    private int streamSequence;
    private Stamp? caller;

    /// <summary>
    /// Who sent the remote call that is running, as the service vouches. Outside one it is this player, so read it
    /// before the handler waits for anything.
    /// </summary>
    public Stamp Sender => caller ?? OwnStamp;

    internal Stamp OwnStamp => new(Room?.Me.Id ?? 0, Nickname, Room?.Me.Rights ?? Rights.None, ServerTime);

    /// <summary>Finds views on inactive objects too.</summary>
    public NetworkView? FindView(int id) =>
        views.GetValueOrDefault(id) is { IsDestroyed: false, Object.IsDoomed: false } view ? view : null;

    internal void Register(NetworkView view, int id)
    {
        views[id] = view;
        view.Enter(Room, id);
    }

    /// <summary>An id comes from the scene's name and the view's path, so it doesn't depend on what else is loaded.</summary>
    internal void NumberViewsOf(Scene scene)
    {
        ForgetViews(view => view.IsDestroyed);
        foreach (var view in scene.Roots.SelectMany(root => root.AllInTree<NetworkView>(includeInactive: true)))
        {
            var hash = StableHash.Of($"{scene.Name}/{view.Object.Path}");
            while (views.ContainsKey(ViewIds.OfScene(hash)))
                hash++;
            Register(view, ViewIds.OfScene(hash));
        }
    }

    internal void RunAs(Stamp sender, Component target, Action<Component> handler)
    {
        var outer = caller;
        caller = sender;
        target.Call(handler);
        caller = outer;
    }

    /// <summary>Sends a view's state ahead of its turn.</summary>
    internal void SendSettled(ViewState state) => SendStates([state], settled: true);

    private void BringSceneViewsInto(NetworkRoom room)
    {
        ForgetViews(view => view.IsDestroyed || !ViewIds.IsOfScene(view.Id));
        foreach (var view in views.Values)
            view.Enter(room, view.Id);
    }

    private void ForgetViews(Func<NetworkView, bool> which)
    {
        foreach (var (id, view) in views)
            if (which(view))
                views.Remove(id);
    }

    private void OnCall(ToClient.Call call)
    {
        if (FindView(call.View) is not { } view)
            app.Log.Warning($"A remote call came for view {call.View}, which does not exist here.");
        else if (!view.TryRun(call.Sender, call.Name, call.Arguments))
            app.Log.Warning($"A remote call from {call.Sender.Name} to {view.Object} was turned down.");
    }

    /// <summary>A client that is behind stays silent: it would overwrite states that it has not read yet.</summary>
    private void StreamViews()
    {
        if (Room is not { IsCatchingUp: false } || IsPaused || !streaming.IsDue(app.Clock, StreamRate))
            return;

        ForgetViews(view => view.IsDestroyed);
        List<ViewState> moving = [];
        List<ViewState> settled = [];
        // A copy, kept from one turn to the next, in case a component makes a view while it writes its state.
        streamed.Clear();
        streamed.AddRange(views.Values);
        foreach (var view in streamed)
            if (view.IsMine && view.NextState() is var (state, isSettled))
                (isSettled ? settled : moving).Add(state);
        streamed.Clear();
        SendStates(moving, settled: false);
        SendStates(settled, settled: true);
    }

    private void SendStates(List<ViewState> states, bool settled)
    {
        for (int first = 0, end = 0; first < states.Count; first = end)
        {
            var size = 0;
            while (end < states.Count && (size += states[end].Data.Length + BytesAroundState) <= StateBytesPerMessage)
                end++;
            Send(new ToService.Stream(++streamSequence, ServerTime, settled, [.. states[first..end]]), settled);
        }
    }
}
