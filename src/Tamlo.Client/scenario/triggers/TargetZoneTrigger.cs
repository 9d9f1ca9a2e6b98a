/*
 * Narrows a zone to a single awaited sphere, placed around the event's target, and leaves to the
 * subclasses whether entering or leaving it fires.
 */
namespace Tamlo.Client;

/// <summary>A zone that waits for the target of the event's first entry, which gets a sphere too.</summary>
public abstract class TargetZoneTrigger : ZoneTrigger
{
    private SphereCollider? detectionColldier2;

    /// <summary>
    /// Without a target the field stays null, which no overlapping collider equals, so nothing
    /// fires.
    /// </summary>
    protected override bool IsAwaited(Collider other) => other == detectionColldier2;

    protected override void OnStart()
    {
        base.OnStart();
        if (myevent?.targetObjects.FirstOrDefault()?.target.OrNull() is { } target)
            detectionColldier2 = AddSphere(target);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // This sphere hangs on the target, so it would outlive this component; only its own child
        // object is destroyed.
        detectionColldier2.OrNull()?.Object.Destroy();
    }
}

public sealed class TamloEventOnTargetTriggerEnter : TargetZoneTrigger
{
    protected override void OnOverlapStarted(Overlap overlap) => OnCrossed(overlap);
}

public sealed class TamloEventOnTargetTriggerExit : TargetZoneTrigger
{
    protected override void OnOverlapEnded(Overlap overlap) => OnCrossed(overlap);
}
