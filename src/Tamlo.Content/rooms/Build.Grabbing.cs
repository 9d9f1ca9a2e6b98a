using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>
    /// Lets anyone in the room take it in the hand, for all to see. It gets a body unless it has one, and goes back to
    /// that body's settings when it is let go.
    /// </summary>
    public static SceneObject SharedGrabbable(this SceneObject thing)
    {
        var (body, grabbable) = (thing.GetOrAdd<RigidBody>(), thing.GetOrAdd<Grabbable>());
        thing.GetOrAdd<NetworkView>();
        thing.GetOrAdd<TransformSync>();
        var grabbing = thing.GetOrAdd<NetworkGrabbing>();
        (grabbing.gravityStatus, grabbing.kinematicStatus) = (body.HasGravity, body.IsKinematic);
        grabbing.posFrozenStatus = body.Frozen.HasFlag(Freeze.Position);
        grabbing.rotFrozenStatus = body.Frozen.HasFlag(Freeze.Rotation);
        grabbable.Grabbed.Bind(grabbing.OnSelectedEntered);
        grabbable.PullStarted.Bind(grabbing.OnSelectedEntered);
        grabbable.Released.Bind(grabbing.OnSelectedExited);
        grabbable.PullCanceled.Bind(grabbing.OnSelectedExited);
        return thing.OnLayer(Layer.Grabbable);
    }

    /// <summary>Lets a hand that is near turn it about its origin, and do nothing else with it.</summary>
    public static SceneObject Hinged(this SceneObject thing, Hinge hinge) =>
        thing.With(
            hinge,
            new RigidBody { IsKinematic = true },
            new Grabbable { CanBePulled = false, KeepsKinematic = true }
        );
}
