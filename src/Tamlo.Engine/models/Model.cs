namespace Tamlo.Engine;

/// <summary>An imported 3D model. Its instances share its meshes, materials and textures, which go when it is disposed.</summary>
public sealed class Model : Asset
{
    public const int LargestFile = 256 << 20;

    private readonly IReadOnlyList<Asset> parts;

    internal Model(SceneObject template, MotionClip[] clips, IReadOnlyList<Asset> parts) =>
        (Name, Template, Clips, this.parts) = (template.Name, template, clips, parts);

    /// <summary>An inert tree whose objects have unique names. With clips, its root has an <see cref="Animator"/> at rest.</summary>
    public SceneObject Template { get; }

    public IReadOnlyList<MotionClip> Clips { get; }

    /// <summary>Reads the main scene of a .glb file, without its cameras and lights. Needs no app.</summary>
    /// <exception cref="InvalidDataException">It is not a .glb file, is damaged, is too large or needs what we lack.</exception>
    public static Model Import(ReadOnlyMemory<byte> file) => new GltfImporter(new GltfFile(file)).Import();

    public static Task<Model> ImportAsync(App app, byte[] file) => app.InBackground(() => Import(file));

    public static Task<Model> LoadAsync(App app, string path) =>
        app.InBackground(() =>
            new FileInfo(path).Length > LargestFile ? throw GltfFile.TooLarge() : Import(File.ReadAllBytes(path))
        );

    public SceneObject Instantiate(SceneObject parent) => Template.Instantiate(parent);

    public override void Dispose()
    {
        foreach (var asset in parts.Concat(Clips))
            asset.Dispose();
        base.Dispose();
    }
}
