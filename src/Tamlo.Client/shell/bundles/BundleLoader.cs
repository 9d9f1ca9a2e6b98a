namespace Tamlo.Client;

/// <summary>A scene load or a download that failed, with words for the user and a way to ask for it again.</summary>
public sealed record LoadFailure(string Message, Action TryAgain);

/// <summary>Loads the application's scenes by key, and downloads content ahead of its use.</summary>
public sealed partial class BundleLoader : Component
{
    public static BundleLoader Instance => Slot.Require<BundleLoader>();

    public bool isLoading { get; private set; }
    public Scene? previousLoadedScene { get; private set; }
    public bool clearPreviousScene => previousLoadedScene is not null;

    /// <summary>Raised for a failure whose caller gave no callback for it, so that the user is never left waiting.</summary>
    public Signal<LoadFailure> Failed { get; } = new();

    /// <summary>Loads a scene with the room's messages held back. A call made while another load runs is dropped.</summary>
    /// <param name="SceneLoaded">Runs only if it loaded, and may start the next load.</param>
    public void LoadBundleScene(
        string key,
        Action? SceneLoaded = null,
        SceneMode sceneType = SceneMode.Single,
        Action<string>? onFailed = null
    )
    {
        if (isLoading)
            return;
        Run(async () =>
        {
            var error = await Load(key, sceneType);
            Lifetime.ThrowIfCancellationRequested();
            if (error is null)
                SceneLoaded?.Invoke();
            else
                Fail($"Failed to load {key}. {error}", onFailed, () => LoadBundleScene(key, SceneLoaded, sceneType));
        });
    }

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes();
        Slot.Claim(this);
    }

    protected override void OnStart()
    {
        foreach (var argument in App.Platform.CommandLine.Skip(1))
            if (argument.Split('=', 2) is [("--param1" or "--param2") and var name, var value])
                Log.Error($"Param{name[^1]}: {value}");
    }

    /// <returns>What went wrong, if anything.</returns>
    private async Task<string?> Load(string key, SceneMode mode)
    {
        isLoading = true;
        using var pause = App.Network.Pause();
        try
        {
            Slot.Of<NetworkBundleSpawner>()?.ClearAll();
            // The only loaded scene is never unloaded, which keeps the base under a scene that is added to it.
            if (previousLoadedScene is { } previous)
                App.Scenes.Unload(previous);
            previousLoadedScene = null;
            previousLoadedScene = await App.Bundles.LoadScene(key, mode);
            return null;
        }
        catch (ContentException exception)
        {
            return exception.Message;
        }
        finally
        {
            isLoading = false;
        }
    }

    private void Fail(string message, Action<string>? onFailed, Action tryAgain)
    {
        Log.Error(message);
        if (onFailed is null)
            Failed.Raise(new(message, tryAgain));
        else
            onFailed(message);
    }
}
