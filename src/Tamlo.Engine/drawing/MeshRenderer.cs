namespace Tamlo.Engine;

/// <summary>Draws a mesh where its object is or, if it has bones, where they are.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public SceneObject[] Bones { get; set; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>The weight of each of the mesh's blend shapes. Missing ones are 0.</summary>
    public float[] ShapeWeights { get; set; } = [];

    public override Bounds Bounds => Mesh?.Bounds.Transformed(Object.Matrix) ?? new(Object.Position, Object.Position);

    public override Mesh? MeshFor(Camera camera, out Matrix4x4 toWorld)
    {
        toWorld = Object.Matrix;
        return Mesh;
    }
}
