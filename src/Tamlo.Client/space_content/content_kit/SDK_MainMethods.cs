/*
 * Spawns templates by name through the NetworkBundleSpawner and looks up input actions in a shared
 * InputActionAssetHolder. The holder sits in a Loaded slot and is fetched on first need: GetAction
 * and the Initialize that takes a list both call the plain Initialize when it is null. A failed
 * load leaves it null, so the next call tries again.
 */
namespace Tamlo.Client;

/// <summary>What a space's scripts use to spawn for the whole room and to find input actions.</summary>
public static class SDK_MainMethods
{
    public static InputActionAssetHolder? assetHolder => Slot.Shared<Loaded>().Holder;

    private static Log Log => App.Current.Log;

    /// <summary>The key is the template's name, whatever the folder.</summary>
    public static Task<SceneObject> Instantiate(
        SceneObject template,
        string folder,
        Vector3 position,
        Quaternion rotation
    ) => Instantiate(template.Name, position, rotation);

    /// <param name="path">The template's key, less ".prefab".</param>
    public static Task<SceneObject> Instantiate(string path, Vector3 position, Quaternion rotation) =>
        NetworkBundleSpawner.Instance.SpawnObject(path, position, rotation);

    public static void Initialize()
    {
        Slot.Shared<Loaded>().Holder = ResourceShelf.Asset<InputActionAssetHolder>(InputActionAssetHolder.Path);
        if (assetHolder is { } holder)
            Log.Info(holder.inputActionAsset.Name);
    }

    /// <summary>
    /// The list is stored inside the holder, which must therefore be loaded first; if that fails,
    /// the list is dropped.
    /// </summary>
    public static void Initialize(ActionList asset)
    {
        if (assetHolder is null)
            Initialize();
        assetHolder?.inputActionAsset = asset;
    }

    /// <summary>Enables the whole map, even if it has no such action.</summary>
    public static InputAction? GetAction(string actionMapName, string actionName)
    {
        if (assetHolder is null)
        {
            Initialize();
            Log.Info("Initializing");
        }
        if (assetHolder is not { } holder)
        {
            Log.Info("unable to initialize");
            return null;
        }

        // Matches are enabled before the name is looked for. With "Grab" and "Drop" in map "Lab",
        // asking for "Drop" enables both and returns it; asking for "Cut" enables both, logs an
        // error and returns null.
        var map = holder.inputActionAsset.Actions.FindAll(each => each.Name.Map == actionMapName).ConvertAll(Enable);
        if (map.Find(each => each.Name == actionName) is { } action)
        {
            Log.Info("Done Action");
            return action;
        }
        Log.Error(
            map is []
                ? $"ActionMap '{actionMapName}' not found."
                : $"Action '{actionName}' not found in ActionMap '{actionMapName}'."
        );
        return null;
    }

    /// <summary>
    /// An action without a key is only enabled; otherwise Bind's result is what GetAction searches
    /// and returns.
    /// </summary>
    private static InputAction Enable(ListedAction listed)
    {
        var action = listed.Name.In(App.Current);
        action.Enabled = true;
        return listed.Key is { } key ? action.Bind(key) : action;
    }

    private sealed class Loaded
    {
        public InputActionAssetHolder? Holder { get; set; }
    }
}
