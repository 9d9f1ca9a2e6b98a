namespace Tamlo.Tests;

/// <summary>A floor, a table with a cube on it, and someone who stands before them with one kind of hand.</summary>
internal static class Workbench
{
    public static readonly Vector3 OnTable = new(0, 0.85f, 0.8f);

    public static SceneObject Make(bool inVr = false) =>
        Node(
            "Workbench",
            Node("Floor", new BoxCollider { Size = new(40, 1, 40) }).At(0, -0.5f, 0),
            Node("Table", new BoxCollider { Size = new(1.6f, 0.8f, 0.6f) }).At(0, 0.4f, 0.9f),
            Cube("Cube").At(OnTable),
            Node(
                    "User",
                    new CharacterCollider(),
                    inVr
                        ? VrRig()
                        : Node("Eye", new Camera { FieldOfView = 80 }, PointerHand()).At(0, 1.6f, 0).Turned(25, 0, 0)
                )
                .OnLayer(Layer.Player)
        );

    public static SceneObject Cube(string name) =>
        Node(name, new RigidBody(), new BoxCollider { Size = new(0.1f) }, new Grabbable());

    /// <summary>Adds it, lets it settle, and looks down at the table.</summary>
    public static SceneObject SetUp(Rig rig, bool inVr = false)
    {
        var bench = rig.Add(Make(inVr));
        if (inVr)
            rig.Hold(Key.MouseRight).Drag(new(0, 140)).Release(Key.MouseRight);
        rig.Pass(0.3f);
        return bench;
    }
}
