using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The objects of the start scene that draw nothing and last for the whole run.</summary>
public static class AppServices
{
    /// <param name="cache">The object of the file cache, with its consent panel below it.</param>
    public static SceneObject Make(SceneObject cache) =>
        Node(
            "Services",
            Node("Device", new DeviceManager()),
            Node("Web service", new ApiConnection()),
            Node("Session", new UserData(), new SceneData()),
            Node("Opened scene", new TPSaver()),
            Node("Emotes", Emotes.Saver()),
            Node("Catalogs", new BundleCacheManager()),
            Node("Bundles", new BundleLoader(), new NetworkBundleSpawner(), SpaceActions()),
            cache
        );
}
