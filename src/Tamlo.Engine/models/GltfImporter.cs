/*
 * Builds a tree of scene objects from the file's main scene, with its renderers, skins and clips.
 * Import works in passes: AddNode makes an object for each node, AddRenderers then hangs meshes on
 * them, and ImportClips comes last. The order matters, since skins look up bones among the
 * finished objects and clips look up renderers. The passes share the objects by node index, the
 * names taken so far and the list of assets that the model will own. An importer serves for one
 * import, as this state is not reset.
 */
using System.Runtime.InteropServices;
using static Tamlo.Engine.GltfFile;

namespace Tamlo.Engine;

/// <summary>Makes a model of a glTF file. glTF is right-handed, so everything is mirrored in X on the way in.</summary>
internal sealed partial class GltfImporter(GltfFile file)
{
    private const int MostObjects = 50_000;

    /// <summary>Each copy of a mesh is an object of its own, so a few bytes of a file may not ask for many.</summary>
    private const int MostCopies = 10_000;

    /// <summary>Trees are walked by recursion, here and all over the engine.</summary>
    private const int DeepestNode = 200;

    /// <summary>
    /// Its own inverse, so putting it on both sides of a matrix carries the matrix into mirrored
    /// space.
    /// </summary>
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    private readonly Gltf.Document document = file.Document;
    /// <summary>
    /// By node index, for the scene's nodes alone: the root and the objects added for copies and
    /// further parts are not here. That also lets Import walk it while AddRenderers adds objects.
    /// </summary>
    private readonly OrderedDictionary<int, SceneObject> objects = [];
    private readonly Dictionary<int, (SceneObject[] Bones, Matrix4x4[] BindPoses)> skins = [];
    private readonly UniqueNames names = new();
    private readonly List<Asset> assets = [];

    public Model Import()
    {
        var scene = At(document.Scenes, document.Scene, "scene");
        var root = new SceneObject();
        foreach (var node in scene.Nodes ?? [])
            AddNode(node, root, depth: 1);
        // A second pass, because a mesh's bones may come later in the tree than the mesh itself.
        foreach (var (index, each) in objects)
            AddRenderers(document.Nodes![index], each);
        // Named last, so that nodes keep their names if they can: beside a node called "Model", a
        // nameless scene's root becomes "Model 2".
        root.Name = names.Take(scene.Name, "Model");

        var clips = ImportClips();
        if (clips.Length > 0)
            root.Add(new Animator { Clips = clips });
        return new(root, clips, assets);
    }

    private void AddNode(int index, SceneObject parent, int depth)
    {
        var node = At(document.Nodes, index, "node");
        // An object is registered before its children are visited, so a node that contains itself
        // is caught here instead of recursing on.
        Require(!objects.ContainsKey(index), "a node is inside itself or in two places");
        Require(depth <= DeepestNode, "its nodes are nested too deeply");
        var made = objects[index] = AddObject(parent, node.Name, $"Node {index}");
        var (position, rotation, scale) = PoseOf(node);
        made.LocalPosition = Mirrored(position);
        made.LocalRotation = Unit(MirroredRotation(rotation)).AsQuaternion();
        made.LocalScale = scale;
        foreach (var child in node.Children ?? [])
            AddNode(child, made, depth + 1);
    }

    /// <summary>
    /// Each object takes one unique name, so the count of names serves as the count of objects.
    /// </summary>
    private SceneObject AddObject(SceneObject parent, string? name, string fallback) =>
        names.Count < MostObjects ? parent.AddChild(new(names.Take(name, fallback))) : throw TooLarge();

