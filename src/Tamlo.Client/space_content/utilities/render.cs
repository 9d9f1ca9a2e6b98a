namespace Tamlo.Client;

#pragma warning disable CS8981

/// <summary>Turns a sphere inside out, so that its panorama is seen from within.</summary>
public sealed class render : Component
{
    public SceneObject SferaPanoramica = null!;

    protected override void OnCreate()
    {
        var renderer = SferaPanoramica.Require<MeshRenderer>();
        if (renderer.Mesh is not { } outside)
            return;
        // A copy, as the bundle's mesh may outlive this scene and would be turned back by the next.
        renderer.Mesh = Own(
            new Mesh
            {
                Positions = outside.Positions,
                Uvs = outside.Uvs,
                Colors = outside.Colors,
                Normals = [.. outside.Normals.Select(normal => -normal)],
                Indices = [.. outside.Indices.Chunk(3).SelectMany(Enumerable.Reverse)],
            }
        );
    }
}
