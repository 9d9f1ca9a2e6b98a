namespace Tamlo.Client;

// The objects that wait to be built from their files, and those that wait for their animations.
public sealed partial class SceneMaker
{
    public const int MAX_ANIMATION_FAILURES = 5;

    /// <summary>How many objects at the head of the queue have their turn together, which bounds the work of a frame.</summary>
    private const int TurnsAtOnce = 8;

    private readonly HashSet<RuntimeMadeObject> building = [];
    private RuntimeMadeObject? fetching;

    /// <summary>Objects whose file is on the device. Each stays here until it is built.</summary>
    public List<RuntimeMadeObject> spawningQueue { get; } = [];

    /// <summary>One entry for each fetch that is owed. They run one at a time.</summary>
    public List<RuntimeMadeObject> AnimationsQueue { get; } = [];

    public bool isLoadingAnimation => fetching.Exists();
    public int animationsLoaded { get; private set; }
    public int animationLoadFailures { get; private set; }
    public int totalAnimationsToLoad => animationsLoaded + animationLoadFailures + AnimationsQueue.Count;

    private bool HasGivenUpAnimations => animationLoadFailures >= MAX_ANIMATION_FAILURES;
    private string AnimationProgress => $"Loading animations {animationsLoaded}/{totalAnimationsToLoad}";

    /// <summary>Its <see cref="RuntimeMadeObject.CreateObject"/> is called once, when its turn comes.</summary>
    public void AddObjectToQueue(RuntimeMadeObject placed)
    {
        if (!spawningQueue.Contains(placed))
            spawningQueue.Add(placed);
    }

    /// <summary>Ends an object's turn, however it went.</summary>
    public void RemoveObjectFromQueue(RuntimeMadeObject placed)
    {
        spawningQueue.Remove(placed);
        building.Remove(placed);
    }

    public void AddAnimationToQueue(RuntimeMadeObject placed)
    {
        var wasFinished = finishedLoadingAnimations;
        AnimationsQueue.Add(placed);
        Log.Info(
            $"AddAnimationToQueue: Added animation. Total in queue: {AnimationsQueue.Count}, Total to load: {totalAnimationsToLoad}"
        );
        if (wasFinished)
            Log.Warning(
                "AddAnimationToQueue: New animation added after animations were marked finished. Resetting finishedLoadingAnimations flag to prevent events from loading."
            );
    }

    public void RemoveAnimationFromQueue(RuntimeMadeObject placed)
    {
        fetching = null;
        if (!AnimationsQueue.Remove(placed))
            return;
        animationsLoaded++;
        Log.Info($"RemoveAnimationFromQueue: Animation loaded. Progress: {animationsLoaded}/{totalAnimationsToLoad}");
        if (finishedLoading)
            Announce(AnimationProgress);
        if (AnimationsQueue.Count == 0)
            Log.Info("RemoveAnimationFromQueue: All animations loaded!");
    }

    public void OnAnimationLoadFailed(RuntimeMadeObject placed)
    {
        fetching = null;
        AnimationsQueue.Remove(placed);
        Log.Error(
            $"OnAnimationLoadFailed: Animation failed to load. Total failures: {++animationLoadFailures}/{MAX_ANIMATION_FAILURES}"
        );
        if (!HasGivenUpAnimations)
            return;
        Log.Error(
            $"OnAnimationLoadFailed: Exceeded maximum animation failures ({MAX_ANIMATION_FAILURES}). Disconnecting user."
        );
        SendHome("Failed to load animations. Too many errors occurred.");
    }

    protected override void OnLateFrame()
    {
        CheckObjectsQueue();
        CheckAnimationQueue();
    }

    private void CheckObjectsQueue()
    {
        if (spawningQueue.Count == 0)
            return;
        foreach (var placed in spawningQueue.Take(TurnsAtOnce).ToArray())
            if (building.Add(placed))
                placed.CreateObject();
    }

    private void CheckAnimationQueue()
    {
        if (AnimationsQueue is [var next, ..] && !isLoadingAnimation && !HasGivenUpAnimations)
            (fetching = next).GetAnimation();
    }
}
