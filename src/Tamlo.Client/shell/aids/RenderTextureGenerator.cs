namespace Tamlo.Client;

/// <summary>Shows copies of objects in images, each through a camera of its own.</summary>
public sealed class RenderTextureGenerator : Component
{
    private const int Pixels = 512;

    /// <summary>Its first child holds the copy.</summary>
    public Camera camTemplate = null!;

    public SceneObject contentParent = null!;

    /// <summary>Metres between one camera and the next above it.</summary>
    public float YSpacement = 3;

    private readonly List<SceneObject> cameras = [];

    public static RenderTextureGenerator? Instance => Slot.Of<RenderTextureGenerator>();

    public int GeneratedObjects => cameras.Count;
    public IReadOnlyList<SceneObject> totalSpawnedCams => cameras;

    public void generator(SceneObject subject, Image image)
    {
        var camera = camTemplate.Object.Instantiate(contentParent);
        camera.Name = subject.Name;
        camera.Position += Axis.Up * YSpacement * GeneratedObjects;
        image.Texture = camera.Require<Camera>().Target = Own(new RenderTexture { Width = Pixels, Height = Pixels });
        subject.Instantiate(camera.Children[0]).LocalPosition = Vector3.Zero;
        cameras.Add(camera);
    }

    protected override void OnCreate() => Slot.Claim(this);
}