    private static (Vector3 Position, Vector4 Rotation, Vector3 Scale) PoseOf(Gltf.Node node)
    {
        if (node.Matrix is null)
            return (
                new(Numbers(node.Translation, 0, 0, 0)),
                new(Numbers(node.Rotation, 0, 0, 0, 1)),
                new(Numbers(node.Scale, 1, 1, 1))
            );

        // A skewed matrix cannot be taken apart exactly; its axes come closest.
        var matrix = MemoryMarshal.Cast<float, Matrix4x4>(Numbers(node.Matrix, new float[16]))[0];
        // The file stores a matrix by columns and Matrix4x4 by rows, so the cast leaves the node's
        // axes in the rows.
        var (x, y, z) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), matrix.Z.AsVector3());
        // A rotation cannot mirror, so a mirroring matrix gets a negative X scale. Axes scaled by
        // -2, 1, 1 give that very scale and no rotation, since the rotation is taken from Y and Z
        // alone.
        var handedness = Vector3.Dot(Vector3.Cross(x, y), z) < 0 ? -1 : 1;
        var scale = new Vector3(Finite(x.Length()) * handedness, Finite(y.Length()), Finite(z.Length()));
        return (matrix.Translation, Angles.Looking(Direction(z), Direction(y)).AsVector4(), scale);
    }

    /// <summary>A node that places copies of its mesh gets a child for each, placed as the copy is within the node.</summary>
    private void AddRenderers(Gltf.Node node, SceneObject owner)
    {
        if (node.Mesh is not { } index)
            return;
        if (node.Extensions?.Instancing is not { } instancing)
        {
            AddParts(node, index, owner);
            return;
        }
        foreach (var (position, rotation, scale) in CopiesOf(instancing))
        {
            var copy = AddObject(owner, null, owner.Name + MotionTrack.PartMark);
            copy.LocalPosition = Mirrored(position);
            copy.LocalRotation = Unit(MirroredRotation(rotation)).AsQuaternion();
            copy.LocalScale = scale;
            AddParts(node, index, copy);
        }
    }

    private List<(Vector3 Position, Vector4 Rotation, Vector3 Scale)> CopiesOf(Gltf.Instancing instancing)
    {
        T[] Read<T>(string attribute)
            where T : struct =>
            instancing.Attributes.TryGetValue(attribute, out var accessor) ? file.Read<T>(accessor).ToArray() : [];
        var (positions, rotations, scales) = (
            Read<Vector3>("TRANSLATION"),
            Read<Vector4>("ROTATION"),
            Read<Vector3>("SCALE")
        );
        var count = Math.Max(positions.Length, Math.Max(rotations.Length, scales.Length));
        // Checked before any copy is made. The objects that already exist count too, so a model
        // can be refused with fewer copies than the limit.
        if (count > MostCopies || names.Count + count > MostObjects)
            throw new InvalidDataException(
                $"The model is too large: it places {count} copies of a mesh, and at most {MostCopies} are shown."
            );
        // A property may be left out, and its default is used for all the copies, but a list that
        // is present must cover every copy.
        Require(
            new[] { positions.Length, rotations.Length, scales.Length }.All(length => length is 0 || length == count),
            "its copies of a mesh disagree on how many there are"
        );
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(i =>
                    (
                        positions.Length > 0 ? positions[i] : Vector3.Zero,
                        rotations.Length > 0 ? rotations[i] : Vector4.UnitW,
                        scales.Length > 0 ? scales[i] : Vector3.One
                    )
                ),
        ];
    }

    /// <summary>A renderer has one material, so a mesh's further parts go on children of its owner.</summary>
    private void AddParts(Gltf.Node node, int index, SceneObject owner)
    {
        // The node's weights replace the mesh's as a whole. Shapes beyond the end of the list get
        // 0.
        var weights = node.Weights ?? At(document.Meshes, index, "mesh").Weights ?? [];
        foreach (var part in PartsOf(index))
        {
            file.Spend(part.Mesh.BlendShapes.Length * sizeof(float));
            var renderer = new MeshRenderer
            {
                Mesh = part.Mesh,
                Material = part.Material,
                ShapeWeights = [.. part.Mesh.BlendShapes.Select((_, i) => Finite(weights.ElementAtOrDefault(i)))],
            };
            // A part without skinning needs 0 bones and stays rigid, even if its node names a
            // skin.
            if (node.Skin is { } skin && part.BonesNeeded > 0)
            {
                (renderer.Bones, renderer.BindPoses) = SkinOf(skin);
                Require(part.BonesNeeded <= renderer.Bones.Length, "a vertex follows a bone that its skin lacks");
                file.Spend(renderer.Bones.Length * 72L);
            }
            // The first part goes on the owner itself, so a mesh of 3 parts adds 2 children. They
            // keep the default pose and so move with the owner.
            var isFirst = owner.Components.Count == 0;
            (isFirst ? owner : AddObject(owner, null, owner.Name + MotionTrack.PartMark)).Add(renderer);
        }
    }

    private (SceneObject[] Bones, Matrix4x4[] BindPoses) SkinOf(int index)
    {
        if (skins.TryGetValue(index, out var known))
            return known;
        var skin = At(document.Skins, index, "skin");
        // Bones are the very objects of the tree, so a joint outside the imported scene cannot be
        // resolved and fails the import.
        var bones = Array.ConvertAll(
            skin.Joints,
            joint => objects.GetValueOrDefault(joint) ?? throw Damaged("a bone is not in its scene")
        );
        var inverses = skin.InverseBindMatrices is { } matrices ? file.Read<Matrix4x4>(matrices) : [];
        var bindPoses = new Matrix4x4[bones.Length];
        // The mirror on both sides makes the matrix fit the mirrored vertices and bones: a shift
        // of 3 in X becomes -3. Bones without a matrix get the identity.
        for (var i = 0; i < bones.Length; i++)
            bindPoses[i] = i < inverses.Length ? Mirror * inverses[i] * Mirror : Matrix4x4.Identity;
        return skins[index] = (bones, bindPoses);
    }

    /// <summary>
    /// Whatever is kept is disposed of with the model, so call this once for each new asset and not
    /// for one from a cache.
    /// </summary>
    private T Keep<T>(T asset)
        where T : Asset
    {
        assets.Add(asset);
        return asset;
    }

    /// <summary>
    /// Subtracting from 0 keeps an X of 0 from becoming negative zero.
    /// </summary>
    private static Vector3 Mirrored(Vector3 vector) => vector with { X = 0 - vector.X };

    /// <summary>
    /// Mirroring in X keeps turns about X and reverses those about Y and Z.
    /// </summary>
    private static Vector4 MirroredRotation(Vector4 rotation) => rotation * new Vector4(1, -1, -1, 1);

    /// <summary>
    /// Lengths that are zero, infinite or not a number cannot be normalised, and give no rotation.
    /// </summary>
    private static Vector4 Unit(Vector4 rotation) =>
        float.IsNormal(rotation.LengthSquared()) ? Vector4.Normalize(rotation) : Vector4.UnitW;

    /// <summary>Of any length, however small: models come in millimetres and in kilometres.</summary>
    private static Vector3 Direction(Vector3 vector) =>
        float.IsNormal(vector.LengthSquared()) ? Vector3.Normalize(vector) : Axis.Up;

    private sealed class UniqueNames
    {
        private const int Longest = 200;
        private readonly Dictionary<string, int> lastNumbers = [];

        public int Count => lastNumbers.Count;

        public string Take(string? wanted, string fallback)
        {
            var stem = string.IsNullOrEmpty(wanted) ? fallback : wanted[..Math.Min(wanted.Length, Longest)];
            var name = stem;
            // The stem's entry remembers the last number tried, so many equal names need no fresh
            // count from 2. "Leg" twice gives "Leg" and "Leg 2"; if "Leg 2" is already taken, the
            // loop goes on to "Leg 3".
            while (!lastNumbers.TryAdd(name, 1))
                name = $"{stem} {++lastNumbers[stem]}";
            return name;
        }
    }
}
