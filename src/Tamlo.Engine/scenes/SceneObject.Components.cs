namespace Tamlo.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];
    private bool? hearsLastingOverlaps;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Whether a component here listens to overlaps that last, which are told in every step. Few do.</summary>
    internal bool HearsLastingOverlaps => hearsLastingOverlaps ??= components.Exists(Touches.HearsLasting);

    /// <summary>Attaches a component. On a live object it is created and enabled at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        hearsLastingOverlaps = null;
        component.Create();
        component.Refresh();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Its first component of a class or with an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public IEnumerable<T> All<T>()
        where T : class => components.OfType<T>();

    /// <summary>The first such component on this object or the nearest ancestor that has one.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInTree<T>(bool includeInactive = false)
        where T : class => AllInTree<T>(includeInactive).FirstOrDefault();

    /// <summary>Such components on this object, active or not, and below it.</summary>
    public IEnumerable<T> AllInTree<T>(bool includeInactive = false)
        where T : class =>
        All<T>()
            .Concat(
                children
                    .Where(child => includeInactive || child.Active)
                    .SelectMany(child => child.AllInTree<T>(includeInactive))
            );

    internal void Remove(Component component)
    {
        components.Remove(component);
        hearsLastingOverlaps = null;
    }
}
