namespace Tamlo.Engine;

// Remote calls. The method belongs to a component on the view's own object, and runs whether that is active or not.
public sealed partial class NetworkView
{
    public void Call(To to, Action method) => Send(to, method);

    public void Call<A>(To to, Action<A> method, A a) => Send(to, method, [a]);

    public void Call<A, B>(To to, Action<A, B> method, A a, B b) => Send(to, method, a, b);

    public void Call<A, B, C>(To to, Action<A, B, C> method, A a, B b, C c) => Send(to, method, a, b, c);

    public void Call<A, B, C, D>(To to, Action<A, B, C, D> method, A a, B b, C c, D d) => Send(to, method, a, b, c, d);

    public void Call<A, B, C, D, E>(To to, Action<A, B, C, D, E> method, A a, B b, C c, D d, E e) =>
        Send(to, method, a, b, c, d, e);

    public void Call<A, B, C, D, E, F>(To to, Action<A, B, C, D, E, F> method, A a, B b, C c, D d, E e, F f) =>
        Send(to, method, a, b, c, d, e, f);

    public void Call<A, B, C, D, E, F, G>(
        To to,
        Action<A, B, C, D, E, F, G> method,
        A a,
        B b,
        C c,
        D d,
        E e,
        F f,
        G g
    ) => Send(to, method, a, b, c, d, e, f, g);

    public void Call<A, B, C, D, E, F, G, H>(
        To to,
        Action<A, B, C, D, E, F, G, H> method,
        A a,
        B b,
        C c,
        D d,
        E e,
        F f,
        G g,
        H h
    ) => Send(to, method, a, b, c, d, e, f, g, h);

    /// <summary>Takes a method's buffered calls on this view out of the room: all, or those sent under one key.</summary>
    public void Withdraw(Delegate method, string? key = null)
    {
        var name = Resolve(method).Name;
        if (IsShared)
            Network.Send(new ToService.Withdraw(Id, name, key));
    }

    /// <returns>False unless the name is that of a marked method here, and the arguments and the sender suit it.</returns>
    internal bool TryRun(Stamp sender, string name, object?[] values)
    {
        foreach (var component in Object.Components)
        {
            if (RemoteMethod.Find(component, name) is not { } method)
                continue;
            if (!(room is null || sender.Rights.Meet(method.Needs)) || method.FromWire(values) is not { } arguments)
                return false;
            Network.RunAs(sender, component, target => method.Invoke(target, arguments));
            return true;
        }
        return false;
    }

    private void Send(To to, Delegate handler, params object?[] arguments)
    {
        var method = Resolve(handler);
        var values = method.ToWire(arguments);
        if (room is not null && !IsShared)
            return;

        if (IsShared)
        {
            string[] replaced = to.Replaced is { } others ? [method.Name, .. others.Select(m => Resolve(m).Name)] : [];
            var audience = to.RunsAtOnce ? Audience.Others : to.Audience;
            Network.Send(
                new ToService.Call(Id, method.Name, values, audience, to.IsBuffered, method.Needs, to.Key, replaced)
            );
        }

        var sender = Network.OwnStamp;
        if (to.RunsAtOnce)
            TryRun(sender, method.Name, values);
        // Offline, too, a call takes effect after its sender has returned.
        else if (room is null && to.Audience != Audience.Others)
            App.Post(() => _ = !IsDestroyed && TryRun(sender, method.Name, values));
    }

    private RemoteMethod Resolve(Delegate handler) =>
        handler.Target is Component target
        && target.Object == Object
        && RemoteMethod.Of(target, handler.Method) is { } method
            ? method
            : throw new ArgumentException($"{handler.Method.Name} is no [RemoteCall] of a component on {Object}.");
}
