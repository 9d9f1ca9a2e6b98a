namespace Tamlo.Engine;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public SceneObject Root => Parent?.Root ?? this;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>This object and all below it, parents first, siblings in order.</summary>
    public IEnumerable<SceneObject> Tree
    {
        get
        {
            Stack<SceneObject> pending = new([this]);
            while (pending.TryPop(out var next))
            {
                yield return next;
                for (var i = next.children.Count - 1; i >= 0; i--)
                    pending.Push(next.children[i]);
            }
        }
    }

    /// <summary>Its place among its siblings. A place out of range means the first or the last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.NotifyChildrenChanged();
        }
    }

    private List<SceneObject>? Siblings => Parent?.children ?? Scene?.RootList;

    /// <summary>Makes an object the last child of this one, at the local pose it has.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Moves it under another object, or with none to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot be put inside itself.");
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, typeof(SceneObject));
        MoveTo(parent is null ? Scene : parent.Scene, parent, keepWorldPose);
        Wake();
    }

    /// <summary>Whether it is that object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The object at a path of child names, such as "Arm/Hand".</summary>
    public SceneObject? Find(string path) =>
        path.Split('/').Aggregate((SceneObject?)this, (at, name) => at?.children.Find(child => child.Name == name));

    /// <summary>The first object of that name in this tree, however deep.</summary>
    public SceneObject? FindInTree(string name) => Tree.FirstOrDefault(each => each.Name == name);

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>Changes its place in the hierarchy. The caller wakes it afterwards.</summary>
    internal void MoveTo(Scene? scene, SceneObject? parent, bool keepWorldPose)
    {
        if (IsDestroyed || (scene == Scene && parent == Parent))
            return;
        if (Scene is not null && scene?.App != Scene.App)
            throw new InvalidOperationException($"{this} is in a scene and cannot leave its app.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        var keeps = keepWorldPose && parent != Parent;
        Detach();
        Parent = parent;
        if (scene != Scene)
            foreach (var each in Tree)
                each.Scene = scene;
        Siblings?.Add(this);
        InvalidatePose();
        if (keeps)
            (Position, Rotation, Scale) = (position, rotation, scale);

        if (IsLive)
            foreach (var component in Tree.SelectMany(each => each.components).ToArray())
                component.Notify(static each => each.OnParentChanged());
        parent?.NotifyChildrenChanged();
    }

    private void Detach()
    {
        Siblings?.Remove(this);
        var former = Parent;
        Parent = null;
        former?.NotifyChildrenChanged();
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Notify(static each => each.OnChildrenChanged());
    }
}
