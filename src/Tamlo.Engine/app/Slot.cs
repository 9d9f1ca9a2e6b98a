namespace Tamlo.Engine;

/// <summary>
/// What would be a static field, kept by the current app instead:
/// <c>public static RoomManager? Instance => Slot.Of&lt;RoomManager&gt;();</c>
/// </summary>
public static class Slot
{
    /// <summary>The component in the slot, or null if there is none or it has been destroyed.</summary>
    public static T? Of<T>()
        where T : Component => (App.Current.Slots.GetValueOrDefault(typeof(T)) as T).OrNull();

    /// <summary>For a component that is there from the first scene to the end of the run.</summary>
    public static T Require<T>()
        where T : Component => Of<T>() ?? throw new InvalidOperationException($"This app has no {typeof(T).Name}.");

    /// <summary>The first copy wins.</summary>
    /// <returns>Whether this copy now holds the slot.</returns>
    public static bool Claim<T>(T copy)
        where T : Component
    {
        if (Of<T>() is null)
            App.Current.Slots[typeof(T)] = copy;
        return Of<T>() == copy;
    }

    /// <summary>The newest copy wins.</summary>
    /// <returns>The other copy that held the slot, if any.</returns>
    public static T? Take<T>(T copy)
        where T : Component
    {
        var older = Of<T>();
        App.Current.Slots[typeof(T)] = copy;
        return older == copy ? null : older;
    }

    /// <summary>The app's one instance of a plain class, made at first need: a home for counters and tables.</summary>
    public static T Shared<T>()
        where T : class, new()
    {
        var slots = App.Current.Slots;
        if (!slots.TryGetValue(typeof(T), out var shared))
            slots[typeof(T)] = shared = new T();
        return (T)shared;
    }
}
