namespace Tamlo.Client;

/// <summary>The base of a component that is found, or else made, when it is first asked for.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    /// <summary>Null once it has been destroyed, so that nothing makes another while the app closes.</summary>
    public static T? Instance
    {
        get
        {
            var state = Slot.Shared<State>();
            if (!state.m_ShuttingDown)
                return state.m_Instance ??= App.Current.Scenes.Find<T>() ?? Make();
            App.Current.Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed. Returning null.");
            return null;
        }
    }

    protected override void OnDestroy() => Slot.Shared<State>().m_ShuttingDown = true;

    private static T Make() => App.Current.Scenes.Kept.Add(new($"{typeof(T).Name} (Singleton)")).Add<T>();

    private sealed class State
    {
        public bool m_ShuttingDown;
        public T? m_Instance;
    }
}
