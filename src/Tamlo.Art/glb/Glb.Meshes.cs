/*
 * Writes what a node draws: a mesh with a primitive for each part, and the materials that these
 * use. AddMesh calls Primitive, which gathers the vertex attributes, the bone influences if the
 * node has bones, the indices, the material and the morph targets. The helpers put their numbers
 * into the shared GlbFile and keep the index that it returns, and the JSON refers to the data by
 * that index. Materials are remembered for the whole file, so parts can share them.
 */
using System.Text.Json.Nodes;

namespace Tamlo.Art;

public sealed partial class Glb
{
    private const string Unlit = "KHR_materials_unlit";

    /// <summary>
    /// The picture is compared as an array reference, not by its bytes. Parts share a material, and
    /// the embedded picture, only when they hold the same array.
    /// </summary>
    private readonly Dictionary<(Finish, byte[]?), int> materials = [];

    private int AddMesh(GlbNode node)
    {
        var mesh = new JsonObject
        {
            ["name"] = node.Name,
            ["primitives"] = new JsonArray([.. node.Parts.Select(part => Primitive(node, part))]),
        };
        if (node.MorphNames.Any())
        {
            // Morphs start at weight 0. Their names go into extras because glTF targets have no
            // name of their own, and they must keep the order of the targets and of a clip's
            // weights.
            mesh["weights"] = GlbFile.List(node.MorphNames.Select(_ => 0));
            mesh["extras"] = new JsonObject { ["targetNames"] = GlbFile.List(node.MorphNames) };
        }
        return file.Add("meshes", mesh);
    }

    private JsonObject Primitive(GlbNode node, GlbPart part)
    {
        var attributes = Attributes(part);
        if (node.Bones.Count > 0)
            AddInfluences(attributes, part);
        // The part needs at least one vertex, since the first gives the finish. glTF takes
        // counter-clockwise triangles as front faces, so the order of the indices decides which
        // side is seen.
        var primitive = new JsonObject
        {
            ["attributes"] = attributes,
            ["indices"] = file.AddIndices([.. part.Shape.ReversedIndices]),
            ["material"] = MaterialFor(part.Shape.Vertices[0].Tint.Finish, part.Picture),
        };
        // Goes through the node's names, not the part's, so that the primitives of a mesh have the
        // same targets in the same order.
        if (node.MorphNames.Any())
            primitive["targets"] = new JsonArray([.. node.MorphNames.Select(name => MorphTarget(part, name))]);
        return primitive;
    }

    private JsonObject Attributes(GlbPart part)
    {
        var vertices = part.Shape.Vertices;
        // glTF reads vertex colours as linear values.
        var colours = vertices.Select(vertex => vertex.Tint.Linear);
        var attributes = new JsonObject
        {
            ["POSITION"] = file.AddPositions(vertices.Select(vertex => vertex.Position)),
            ["NORMAL"] = file.AddAttribute("VEC3", vertices.SelectMany(vertex => GltfSpace.Numbers(vertex.Normal))),
            ["COLOR_0"] = file.AddAttribute("VEC4", colours.SelectMany(c => new[] { c.X, c.Y, c.Z, c.W })),
        };
        if (part.Picture is not null)
            attributes["TEXCOORD_0"] = file.AddAttribute("VEC2", vertices.SelectMany(v => new[] { v.Uv.X, v.Uv.Y }));
        return attributes;
    }

    private void AddInfluences(JsonObject attributes, GlbPart part)
    {
        // Exactly four shares for each vertex, so the joints and the weights stay in step when
        // flattened.
        var shares = OneForEachVertex(part, part.Influences).SelectMany(StrongestFour).ToList();
        attributes["JOINTS_0"] = file.AddJoints([.. shares.Select(share => (ushort)share.Bone)]);
        attributes["WEIGHTS_0"] = file.AddAttribute("VEC4", shares.Select(share => share.Weight));
    }

    private static IEnumerable<(int Bone, float Weight)> StrongestFour(GlbInfluence influence)
    {
        // Shares of one bone are summed before ranking, or it could take several of the four
        // places. Shares of 0.5 and 0.25 for bone 2 and 0.25 for bone 5 give 0.75, 0.25 and two
        // empty places.
        var strongest = influence
            .Shares.Where(share => share.Weight > 0)
            .AggregateBy(share => share.Bone, 0f, (sum, share) => sum + share.Weight)
            .OrderByDescending(share => share.Value)
            .Take(4)
            .ToList();
        // Dividing by the kept total makes up for dropped shares: of five equal shares of 0.2,
        // four remain at 0.25 each.
        var total = strongest.Sum(share => share.Value);
        return strongest
            .Select(share => (share.Key, share.Value / total))
            .Concat(Enumerable.Repeat((0, 0f), 4))
            .Take(4);
    }

    /// <summary>Every part of a mesh must list every morph, even one that leaves it still.</summary>
    private JsonObject MorphTarget(GlbPart part, string name)
    {
        var offsets = part.Morphs.FirstOrDefault(morph => morph.Name == name)?.Offsets;
        offsets ??= new Vector3[part.Shape.Vertices.Length];
        return new JsonObject { ["POSITION"] = file.AddPositions(OneForEachVertex(part, offsets)) };
    }

    /// <summary>
    /// The attributes and targets of a primitive must have equal counts in glTF, so a mismatch
    /// stops the export here.
    /// </summary>
    private static IReadOnlyList<T> OneForEachVertex<T>(GlbPart part, IReadOnlyList<T> values) =>
        values.Count == part.Shape.Vertices.Length
            ? values
            : throw new ArgumentException(
                $"{part.Shape.Vertices.Length} vertices have {values.Count} {typeof(T).Name}."
            );

    private int MaterialFor(Finish finish, byte[]? picture)
    {
        if (materials.TryGetValue((finish, picture), out var known))
            return known;
        var surface = new JsonObject { ["metallicFactor"] = finish.Metallic, ["roughnessFactor"] = finish.Roughness };
        if (picture is not null)
        {
            // The image, texture and material each refer to the one before by number, so they are
            // added in that order.
            var image = new JsonObject { ["bufferView"] = file.AddBytes(picture), ["mimeType"] = "image/png" };
            var texture = new JsonObject { ["source"] = file.Add("images", image) };
            surface["baseColorTexture"] = new JsonObject { ["index"] = file.Add("textures", texture) };
        }
        var material = new JsonObject { ["name"] = finish.ToString(), ["pbrMetallicRoughness"] = surface };
        // By default glTF treats a material as opaque and ignores its alpha.
        if (finish == Finish.Glass)
            material["alphaMode"] = "BLEND";
        if (finish == Finish.Glowing)
        {
            // Emission can't follow vertex colours, but an unlit surface does.
            material["extensions"] = new JsonObject { [Unlit] = new JsonObject() };
            // Sets the whole list, so repeating it does no harm, but a second extension would have
            // to be merged in here.
            file.Document["extensionsUsed"] = GlbFile.List([Unlit]);
        }
        return materials[(finish, picture)] = file.Add("materials", material);
    }
}
