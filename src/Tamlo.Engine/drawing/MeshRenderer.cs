namespace Tamlo.Engine;

/// <summary>Draws a mesh where its object is or, if it has bones, where they are.</summary>
public sealed class MeshRenderer : Renderer
{
    private BlendedMesh? blended;

    public Mesh? Mesh { get; set; }

    public SceneObject[] Bones { get; set; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>The weight of each of the mesh's blend shapes. Missing ones are 0.</summary>
    public float[] ShapeWeights { get; set; } = [];

    public bool IsSkinned =>
        Bones.Length > 0
        && BindPoses.Length >= Bones.Length
        && Mesh is { Positions.Length: var count }
        && Mesh.BoneIndices.Length == count
        && Mesh.BoneWeights.Length == count;

    public override Bounds Bounds =>
        (IsSkinned ? PosedBounds() : Shaped()?.Bounds.Transformed(Object.Matrix))
        ?? new(Object.Position, Object.Position);

    /// <summary>From the mesh's space to the world's, for what one bone moves.</summary>
    public Matrix4x4 BoneMatrix(int bone) => BindPoses[bone] * Bones[bone].Matrix;

    public override Mesh? MeshFor(Camera camera, out Matrix4x4 toWorld)
    {
        toWorld = Object.Matrix;
        return Shaped();
    }

    protected override void OnDestroy() => blended?.Mesh.Dispose();

    private Mesh? Shaped()
    {
        if (Mesh is not { BlendShapes: not [], IsDisposed: false } || !ShapeWeights.ContainsAnyExcept(0))
            return Mesh;
        return (blended ??= new()).Update(Mesh, ShapeWeights);
    }

    private Bounds? PosedBounds()
    {
        var margin = new Vector3(Shaped() == Mesh ? 0 : blended!.Farthest);
        Bounds? all = null;
        foreach (var (bone, box) in Mesh!.BoneBoxes)
        {
            if ((uint)bone >= Bones.Length)
                continue;
            var posed = new Bounds(box.Min - margin, box.Max + margin).Transformed(BoneMatrix(bone));
            all = all?.Including(posed) ?? posed;
        }
        return all;
    }
}
