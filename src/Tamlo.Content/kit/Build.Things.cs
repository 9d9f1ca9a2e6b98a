namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>An object that shows a shape or a prop and collides as its blocks. Its clones share its meshes.</summary>
    public static SceneObject Thing(string name, Prop prop, params IEnumerable<Piece> pieces) =>
        Node(name, [.. RenderersOf(name, prop.Shape), .. prop.Blocks.Select(ColliderOf), .. pieces]);

    /// <summary>Everything that never moves, merged into one draw for each finish.</summary>
    public static SceneObject Scenery(string name, params IEnumerable<Prop> props) =>
        Thing(name, Prop.Merge(props)).Static();

    /// <summary>Nothing in the tree casts a shadow: for the ground, or a roof that the sun should shine through.</summary>
    public static SceneObject Shadowless(this SceneObject target) =>
        target.Throughout(each => each.All<Renderer>().ToList().ForEach(renderer => renderer.CastsShadows = false));

    /// <summary>A lawn of some radius about the origin, ringed by woods, with hills to the horizon.</summary>
    public static SceneObject Countryside(float radius = 30, Tint? turf = null) =>
        Node(
            "Countryside",
            Scenery("Woods", Grounds.Woods(radius * 0.75f, radius - 1, (int)(radius * 0.7f))),
            Scenery("Land", Grounds.Lawn(radius, turf), Grounds.Hills(radius, turf)).Shadowless()
        );

    public static Mesh ToMesh(this Shape shape, string name) =>
        new()
        {
            Name = name,
            Positions = [.. shape.Vertices.Select(vertex => vertex.Position)],
            Normals = [.. shape.Vertices.Select(vertex => vertex.Normal)],
            Colors = [.. shape.Vertices.Select(vertex => vertex.Tint.Linear)],
            Uvs = [.. shape.Vertices.Select(vertex => vertex.Uv)],
            Indices = [.. shape.Indices],
        };

    public static Material ToMaterial(this Finish finish) =>
        new()
        {
            Name = finish.ToString(),
            Roughness = finish.Roughness,
            Metallic = finish.Metallic,
            IsUnlit = finish == Finish.Glowing,
            Alpha = finish == Finish.Glass ? AlphaMode.Blend : AlphaMode.Opaque,
        };

    public static Color ToColor(this Tint tint) => Color.FromLinear(tint.Linear);

    private static IEnumerable<Component> RenderersOf(string name, Shape shape) =>
        shape
            .ByFinish()
            .Select(part => new MeshRenderer
            {
                Mesh = part.Shape.ToMesh(name),
                Material = part.Finish.ToMaterial(),
                CastsShadows = part.Finish != Finish.Glass,
            });

    /// <summary>A collider can't be turned on its object, so a turned block gets a child of its own.</summary>
    private static Piece ColliderOf(Block block) =>
        Angles.Between(block.Rotation, Quaternion.Identity) < 0.01f
            ? (Piece)new BoxCollider { Center = block.Centre, Size = block.Size }
            : Node("Block", new BoxCollider { Size = block.Size })
                .At(block.Centre)
                .Where(child => child.LocalRotation = block.Rotation);
}
