namespace Tamlo.Client;

/// <summary>One place on the shelf.</summary>
public sealed class MenuObject : Component
{
    public WorldText objName = null!;
    public SceneObject objectSpawnParent = null!;

    /// <summary>The place in the shelf's list of what it shows.</summary>
    public int id { get; private set; }

    public void spawnObject() => PersonalMenuManager.Instance?.PutOnTable(id);

    internal void Show(int index, SceneObject entry)
    {
        (Object.Active, id, objName.Text) = (true, index, entry.Name);
        objectSpawnParent.DestroyChildren();
        entry.Instantiate(objectSpawnParent).Get<RigidBody>()?.Frozen = Freeze.All;
    }
}
