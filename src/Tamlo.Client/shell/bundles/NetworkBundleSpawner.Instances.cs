namespace Tamlo.Client;

/// <summary>The load of the template behind one instance.</summary>
public sealed record BundleTrack(string path, Template handle);

/// <summary>Ties an instance to its <see cref="BundleTrack"/>.</summary>
public sealed class NetworkBundlePath : Component
{
    /// <summary>The template's key, followed by a GUID.</summary>
    public string bundlesPath = "";
}

// Instances on this client alone, and the loads behind them.
public sealed partial class NetworkBundleSpawner
{
    public const string TemplateExtension = ".prefab";

    public Dictionary<string, BundleTrack> ListOfBundlesObjects { get; } = [];

    /// <summary>An inactive instance in the active scene, or null if the template cannot be loaded.</summary>
    public async Task<SceneObject?> Instantiate(
        string templateId,
        Vector3 position,
        Quaternion rotation,
        bool userTemplateExtension = true
    )
    {
        var key = userTemplateExtension ? templateId + TemplateExtension : templateId;
        Template template;
        try
        {
            template = await App.Bundles.LoadTemplate(key);
        }
        catch (ContentException exception)
        {
            Log.Error($"Failed to load {key}. {exception.Message}");
            return null;
        }

        var instance = template.Make();
        (instance.Active, instance.LocalPosition, instance.LocalRotation) = (false, position, rotation);
        var path = instance.GetOrAdd<NetworkBundlePath>().bundlesPath = key + Guid.NewGuid();
        ListOfBundlesObjects[path] = new(path, template);
        return App.Scenes.Active.Add(instance);
    }

    /// <summary>Destroys an instance on this client only.</summary>
    public void Destroy(SceneObject instance)
    {
        instance.Destroy();
        Release(instance);
    }

    /// <summary>Releases every load. Instances stay, and keep what they need.</summary>
    public void ClearAll()
    {
        foreach (var track in ListOfBundlesObjects.Values)
            track.handle.Dispose();
        ListOfBundlesObjects.Clear();
    }

    /// <summary>Cancelled if the scene or the room is left during the load: the object would land in the next one.</summary>
    private async Task<SceneObject?> InstantiateHere(
        string templateId,
        Vector3 position,
        Quaternion rotation,
        bool usesExtension
    )
    {
        var (scene, room) = (App.Scenes.Active, Network.Room);
        var instance = await Instantiate(templateId, position, rotation, usesExtension);
        if (scene.IsLoaded && room == Network.Room)
            return instance;
        if (instance is not null)
            Destroy(instance);
        throw new OperationCanceledException();
    }

    private void OnNetworkDestroyCallBack(NetworkView view) => Release(view.Object);

    private void Release(SceneObject instance)
    {
        if (instance.Get<NetworkBundlePath>() is { } tag && ListOfBundlesObjects.Remove(tag.bundlesPath, out var track))
            track.handle.Dispose();
    }
}
