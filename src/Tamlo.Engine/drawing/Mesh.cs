namespace Tamlo.Engine;

/// <summary>
/// Triangles. The front of one is the side that Cross(b - a, c - a) points to. An optional array is either empty or as
/// long as <see cref="Positions"/>.
/// </summary>
public sealed class Mesh : Asset
{
    private (int Version, Vector3[] Of, Bounds Value) bounds;
    private (int Version, Vector3[] Of, (int Bone, Bounds Box)[] Value) boneBoxes;

    public Vector3[] Positions { get; set; } = [];
    public int[] Indices { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];

    /// <summary>(0, 0) is a picture's top left.</summary>
    public Vector2[] Uvs { get; set; } = [];

    public Vector2[] SecondUvs { get; set; } = [];

    /// <summary>In linear light.</summary>
    public Vector4[] Colors { get; set; } = [];

    /// <summary>For each vertex, four places in its renderer's list of bones.</summary>
    public Vector4[] BoneIndices { get; set; } = [];

    public Vector4[] BoneWeights { get; set; } = [];
    public BlendShape[] BlendShapes { get; set; } = [];

    public Bounds Bounds
    {
        get
        {
            if (bounds.Version != Version || bounds.Of != Positions)
                bounds = (Version, Positions, Bounds.Of(Positions));
            return bounds.Value;
        }
    }

    /// <summary>For each bone that moves any vertex, a box around all that it moves.</summary>
    internal (int Bone, Bounds Box)[] BoneBoxes
    {
        get
        {
            if (boneBoxes.Version != Version || boneBoxes.Of != Positions)
                boneBoxes = (Version, Positions, MeasureBones());
            return boneBoxes.Value;
        }
    }

    private (int, Bounds)[] MeasureBones()
    {
        Dictionary<int, Bounds> boxes = [];
        for (var i = 0; i < Positions.Length * 4; i++)
        {
            var (bone, point) = ((int)BoneIndices[i / 4][i % 4], Positions[i / 4]);
            if (BoneWeights[i / 4][i % 4] > 0)
                boxes[bone] = boxes.TryGetValue(bone, out var box) ? box.Including(point) : new(point, point);
        }
        return [.. boxes.Select(each => (each.Key, each.Value))];
    }
}

/// <summary>What is added to a mesh's vertices at weight 1.</summary>
public sealed class BlendShape
{
    public string Name { get; set; } = "";
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
}
