namespace Tamlo.Engine;

/// <summary>An event without a value. See <see cref="SignalBase"/> for listeners and bindings.</summary>
public sealed class Signal : SignalBase
{
    public void Add(Action listener) => Listen(listener, null);

    /// <summary>Listens for as long as the owner exists: for lambdas, which do not say whose they are.</summary>
    public void Add(IDestroyable owner, Action listener) => Listen(listener, owner);

    public void Remove(Action listener) => Drop(listener);

    /// <summary>Has it listen exactly once, or not at all.</summary>
    public void Toggle(Action listener, bool listens) => ListenOrNot(listener, listens);

    public void Raise() => Raise(default(ValueTuple));
}

/// <summary>An event with a value. See <see cref="SignalBase"/> for listeners and bindings.</summary>
public sealed class Signal<T> : SignalBase
{
    public void Add(Action<T> listener) => Listen(listener, null);

    /// <summary>Listens for as long as the owner exists: for lambdas, which do not say whose they are.</summary>
    public void Add(IDestroyable owner, Action<T> listener) => Listen(listener, owner);

    public void Remove(Action<T> listener) => Drop(listener);

    /// <summary>Has it listen exactly once, or not at all.</summary>
    public void Toggle(Action<T> listener, bool listens) => ListenOrNot(listener, listens);

    /// <summary>Binds a method that is handed the value.</summary>
    public void Bind(Action<T> method) => Bind(new Binding(method));

    public void Raise(T value) => Raise<T>(value);
}
