/*
 * Blends on the CPU: Update compares the source, its version and the weights with those of the
 * last run, has StartFrom make new buffers when the source or weight count differs, then rebuilds
 * positions and normals from the source's.
 */
namespace Tamlo.Engine;

/// <summary>One renderer's copy of a mesh with its blend shapes added, made again only when their weights change.</summary>
internal sealed class BlendedMesh
{
    private (Mesh? Mesh, int Version) madeFrom;
    /// <summary>
    /// A copy, so weights that the caller changes in place still differ from it.
    /// </summary>
    private float[] madeWith = [];

    public Mesh Mesh { get; } = new();

    /// <summary>No vertex has moved farther than this.</summary>
    public float Farthest { get; private set; }

    public Mesh Update(Mesh source, float[] weights)
    {
        if (madeFrom != (source, source.Version) || madeWith.Length != weights.Length)
            StartFrom(source, weights.Length);
        else if (weights.SequenceEqual(madeWith))
            return Mesh;

        weights.CopyTo(madeWith, 0);
        // Starting from the source's values keeps earlier offsets from piling up.
        source.Positions.CopyTo(Mesh.Positions, 0);
        source.Normals.CopyTo(Mesh.Normals, 0);
        Farthest = 0;
        foreach (var (shape, weight) in source.BlendShapes.Zip(weights).Where(each => each.Second != 0))
        {
            // Summing the shapes' longest moves gives an upper bound: 0.2 and 0.3 make 0.5, even
            // on different vertices.
            Farthest += Add(Mesh.Positions, shape.Positions, weight);
            Add(Mesh.Normals, shape.Normals, weight);
        }
        Mesh.MarkChanged();
        return Mesh;
    }

    private static float Add(Vector3[] values, Vector3[] offsets, float weight)
    {
        var longest = 0f;
        // A shape without normals adds nothing.
        for (var i = 0; i < Math.Min(values.Length, offsets.Length); i++)
        {
            values[i] += offsets[i] * weight;
            longest = Math.Max(longest, offsets[i].LengthSquared());
        }
        return MathF.Sqrt(longest) * Math.Abs(weight);
    }

    /// <summary>
    /// Only positions and normals get their own arrays, since Add writes into them; the rest are
    /// the source's.
    /// </summary>
    private void StartFrom(Mesh source, int weightCount)
    {
        (madeFrom, madeWith) = ((source, source.Version), new float[weightCount]);
        (Mesh.Positions, Mesh.Normals) = (new Vector3[source.Positions.Length], new Vector3[source.Normals.Length]);
        (Mesh.Indices, Mesh.Uvs, Mesh.SecondUvs) = (source.Indices, source.Uvs, source.SecondUvs);
        (Mesh.Colors, Mesh.BoneIndices, Mesh.BoneWeights) = (source.Colors, source.BoneIndices, source.BoneWeights);
    }
}
