namespace Tamlo.Engine;

/// <summary>
/// A named place in the world that carries components. A new one belongs to no scene and is inert, which is all that a
/// template is; it comes to life when it is added to a scene, or to an object in one.
/// </summary>
public sealed partial class SceneObject(string name = "Object") : IDestroyable
{
    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public Layer Layer { get; set; } = Layer.Default;

    /// <summary>A promise that it will not move, which lets the renderer keep its shadow.</summary>
    public bool IsStatic { get; set; }

    public Scene? Scene { get; private set; }
    public App App => Scene?.App ?? App.Current;

    /// <summary>Its own switch. It is live only while its ancestors' are on too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Wake();
            Parent?.NotifyChildrenChanged();
        }
    } = true;

    /// <summary>Whether it is in a scene and active, with all its ancestors.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether it, or an ancestor, will be destroyed at the end of this frame.</summary>
    public bool IsDoomed
    {
        get => field || Parent is { IsDoomed: true };
        private set;
    }

    /// <summary><see cref="Active"/> as a method, for bindings.</summary>
    public void SetActive(bool active) => Active = active;

    /// <summary>Makes it a root that outlives scene changes.</summary>
    public void KeepAcrossScenes() => App.Scenes.Kept.Add(this);

    /// <summary>Destroys it and all below it, at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDoomed = true;
        if (Scene is null)
            DestroyNow();
        else
            App.Schedule.Doom(this);
    }

    /// <summary>An inert copy of the whole tree. References within the tree lead to the copies.</summary>
    public SceneObject Clone() => new Cloner().Clone(this);

    /// <summary>A copy under a parent, at the same local pose.</summary>
    public SceneObject Instantiate(SceneObject parent) => parent.AddChild(Clone());

    /// <summary>A copy in the active scene.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation)
    {
        var copy = Clone();
        (copy.LocalPosition, copy.LocalRotation) = (position, rotation);
        return App.Scenes.Active.Add(copy);
    }

    public override string ToString() => Path;

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDoomed = true;
        var tree = Tree.ToArray();
        var doomed = tree.SelectMany(each => each.components).ToArray();
        foreach (var each in tree)
            each.IsLive = false;
        foreach (var component in doomed)
            component.Refresh();
        foreach (var component in doomed)
            component.End();

        // A component may have rescued a child on its way out.
        foreach (var each in Tree)
            each.IsDestroyed = true;
        Detach();
    }

    /// <summary>Brings the components of this tree in line with whether their objects are live.</summary>
    internal void Wake() => Wake([this]);

    /// <summary>Every component is created before any is enabled, so each can rely on the others' slots by then.</summary>
    internal static void Wake(ReadOnlySpan<SceneObject> roots)
    {
        List<Component> affected = [];
        foreach (var root in roots)
            root.UpdateLiveness(affected);
        foreach (var component in affected)
            component.Create();
        foreach (var component in affected)
            component.Refresh();
    }

    private void UpdateLiveness(List<Component> affected)
    {
        var isLive = Active && !IsDestroyed && (Parent?.IsLive ?? Scene is not null);
        if (isLive == IsLive)
            return;
        IsLive = isLive;
        affected.AddRange(components);
        foreach (var child in children)
            child.UpdateLiveness(affected);
    }
}
