namespace Tamlo.Client;

/// <summary>
/// A placed object that an event works on, known by its identity: one that is deleted and then put back by a load comes
/// as a new object with the same identity, and is the one meant.
/// </summary>
internal sealed class FollowedObject(SceneObject? held)
{
    private SceneObject? held = held;

    /// <summary>The object it was given, or the one that has since taken its identity. Destroyed when neither stands.</summary>
    public SceneObject? Current
    {
        get
        {
            if (held.Exists() || Identity is not { Length: > 0 } identity)
                return held;
            var back = SceneMaker.Instance?.PlacedObjects.FirstOrDefault(placed =>
                placed is { beingDeleted: false, IsDestroyed: false } && placed.objectApiID == identity
            );
            return held = back?.Object ?? held;
        }
    }

    /// <summary>The identity it goes by; a destroyed object keeps its components, so it still has one.</summary>
    public string? Identity => held?.Get<RuntimeMadeObject>()?.objectApiID;
}
