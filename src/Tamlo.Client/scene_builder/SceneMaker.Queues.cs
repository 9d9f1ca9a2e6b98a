namespace Tamlo.Client;

// The objects that wait to be built from their files, and those that wait for their animations.
public sealed partial class SceneMaker
{
    public const int MAX_ANIMATION_FAILURES = 5;

    /// <summary>How many objects at the head of the queue have their turn together, which bounds the work of a frame.</summary>
    private const int TurnsAtOnce = 8;

    private readonly HashSet<RuntimeMadeObject> building = [];
    private RuntimeMadeObject? fetching;

    public List<RuntimeMadeObject> spawningQueue { get; } = [];
    public List<RuntimeMadeObject> AnimationsQueue { get; } = [];

    public bool isLoadingAnimation => fetching.Exists();
    public int animationsLoaded { get; private set; }
    public int animationLoadFailures { get; private set; }
    public int totalAnimationsToLoad => animationsLoaded + animationLoadFailures + AnimationsQueue.Count;

    /// <summary>Its <see cref="RuntimeMadeObject.CreateObject"/> is called once, when its turn comes.</summary>
    public void AddObjectToQueue(RuntimeMadeObject placed)
    {
        if (!spawningQueue.Contains(placed))
            spawningQueue.Add(placed);
    }

    /// <summary>Ends an object's turn, however it went. One that is destroyed leaves the queue by itself.</summary>
    public void RemoveObjectFromQueue(RuntimeMadeObject placed)
    {
        spawningQueue.Remove(placed);
        building.Remove(placed);
    }

    public void AddAnimationToQueue(RuntimeMadeObject placed) => AnimationsQueue.Add(placed);

    public void RemoveAnimationFromQueue(RuntimeMadeObject placed)
    {
        if (AnimationsQueue.Remove(placed))
            animationsLoaded++;
        fetching = null;
    }

    public void OnAnimationLoadFailed(RuntimeMadeObject placed)
    {
        animationLoadFailures++;
        AnimationsQueue.Remove(placed);
        fetching = null;
    }
}
