using System.Reflection;

namespace Tamlo.Engine;

/// <summary>
/// A behaviour on a scene object. Its public fields and settable properties are its settings: they are copied with it
/// and packed into bundles, unless marked <see cref="TransientAttribute"/>.
/// </summary>
public abstract partial class Component : IDestroyable
{
    private SceneObject? owner;
    private bool isCreated;
    private bool isDoomed;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{this} is on no object.");
    public bool IsAttached => owner is not null;
    public App App => owner?.App ?? App.Current;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    protected Clock Clock => App.Clock;
    protected Log Log => App.Log;

    internal bool IsStarted { get; private set; }

    /// <summary>The phases whose lists hold it.</summary>
    internal Phase Listed { get; set; }

    private bool IsDoomed => isDoomed || Object.IsDoomed;

    /// <summary>Removes it from its object at the end of the frame.</summary>
    public void Destroy()
    {
        isDoomed = true;
        if (Object.Scene is null)
            DestroyNow();
        else
            App.Schedule.Doom(this);
    }

    public override string ToString() => owner is null ? GetType().Name : $"{GetType().Name} on {owner}";

    /// <summary>Once, when its object is first live, even if it is not enabled itself.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>Fifty times a second, before bodies are moved.</summary>
    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After every component's frame and after routines and tweens: the place to follow something.</summary>
    protected internal virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only if it was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>While running: its object, or an ancestor, has got another parent.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>While running: a child of its object came, went, changed place or was switched on or off.</summary>
    protected internal virtual void OnChildrenChanged() { }

    internal void AttachTo(SceneObject sceneObject) =>
        owner = owner is null ? sceneObject : throw new InvalidOperationException($"{this} cannot be moved.");

    internal void Create()
    {
        if (isCreated || !Object.IsLive || IsDoomed)
            return;
        isCreated = true;
        Call(static each => each.OnCreate());
    }

    /// <summary>Enables or disables it, as its switches now say. One that is about to be destroyed is not enabled.</summary>
    internal void Refresh()
    {
        var shouldRun = isCreated && Enabled && !IsDestroyed && Object.IsLive;
        if (shouldRun == IsRunning || (shouldRun && IsDoomed))
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            App.Schedule.Enlist(this);
        Call(shouldRun ? static each => each.OnEnable() : static each => each.OnDisable());
    }

    internal void Start()
    {
        if (IsStarted || !IsRunning || IsDoomed)
            return;
        IsStarted = true;
        Call(static each => each.OnStart());
    }

    internal void DestroyNow()
    {
        Enabled = false;
        End();
        Object.Remove(this);
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        if (isCreated)
        {
            isCreated = false;
            Call(static each => each.OnDestroy());
        }
        IsDestroyed = true;
        EndWork();
    }

    internal void Notify(Action<Component> callback)
    {
        if (IsRunning)
            Call(callback);
    }

    /// <summary>One component's exception must not cost the others their frame.</summary>
    internal void Call(Action<Component> callback) => Call(static (each, callback) => callback(each), callback);

    /// <summary>As <see cref="Call(Action{Component})"/>, with an argument instead of a closure that would be garbage.</summary>
    internal void Call<T>(Action<Component, T> callback, T argument)
    {
        using var _ = App.Enter();
        try
        {
            callback(this, argument);
        }
        catch (Exception exception)
        {
            Log.Fault(exception, this);
        }
    }

    /// <summary>Whether a kind of component has its own version of one of these methods, so that it needs calling.</summary>
    internal static bool IsOverriddenBy(Type type, string method, params Type[] parameters) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, parameters)!.DeclaringType
        != typeof(Component);
}
