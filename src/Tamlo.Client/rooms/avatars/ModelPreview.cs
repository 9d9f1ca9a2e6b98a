namespace Tamlo.Client;

/// <summary>Shows a model in the image on its object, filmed in a booth of its own.</summary>
public sealed class ModelPreview : Component
{
    private const int Booths = 32;

    /// <summary>Farther than a booth's camera sees or its lamps shine.</summary>
    private const float Spacing = 20;

    /// <summary>Holds the camera, the lamps and the stand.</summary>
    public SceneObject Booth = null!;
    public Camera Camera = null!;
    public SceneObject Stand = null!;

    /// <summary>In pixels.</summary>
    public Vector2 Resolution;

    /// <summary>Puts a copy of a model in place of the last.</summary>
    public SceneObject Show(SceneObject template)
    {
        Clear();
        var model = template.Instantiate(Stand);
        foreach (var part in model.Tree)
            part.Layer = Layer.Preview;
        return model;
    }

    public void Clear() => Stand.DestroyChildren();

    protected override void OnCreate()
    {
        Booth.Position = Axis.Right * Spacing * (Slot.Shared<Counter>().Taken++ % Booths);
        Camera.Target = Own(new RenderTexture { Width = (int)Resolution.X, Height = (int)Resolution.Y });
        Object.Require<Image>().Texture = Camera.Target;
        Camera.Enabled = true;
    }

    private sealed class Counter
    {
        public int Taken;
    }
}
