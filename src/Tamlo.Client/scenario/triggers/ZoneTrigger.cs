namespace Tamlo.Client;

/// <summary>Fires when something crosses a sphere around its object, on every client whose physics sees that.</summary>
public abstract class ZoneTrigger : Component, ITamloEvent
{
    /// <summary>In the object's own units.</summary>
    private const float Radius = 1.5f;

    private const float RestSeconds = 1;

    private SphereCollider? detectionColldier;

    [Transient]
    public TamloEventTrigger? myevent { get; set; }

    /// <summary>It has fired within the last second.</summary>
    public bool collided { get; private set; }

    public void SetEvent(TamloEventTrigger armed) => myevent = armed;

    public void DestroyScript()
    {
        myevent = null;
        if (!IsDestroyed)
            Destroy();
    }

    /// <summary>On an object of its own, where neither another event nor a change of the colliders can touch it.</summary>
    protected static SphereCollider AddSphere(SceneObject around)
    {
        var zone = around.AddChild(new("Zone") { Layer = Layer.IgnoreCasts });
        return zone.Add(new SphereCollider { Radius = Radius, IsTrigger = true });
    }

    protected virtual bool IsAwaited(Collider other) => other.Object.Tag == "Player";

    protected override void OnStart() => detectionColldier = AddSphere(Object);

    protected override void OnDestroy() => detectionColldier.OrNull()?.Object.Destroy();

    protected void OnCrossed(Overlap overlap)
    {
        // An overlap also ends when one side is hidden or goes, and that is no crossing.
        var isCrossing = overlap.Own == detectionColldier && overlap.Own.IsRunning && overlap.Other.IsRunning;
        if (collided || !isCrossing || !IsAwaited(overlap.Other))
            return;
        collided = true;
        After(RestSeconds, () => collided = false);
        myevent?.PlayEvents(true);
    }
}

public sealed class TamloEventOnPlayerTriggerEnter : ZoneTrigger
{
    protected override void OnOverlapStarted(Overlap overlap) => OnCrossed(overlap);
}

public sealed class TamloEventOnPlayerTriggerExit : ZoneTrigger
{
    protected override void OnOverlapEnded(Overlap overlap) => OnCrossed(overlap);
}
