namespace Tamlo.Client;

// The stages behind the loading screen: objects, animations, events, avatars. Each waits on what the room really
// holds, never on a count, so nothing that fails, is deleted or comes twice can keep one open.
public sealed partial class SceneMaker
{
    /// <summary>How long a scene that has no files is given to show some.</summary>
    private const float EmptySceneWait = 10;

    /// <summary>How long a scene that has no animations is given to ask for some.</summary>
    private const float AnimationWait = 5;

    private const float EventTimeout = 120;

    private bool hasAwaitedAnimations;

    /// <summary>Some of the saved objects are still missing, so nothing should start to fall yet.</summary>
    public bool IsBuildingScene { get; private set; }

    public bool finishedLoading { get; private set; }
    public bool finishedLoadingAnimations =>
        hasAwaitedAnimations && AnimationsQueue.Count == 0 && !HasGivenUpAnimations;
    public bool hasStartedEventLoading { get; private set; }

    /// <summary>Set by whoever loads the scene's events, once they all exist.</summary>
    [Transient]
    public bool finishedLoadingEvents { get; set; }

    /// <summary>Whether the scene can be shown. Avatars may still be on their way.</summary>
    public bool IsReady => finishedLoadingAnimations && finishedLoadingEvents && AreObjectsIn && !isLeaving;

    internal static void SendHome(string alert)
    {
        AlertSaver.Instance?.setAlertForMainMenu(true, alert);
        VirtualWorldManager.Instance?.LeaveRoomAndLoadHomeScene();
    }

    private IEnumerable<Wait> StartDelayed()
    {
        var started = Clock.Time;
        yield return Wait.Frame;
        initializeLoading.OrNull()?.Active = false;

        while (!AreObjectsIn)
        {
            InitilizeScreenText.OrNull()?.Text = $"Spawning models {warmedUpModels}/{totalObjectsToLoad}";
            yield return Wait.Frame;
        }
        IsBuildingScene = false;
        if (totalObjectsToLoad == 0 && !HasNothingToBuild)
            yield return Wait.Seconds((float)(started + EmptySceneWait - Clock.Time));
        finishedLoading = true;

        yield return Wait.For(WaitBeforeCheckingAnimations());
        TryStartEventsLoading();
    }

    private IEnumerable<Wait> WaitBeforeCheckingAnimations()
    {
        var hasObjects = totalObjectsToLoad > 0;
        var stage = hasObjects ? nameof(WaitBeforeCheckingAnimations) : nameof(StartDelayed);
        var wait = HasNothingToBuild ? 0 : AnimationWait;
        if (hasObjects)
        {
            Log.Info("Finished loading objects - waiting 5 seconds before checking animations");
            Log.Info($"{stage}: Waiting 5 seconds before checking animation queue...");
        }
        else if (wait > 0)
            Log.Info($"{stage}: No objects to load, waiting 5 seconds before checking animations...");
        else
            Log.Info($"{stage}: No scene record and no objects, proceeding to events");

        var end = Clock.Time + wait;
        yield return Wait.Until(() => Clock.Time >= end || (animationsLoaded > 0 && AnimationsQueue.Count == 0));
        if (AnimationsQueue.Count > 0)
        {
            var owed = hasObjects
                ? $"{AnimationsQueue.Count} animations in queue"
                : $"{totalAnimationsToLoad} animations to load";
            Log.Info($"{stage}: {owed}, waiting for them to finish");
            Announce(AnimationProgress);
        }
        else if (animationsLoaded == 0 && wait > 0)
            Log.Info($"{stage}: No animations in queue after 5 second wait, proceeding to events");

        hasAwaitedAnimations = true;
        while (!finishedLoadingAnimations)
            yield return Wait.Frame;
        Announce("Starting events loading...");
    }

    public void TryStartEventsLoading()
    {
        if (hasStartedEventLoading)
            Log.Warning("TryStartEventsLoading: Events loading already started, skipping duplicate call");
        else if (!finishedLoadingAnimations)
            Log.Warning("TryStartEventsLoading: Animations not finished yet, cannot start events loading");
        else
        {
            Log.Info("TryStartEventsLoading: Starting event loading process");
            hasStartedEventLoading = true;
            Run(CheckIfReadyToLoadEvents());
        }
    }

    private IEnumerable<Wait> CheckIfReadyToLoadEvents()
    {
        Log.Info("CheckIfReadyToLoadEvents: Animations complete, starting event loading...");
        if (TamloEventsScenariosUiManager.Instance is { } panel)
        {
            Log.Info("CheckIfReadyToLoadEvents: Calling TamloEventsScenariosUiManager.OnClickLoad()");
            panel.OnClickLoad();
        }
        else
        {
            Log.Warning(
                "CheckIfReadyToLoadEvents: TamloEventsScenariosUiManager.Instance is null! Assuming no events to load."
            );
            finishedLoadingEvents = true;
        }

        for (var waited = 0f; !finishedLoadingEvents; waited += 0.5f)
        {
            if (waited >= EventTimeout)
            {
                Log.Error("CheckIfReadyToLoadEvents: Timeout waiting for events to load! Disconnecting user.");
                SendHome("Failed to load events. The loading process timed out.");
                yield break;
            }
            yield return Wait.Seconds(0.5f);
        }
        Log.Info("CheckIfReadyToLoadEvents: Events loaded! Removing init screen");
        yield return Wait.For(RemoveInitScreen());
    }

    private IEnumerable<Wait> RemoveInitScreen()
    {
        do
        {
            Announce(FinalStatus());
            yield return Wait.Seconds(1);
        } while (!IsReady || AreAvatarsLoading);

        yield return Wait.Frame;
        yield return Wait.Frame;
        Log.Info("SceneMaker: Calling StopLoadingFade - objects, animations, and events are all ready");
        if (LoadingBlackScreen.Instance is { isLoading: true } screen)
            screen.StopLoadingFade();
    }

    /// <summary>
    /// A space's own scene comes whole with its bundle, and with no saved scene nothing can ask for files or
    /// animations later, so the waits that give those time to come would only keep the screen up.
    /// </summary>
    private bool HasNothingToBuild => myTP is null && present.Count == 0;

    private bool AreAvatarsLoading => loadingAvatars.Exists(avatar => avatar.Exists());

    private string FinalStatus() =>
        !AreObjectsIn || AreAvatarsLoading ? $"Warming up models {warmedUpModels}/{totalObjectsToLoad}"
        : finishedLoadingAnimations ? (finishedLoadingEvents ? "Finishing..." : "Loading events...")
        : totalAnimationsToLoad == 0 ? "Preparing animations..."
        : AnimationProgress;

    private void Announce(string status)
    {
        if (InitilizeScreenText is not null && LoadingBlackScreen.Instance is { isLoading: true } screen)
            screen.loadingText.Text = status;
    }
}
