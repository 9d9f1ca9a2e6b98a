/*
 * Turns trees of nodes and their clips into the bytes of one binary glTF. Write collects the nodes
 * into restPoses, parents before children, then writes the nodes in that order, then the clips and
 * the scene. A node's place in restPoses is its number in the file, so collecting must be finished
 * before anything calls NumberOf. The same dictionary holds each node's resting matrix in the
 * model's space, which AddSkin needs.
 */
using System.Text.Json.Nodes;

namespace Tamlo.Art;

/// <summary>Writes models as binary glTF. What faces +Z here faces +Z in the file.</summary>
public sealed partial class Glb
{
    private readonly GlbFile file = new();
    private readonly OrderedDictionary<GlbNode, Matrix4x4> restPoses = [];

    private Glb() { }

    public static byte[] Write(string name, Shape shape) => Write(new GlbNode(name, shape));

    public static byte[] Write(GlbNode root, params IEnumerable<GlbClip> clips) => Write([root], clips);

    public static byte[] Write(IReadOnlyList<GlbNode> roots, params IEnumerable<GlbClip> clips)
    {
        var glb = new Glb();
        foreach (var root in roots)
            glb.Collect(root, Matrix4x4.Identity);
        // AddNode adds one entry to the "nodes" list for each key, in order. That keeps the list's
        // numbers equal to the places in restPoses.
        foreach (var node in glb.restPoses.Keys)
            glb.AddNode(node);
        foreach (var clip in clips)
            glb.AddClip(clip);
        glb.file.Document["scene"] = glb.file.Add("scenes", new JsonObject { ["nodes"] = glb.NumbersOf(roots) });
        return glb.file.ToBytes();
    }

    private void Collect(GlbNode node, Matrix4x4 parent)
    {
        // Vectors are rows here, so the node's own matrix comes before its parent's. Add throws on
        // a node that is met twice, so a node can have only one place in the model.
        restPoses.Add(node, node.Matrix * parent);
        foreach (var child in node.Children)
            Collect(child, restPoses[node]);
    }

    /// <summary>
    /// Catches a bone or an animated node that was never put under one of the roots.
    /// </summary>
    private int NumberOf(GlbNode node) =>
        restPoses.IndexOf(node) is >= 0 and var number
            ? number
            : throw new ArgumentException($"The node '{node.Name}' is used but is not in the model.");

    private JsonArray NumbersOf(IEnumerable<GlbNode> nodes) => GlbFile.List(nodes.Select(NumberOf));

    private void AddNode(GlbNode node)
    {
        var json = new JsonObject { ["name"] = node.Name };
        // Position, rotation and scale are left out when they equal glTF's defaults, which a
        // reader fills in.
        if (node.Position != Vector3.Zero)
            json["translation"] = GlbFile.List(GltfSpace.Numbers(node.Position));
        if (!node.Rotation.IsIdentity)
            json["rotation"] = GlbFile.List(GltfSpace.Numbers(node.Rotation));
        if (node.Scale != Vector3.One)
            json["scale"] = GlbFile.List([node.Scale.X, node.Scale.Y, node.Scale.Z]);
        if (node.Children.Count > 0)
            json["children"] = NumbersOf(node.Children);
        if (node.Parts.Count > 0)
            json["mesh"] = AddMesh(node);
        if (node.Bones.Count > 0)
            json["skin"] = AddSkin(node.Bones);
        file.Add("nodes", json);
    }

    private int AddSkin(List<GlbNode> bones)
    {
        // Keeps the order of the bones, because the influences refer to them by their place in
        // this list.
        var joints = NumbersOf(bones);
        // Each inverse takes a vertex from the model's space into that of the resting bone: with
        // an unturned, unscaled bone at height 1, a point at height 1.2 comes to 0.2. A scale of 0
        // on the bone or on a node above it has no inverse.
        var inverses = bones.SelectMany(bone =>
            Matrix4x4.Invert(restPoses[bone], out var inverse)
                ? GltfSpace.Numbers(inverse)
                : throw new ArgumentException($"The bone '{bone.Name}' is scaled to nothing.")
        );
        var matrices = file.AddNumbers("MAT4", [.. inverses]);
        return file.Add("skins", new JsonObject { ["joints"] = joints, ["inverseBindMatrices"] = matrices });
    }

    private void AddClip(GlbClip clip)
    {
        JsonArray samplers = [];
        JsonArray channels = [];
        foreach (var track in clip.Tracks)
        {
            var target = new JsonObject { ["node"] = NumberOf(track.Node), ["path"] = track.Path };
            // Read before the sampler is added, so the count is the number that the sampler is
            // about to get.
            channels.Add(new JsonObject { ["sampler"] = samplers.Count, ["target"] = target });
            samplers.Add(
                new JsonObject
                {
                    ["input"] = file.AddTimes(track.Times),
                    ["output"] = file.AddNumbers(track.Type, track.Values),
                }
            );
        }
        file.Add(
            "animations",
            new JsonObject
            {
                ["name"] = clip.Name,
                ["samplers"] = samplers,
                ["channels"] = channels,
            }
        );
    }
}
