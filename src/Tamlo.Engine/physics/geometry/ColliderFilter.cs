namespace Tamlo.Engine;

/// <summary>Which colliders a query is about.</summary>
/// <param name="Mover">The collider on whose behalf it is made, if any: what that ignores is passed over.</param>
/// <param name="SkipsLoose">Whether bodies that are tumbling about are passed over.</param>
internal readonly record struct ColliderFilter(
    Layer Mask,
    bool Triggers = false,
    SceneObject? Except = null,
    Collider? Mover = null,
    bool SkipsLoose = false
)
{
    public bool Accepts(Collider collider) =>
        (Mask & collider.Object.Layer) != 0
        && (Triggers || !collider.IsTrigger)
        && !(SkipsLoose && collider.Carrier is { IsDynamic: true, IsAwake: true })
        && (Mover is null || (Mover.Carrier != collider.Carrier && !Mover.Ignores(collider)))
        && (Except is null || !collider.Object.IsWithin(Except));
}
