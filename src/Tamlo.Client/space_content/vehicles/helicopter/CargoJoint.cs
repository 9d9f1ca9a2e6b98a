/*
 * Hang makes the load kinematic, turns its solid colliders into triggers and reparents it, and
 * OnDestroy undoes all three from what Hang remembered. Hang has to run just once for each joint,
 * since a second run would find no solid colliders and remember the carrier as the former parent.
 */
namespace Tamlo.Client;

/// <summary>Holds its object under a carrier, weightless and passing through everything, until it is destroyed.</summary>
public sealed class CargoJoint : Component
{
    private Collider[] solids = [];
    private SceneObject? formerParent;

    private RigidBody Body => field ??= Object.GetOrAdd<RigidBody>();

    public void Hang(SceneObject carrier, Vector3 at)
    {
        Object.Get<NetworkView>()?.RequestOwnership();
        (Body.IsKinematic, Body.Frozen) = (true, Freeze.PositionY);
        // Colliders that were triggers already, or that belong to another body, are left out, so
        // OnDestroy does not turn them solid.
        solids = [.. Object.AllInTree<Collider>().Where(each => !each.IsTrigger && each.Body == Body)];
        Array.ForEach(solids, solid => solid.IsTrigger = true);
        formerParent = Object.Parent;
        Object.SetParent(carrier);
        (Object.Position, Object.Rotation) = (at, Quaternion.Identity);
    }

    /// <summary>Whoever takes it over takes it off the hook.</summary>
    protected override void OnFrame()
    {
        if (Object.Get<NetworkView>() is { IsMine: false, IsRequested: false })
            Destroy();
    }

    protected override void OnDestroy()
    {
        if (Object.IsDoomed)
            return;
        Object.SetParent(formerParent.OrNull());
        (Body.IsKinematic, Body.Frozen) = (false, Freeze.None);
        Array.ForEach(solids, solid => solid.IsTrigger = false);
    }
}
