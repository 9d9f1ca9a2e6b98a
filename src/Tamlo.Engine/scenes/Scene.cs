namespace Tamlo.Engine;

/// <summary>A named set of object trees that come and go together.</summary>
public sealed class Scene
{
    internal Scene(App app, string name) => (App, Name) = (app, name);

    public App App { get; }
    public string Name { get; }
    public bool IsLoaded { get; private set; } = true;
    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Raised once its objects have been destroyed.</summary>
    public Signal Unloaded { get; } = new();

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Makes an object a root of this scene, where it stands. If it is active, it comes to life.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.MoveTo(this, null, keepWorldPose: true);
        root.Wake();
        return root;
    }

    internal void Unload()
    {
        // What is being destroyed may add or move roots on its way out.
        while (RootList.Count > 0)
            RootList[0].DestroyNow();
        IsLoaded = false;
        Unloaded.Raise();
    }
}
