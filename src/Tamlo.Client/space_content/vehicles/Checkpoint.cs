/*
 * Passes on whatever enters its zone, unfiltered; LapTimer, which listens, picks out the cars with
 * drivers.
 */
namespace Tamlo.Client;

public sealed class Checkpoint : Component
{
    /// <summary>With what has entered.</summary>
    public Signal<SceneObject> CheckpointActivated { get; } = new();

    protected override void OnOverlapStarted(Overlap overlap)
    {
        Log.Info("Activate");
        CheckpointActivated.Raise(overlap.Other.Object);
    }
}
