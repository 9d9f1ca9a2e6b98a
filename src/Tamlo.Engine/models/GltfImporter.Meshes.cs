/*
 * Turns a mesh of the file into parts that can be drawn, one for each usable primitive, and caches
 * them by mesh index so that nodes can share them. PartsOf has ImportMesh build the geometry:
 * CornersOf lists the file's vertex for each triangle corner, and Pick copies the chosen vertices
 * out of each attribute. TidyInfluences then cleans the skinning in place and reports how many
 * bones it needs, which is checked later against the skin of each node that uses the mesh.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using static Tamlo.Engine.GltfFile;

namespace Tamlo.Engine;

internal sealed partial class GltfImporter
{
    private readonly Dictionary<int, MeshPart[]> meshes = [];

    /// <summary>What of a mesh can be drawn: points and lines are left out.</summary>
    private MeshPart[] PartsOf(int index)
    {
        if (meshes.TryGetValue(index, out var known))
            return known;
        var source = At(document.Meshes, index, "mesh");
        var shapeNames = ShapeNamesOf(source);
        List<MeshPart> parts = [];
        foreach (var primitive in source.Primitives)
        {
            if (
                primitive is not { Mode: >= Gltf.Mode.Triangles and <= Gltf.Mode.Fan }
                || !primitive.Attributes.ContainsKey("POSITION")
            )
                continue;
            // Kept before the check for triangles, so that an empty mesh is disposed of with the
            // model too.
            var mesh = Keep(ImportMesh(primitive, shapeNames));
            mesh.Name = source.Name ?? "";
            if (mesh.Indices.Length > 0)
                parts.Add(new(mesh, MaterialOf(primitive.Material), TidyInfluences(mesh)));
        }
        return meshes[index] = [.. parts];
    }

    private Mesh ImportMesh(Gltf.Primitive primitive, string[] shapeNames)
    {
        var attributes = primitive.Attributes;
        var corners = CornersOf(primitive, file.Read<Vector3>(attributes["POSITION"]).Length);

        // Parts may share one pool of vertices, and each takes only its own. Flat faces can share none.
        var isFlat = !attributes.ContainsKey("NORMAL");
        // Sorted, because the binary search below turns a file's vertex number into its place in
        // this list. Corners 7, 3, 7 give the list 3, 7 and the indices 1, 0, 1.
        int[] used = isFlat ? corners : [.. corners.Distinct().Order()];
        // FlatNormals needs these already mirrored, to match the reversed winding, and three in a
        // row for each triangle, which the flat case ensures by using the corners as they are.
        var positions = PickMirrored(attributes, "POSITION", used);
        return new()
        {
            Positions = positions,
            Indices = isFlat
                ? [.. Enumerable.Range(0, used.Length)]
                : Array.ConvertAll(corners, corner => Array.BinarySearch(used, corner)),
            Normals = isFlat
                ? FlatNormals(positions)
                : Array.ConvertAll(PickMirrored(attributes, "NORMAL", used), Direction),
            Uvs = Pick<Vector2>(attributes, "TEXCOORD_0", used),
            SecondUvs = Pick<Vector2>(attributes, "TEXCOORD_1", used),
            Colors =
                attributes.TryGetValue("COLOR_0", out var colors) && file.WidthOf(colors) == 3
                    ? Array.ConvertAll(Pick<Vector3>(attributes, "COLOR_0", used), color => new Vector4(color, 1))
                    : Pick<Vector4>(attributes, "COLOR_0", used),
            BoneIndices = Pick<Vector4>(attributes, "JOINTS_0", used),
            BoneWeights = Pick<Vector4>(attributes, "WEIGHTS_0", used),
            BlendShapes =
            [
                .. shapeNames.Zip(primitive.Targets ?? [], (name, target) => ImportShape(name, target ?? [], used)),
            ],
        };
    }

    /// <summary>Three vertices for each triangle, wound the other way round since it is mirrored.</summary>
    private int[] CornersOf(Gltf.Primitive primitive, int vertices)
    {
        var indices = primitive.Indices is { } accessor ? file.Read<float>(accessor) : [];
        // Without indices the vertices are taken in order.
        var count = indices.IsEmpty ? vertices : indices.Length;
        // A strip or fan of 5 corners makes 3 triangles, and one of fewer than 3 makes none.
        var triangles = primitive.Mode == Gltf.Mode.Triangles ? count / 3 : Math.Max(0, count - 2);
        file.Spend(triangles * 6L * sizeof(int));
        var corners = new int[triangles * 3];
        // The second and third slots are swapped on the left, which reverses the winding. Every
        // other triangle of a strip already runs backwards, so triangle 0 is stored as 0, 2, 1 and
        // triangle 1 as 1, 2, 3.
        for (var i = 0; i < triangles; i++)
            (corners[3 * i], corners[3 * i + 2], corners[3 * i + 1]) = primitive.Mode switch
            {
                Gltf.Mode.Strip => (i, i + 1 + i % 2, i + 2 - i % 2),
                Gltf.Mode.Fan => (i + 1, i + 2, 0),
                _ => (3 * i, 3 * i + 1, 3 * i + 2),
            };
        // So far the corners are places in the index list; this replaces them with the vertices
        // found there.
        for (var i = 0; i < corners.Length && !indices.IsEmpty; i++)
            corners[i] = (int)indices[corners[i]];
        return corners;
    }

    /// <summary>
    /// Gives an empty array if the attribute is absent, which callers rely on to tell that it is
    /// missing.
    /// </summary>
    private T[] Pick<T>(Dictionary<string, int> attributes, string name, int[] vertices)
        where T : struct
    {
        if (!attributes.TryGetValue(name, out var accessor))
            return [];
        var all = file.Read<T>(accessor);
        file.Spend((long)vertices.Length * Unsafe.SizeOf<T>());
        var picked = new T[vertices.Length];
        // As a uint, a negative vertex number becomes a huge one, so a single comparison catches
        // both ends of the range. It also catches an attribute shorter than the positions.
        for (var i = 0; i < picked.Length; i++)
            picked[i] =
                (uint)vertices[i] < all.Length ? all[vertices[i]] : throw Damaged("a triangle uses a missing vertex");
        return picked;
    }

    private Vector3[] PickMirrored(Dictionary<string, int> attributes, string name, int[] vertices) =>
        Array.ConvertAll(Pick<Vector3>(attributes, name, vertices), Mirrored);

    private BlendShape ImportShape(string name, Dictionary<string, int> target, int[] vertices)
    {
        var positions = PickMirrored(target, "POSITION", vertices);
        // Pick has already counted the positions if there are any, and then this adds 0. Otherwise
        // it counts the zeros made below, 12 bytes a vertex, which keep a shape without positions
        // as long as its mesh.
        file.Spend((vertices.Length - positions.Length) * 12L);
        return new()
        {
            Name = name,
            Positions = positions.Length > 0 ? positions : new Vector3[vertices.Length],
            Normals = PickMirrored(target, "NORMAL", vertices),
        };
    }

    private static Vector3[] FlatNormals(Vector3[] corners)
    {
        var normals = new Vector3[corners.Length];
        // A triangle without area has no direction of its own, and gets the upward one from
        // Direction.
        for (var i = 0; i < corners.Length; i += 3)
            normals
                .AsSpan(i, 3)
                .Fill(Direction(Vector3.Cross(corners[i + 1] - corners[i], corners[i + 2] - corners[i])));
        return normals;
    }

    /// <summary>Makes each vertex's weights add up to 1, and gives the number of bones that its skin must have.</summary>
    private static long TidyInfluences(Mesh mesh)
    {
        Require(mesh.BoneIndices.Length == mesh.BoneWeights.Length, "a mesh has only half of its skinning");
        var needed = 0L;
        for (var i = 0; i < mesh.BoneWeights.Length; i++)
        {
            var weights = Vector4.Clamp(mesh.BoneWeights[i], Vector4.Zero, Vector4.One);
            // A bone without weight may have any number in the file, so it is set to 0 lest it
            // raise the count. Weights 0.5, 0, 0, 0 on bones 3, 9, 0, 0 end as weight 1 on bone 3,
            // and 4 bones are needed.
            var bones = Vector4.ConditionalSelect(
                Vector4.Equals(weights, Vector4.Zero),
                Vector4.Zero,
                mesh.BoneIndices[i]
            );
            // A vertex without any weight follows bone 0 fully, since its bones were all set to 0
            // above.
            mesh.BoneWeights[i] = Vector4.Sum(weights) is > 0 and var sum ? weights / sum : Vector4.UnitX;
            mesh.BoneIndices[i] = bones;
            // A bone number below 0 asks for more bones than any skin can have, so the check in
            // AddParts refuses it.
            for (var j = 0; j < 4; j++)
                needed = Math.Max(needed, bones[j] >= 0 ? (int)bones[j] + 1L : long.MaxValue);
        }
        return needed;
    }

    /// <summary>glTF has no place for these names, but exporters agree on one. Without them, shapes go by number.</summary>
    private static string[] ShapeNamesOf(Gltf.Mesh mesh)
    {
        string?[] given = [];
        if (
            mesh.Extras.ValueKind == JsonValueKind.Object
            && mesh.Extras.TryGetProperty("targetNames", out var list)
            && list.ValueKind == JsonValueKind.Array
        )
            given = [.. list.EnumerateArray().Select(name => name.GetRawText().Trim('"'))];
        var unique = new UniqueNames();
        // The first primitive decides the number of shapes. ImportMesh pairs names with targets,
        // so further targets of another primitive are dropped.
        var count = mesh.Primitives.FirstOrDefault()?.Targets?.Length ?? 0;
        return [.. Enumerable.Range(0, count).Select(i => unique.Take(given.ElementAtOrDefault(i), $"{i}"))];
    }

    private sealed record MeshPart(Mesh Mesh, Material Material, long BonesNeeded);
}
