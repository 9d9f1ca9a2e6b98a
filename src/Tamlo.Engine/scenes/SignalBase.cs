namespace Tamlo.Engine;

/// <summary>
/// An event that content can wire up. A <em>binding</em> is a public method of a component or scene object with at most
/// one constant; it is copied and packed with the signal's owner. A <em>listener</em> is added at run time and is not.
/// Both are dropped once their target is destroyed, and one that throws does not stop the others.
/// </summary>
public abstract class SignalBase
{
    // Replaced, never changed, so that a listener may add and remove while the signal is being raised.
    private Entry[] entries = [];

    public bool IsWired => entries.Any(entry => !entry.IsStale);

    internal IEnumerable<Binding> Bindings => entries.Select(entry => entry.Binding).OfType<Binding>();

    internal IEnumerable<Delegate> Listeners =>
        entries.Where(entry => entry.Binding is null).Select(entry => entry.Handler);

    public void Bind(Action method) => Bind(new Binding(method));

    public void Bind<TConstant>(Action<TConstant> method, TConstant constant) =>
        Bind(new Binding(method) { HasConstant = true, Constant = constant });

    /// <summary>Removes the listeners and leaves the bindings.</summary>
    public void RemoveListeners() => entries = [.. entries.Where(entry => entry.Binding is not null)];

    internal void Bind(Binding binding) => Append(new(binding.Method, null, binding));

    private protected void Listen(Delegate listener, IDestroyable? owner) => Append(new(listener, owner, null));

    private protected void Drop(Delegate listener) =>
        entries = [.. entries.Where(entry => entry.Binding is not null || !entry.Handler.Equals(listener))];

    private protected void ListenOrNot(Delegate listener, bool listens)
    {
        Drop(listener);
        if (listens)
            Listen(listener, null);
    }

    private protected void Raise<T>(T value)
    {
        foreach (var entry in entries)
        {
            try
            {
                if (entry.IsStale)
                    continue;
                if (entry.Binding is { HasConstant: true } binding)
                    binding.InvokeWithConstant();
                else if (entry.Handler is Action plain)
                    plain();
                else
                    ((Action<T>)entry.Handler)(value);
            }
            catch (Exception exception) when (App.CurrentOrNull is { } app)
            {
                app.Log.Fault(exception, entry.Handler.Target);
            }
        }
    }

    private void Append(Entry added) => entries = [.. entries.Where(entry => !entry.IsStale), added];

    private readonly record struct Entry(Delegate Handler, IDestroyable? Owner, Binding? Binding)
    {
        public bool IsStale => (Owner ?? Handler.Target) is IDestroyable { IsDestroyed: true };
    }
}
