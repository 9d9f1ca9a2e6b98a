namespace Tamlo.Client;

/// <summary>Where a scene's shelf may put things.</summary>
public sealed class References : Component
{
    public List<SceneObject> tableSpawnPositions = [];

    public static References? Instance => Slot.Of<References>();

    protected override void OnCreate() => Slot.Take(this);
}
