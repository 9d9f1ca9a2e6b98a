namespace Tamlo.Client;

/// <summary>Moves this client from one scene of a downloaded space to another. The room, its players and the HUD stay.</summary>
public static class SpaceScenes
{
    /// <summary>Lets an object outlive the space's scenes, though not the room.</summary>
    public static void KeepInRoom(SceneObject root)
    {
        if (SpawnManager.Instance?.Object.Scene is { } room && root.Scene != room)
            room.Add(root);
    }

    /// <summary>The player is put at the new scene's spawn point.</summary>
    /// <param name="leaving">Runs behind the loading screen, while the old scene is still there.</param>
    public static void Change(string key, Action leaving)
    {
        if (LoadingBlackScreen.Instance is { isLoading: false } screen)
            screen.Run(Steps(screen, key, leaving));
    }

    private static IEnumerable<Wait> Steps(LoadingBlackScreen screen, string key, Action leaving)
    {
        yield return Wait.For(screen.StartLoadingFadeCor("Loading...", leaving));
        if (WayHome.IsTaken)
            yield break;
        foreach (var player in PlayerNetworkSetup.Everyone)
            KeepInRoom(player.Object);
        // There is no floor between two scenes.
        PlayerMovement.Instance?.controller.Enabled = false;
        BundleLoader.Instance.LoadBundleScene(
            key,
            () => Arrive(screen),
            SceneMode.Additive,
            error => WayHome.Take(error)
        );
    }

    private static void Arrive(LoadingBlackScreen screen)
    {
        if (WayHome.IsTaken)
            return;
        screen.App.Scenes.Activate(screen.App.Scenes.Loaded[^1]);
        if (PlayerMovement.Instance is { } player && SpawnManager.Instance?.spawnTransform is { } start)
        {
            player.controller.Enabled = true;
            player.ArriveAt(start);
        }
        screen.StopLoadingFade();
    }
}
