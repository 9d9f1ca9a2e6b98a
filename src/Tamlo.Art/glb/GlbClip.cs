namespace Tamlo.Art;

/// <summary>A named animation. Keys are in seconds, rising, and are blended in straight lines.</summary>
public sealed class GlbClip(string name)
{
    public string Name => name;

    internal List<Track> Tracks { get; } = [];

    public GlbClip Move(GlbNode node, IEnumerable<(float Time, Vector3 Position)> keys) =>
        Add(node, "translation", "VEC3", keys, position => GltfSpace.Numbers(position));

    public GlbClip Turn(GlbNode node, IEnumerable<(float Time, Quaternion Rotation)> keys) =>
        Add(node, "rotation", "VEC4", keys, rotation => GltfSpace.Numbers(rotation));

    /// <summary>Each key has a weight for every one of the node's <see cref="GlbNode.MorphNames"/>.</summary>
    public GlbClip Morph(GlbNode node, IEnumerable<(float Time, float[] Weights)> keys) =>
        Add(node, "weights", "SCALAR", keys, weights => weights);

    private GlbClip Add<T>(
        GlbNode node,
        string path,
        string type,
        IEnumerable<(float Time, T Value)> keys,
        Func<T, float[]> numbers
    )
    {
        var all = keys.ToList();
        Tracks.Add(
            new Track(
                node,
                path,
                type,
                [.. all.Select(key => key.Time)],
                [.. all.SelectMany(key => numbers(key.Value))]
            )
        );
        return this;
    }

    internal sealed record Track(GlbNode Node, string Path, string Type, float[] Times, float[] Values);
}
