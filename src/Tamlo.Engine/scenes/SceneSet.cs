namespace Tamlo.Engine;

public enum SceneMode
{
    /// <summary>The new scene replaces the loaded ones.</summary>
    Single,

    /// <summary>The new scene is added to them.</summary>
    Additive,
}

/// <summary>An app's loaded scenes, and the objects kept across them.</summary>
public sealed class SceneSet
{
    private readonly App app;
    private readonly List<Scene> loaded;

    internal SceneSet(App app)
    {
        this.app = app;
        Kept = new(app, "Kept");
        loaded = [new(app, "Empty")];
    }

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The oldest loaded scene, unless another was activated. New objects without a parent go here.</summary>
    public Scene Active => loaded[0];

    /// <summary>Holds the objects that outlive scene changes.</summary>
    public Scene Kept { get; }

    public Signal<Scene> ActiveChanged { get; } = new();

    /// <summary>Every object of every scene, active or not.</summary>
    public IEnumerable<SceneObject> Objects =>
        loaded.Prepend(Kept).SelectMany(scene => scene.Roots).SelectMany(root => root.Tree);

    /// <summary>Makes a scene of object trees. All of them are in place before the first comes to life.</summary>
    public Scene Open(string name, IEnumerable<SceneObject> roots, SceneMode mode = SceneMode.Single)
    {
        using var _ = app.Enter();
        if (mode == SceneMode.Single)
        {
            UnloadLoaded();
            loaded.Clear();
        }

        var scene = new Scene(app, name);
        loaded.Add(scene);
        var trees = roots.ToArray();
        foreach (var root in trees)
            root.MoveTo(scene, null, keepWorldPose: false);
        app.Network.NumberViewsOf(scene);
        SceneObject.Wake(trees);
        if (mode == SceneMode.Single)
            ActiveChanged.Raise(scene);
        return scene;
    }

    /// <summary>Makes one of the loaded scenes the active one.</summary>
    public void Activate(Scene scene)
    {
        if (scene == Active || !loaded.Remove(scene))
            return;
        loaded.Insert(0, scene);
        ActiveChanged.Raise(scene);
    }

    /// <returns>False for the only loaded scene, which stays, and for one that is already gone.</returns>
    public bool Unload(Scene scene)
    {
        if (loaded.Count == 1 || !loaded.Contains(scene))
            return false;
        using var _ = app.Enter();
        var wasActive = scene == Active;
        loaded.Remove(scene);
        scene.Unload();
        if (wasActive)
            ActiveChanged.Raise(Active);
        return true;
    }

    /// <summary>The first live object of that name.</summary>
    public SceneObject? Find(string name) => Objects.FirstOrDefault(each => each.IsLive && each.Name == name);

    public IEnumerable<SceneObject> Tagged(string tag) => Objects.Where(each => each.IsLive && each.Tag == tag);

    public T? Find<T>(bool includeInactive = false)
        where T : class => All<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> All<T>(bool includeInactive = false)
        where T : class => Objects.Where(each => includeInactive || each.IsLive).SelectMany(each => each.All<T>());

    internal void UnloadAll()
    {
        UnloadLoaded();
        Kept.Unload();
    }

    private void UnloadLoaded()
    {
        foreach (var scene in loaded.Where(scene => scene.IsLoaded).Reverse())
            scene.Unload();
    }
}
