/*
 * Records its object's parent, pose and kinematic state on creation. Fasten disables the grab and
 * makes the body kinematic; ResetObject undoes both and restores the record. Both go through
 * SetKinematic.
 */
namespace Tamlo.Client;

/// <summary>Remembers how its object was at first, and puts it back so.</summary>
public sealed class ObjectReseter : Component
{
    private (SceneObject? Parent, Vector3 Position, Quaternion Rotation) place;
    private bool wasKinematic;

    public void ResetObject()
    {
        Object.Get<Hinge>()?.Enabled = true;
        if (Object.Get<Grabbable>() is { } grabbable)
        {
            grabbable.Drop();
            grabbable.Enabled = true;
        }
        SetKinematic(wasKinematic);
        // The parent comes before the pose, which was read under that parent.
        Object.SetParent(place.Parent);
        (Object.Position, Object.Rotation) = (place.Position, place.Rotation);
    }

    /// <summary>Until the next reset, neither a hand nor gravity moves it.</summary>
    public void Fasten()
    {
        Object.Get<Grabbable>()?.Enabled = false;
        SetKinematic(true);
    }

    protected override void OnCreate() =>
        (place, wasKinematic) = (
            (Object.Parent, Object.Position, Object.Rotation),
            Object.Get<RigidBody>() is { IsKinematic: true }
        );

    /// <summary>
    /// Clears both velocities whichever way it switches, so a thing reset in mid-flight doesn't
    /// carry its motion back to its place.
    /// </summary>
    private void SetKinematic(bool isKinematic)
    {
        Object.Get<NetworkGrabbing>()?.kinematicStatus = isKinematic;
        if (Object.Get<RigidBody>() is { } body)
            (body.IsKinematic, body.Velocity, body.AngularVelocity) = (isKinematic, default, default);
    }
}
