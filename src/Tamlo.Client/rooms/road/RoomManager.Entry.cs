/*
 * Takes the user from a room just joined into its scene, behind the loading screen. OnJoinedRoom
 * hands the scene's key to Enter, which darkens the screen and loads one scene, or a base and then
 * the space's own on top. If a load fails or the room is lost, Enter goes home with the reason.
 */
namespace Tamlo.Client;

// From the joined room to its scene. The load destroys this component, so the loading screen runs it.
public sealed partial class RoomManager
{
    private void OnJoinedRoom()
    {
        // JoinRandomRoom does not set this flag, so a room joined that way loads no scene.
        if (!joiningRoom)
            return;
        joiningRoom = false;
        var scene = SceneName;
        TPSaver.Instance.sceneToLoadAfterLoading = scene;
        if (LoadingBlackScreen.Instance is { } screen)
            screen.Run(Enter(screen, scene, SceneData.instance.isDLC));
    }

    private static IEnumerable<Wait> Enter(LoadingBlackScreen screen, string scene, bool isDownloadableSpace)
    {
        var app = screen.App;
        string? failure = null;
        // What the room has kept for newcomers must not arrive before the last of its scenes is there.
        using (app.Network.Pause())
        {
            yield return Wait.For(screen.StartLoadingFadeCor("Loading...", null));
            if (isDownloadableSpace)
                yield return Wait.For(Load(SceneKeys.SpaceBase, SceneMode.Single));
            yield return Wait.For(Load(scene, isDownloadableSpace ? SceneMode.Additive : SceneMode.Single));
        }

        if (failure is not null || !app.Network.InRoom)
        {
            // With no failure noted, the room itself was lost, which is told as a timeout.
            WayHome.Take(failure ?? RoomConnection.Describe(DisconnectCause.TimedOut));
            yield break;
        }
        if (isDownloadableSpace)
        {
            // SpawnManager holds the player back while its own scene, the base, is the active one.
            app.Scenes.Activate(app.Scenes.Loaded[^1]);
            app.Log.Info($"Set scene active {app.Scenes.Active.Name}");
        }
        screen.StopLoadingFade();

        IEnumerable<Wait> Load(string key, SceneMode mode)
        {
            // After a failed base, the space's own scene is not tried.
            if (failure is not null || !app.Network.InRoom)
                yield break;
            var loader = BundleLoader.Instance;
            var isOver = false;
            loader.LoadBundleScene(key, () => isOver = true, mode, error => (failure, isOver) = (error, true));
            yield return Wait.Until(() => isOver || !loader.isLoading);
        }
    }
}
