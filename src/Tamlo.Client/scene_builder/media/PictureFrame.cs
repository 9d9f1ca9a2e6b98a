namespace Tamlo.Client;

/// <summary>Fits a frame around a picture whose shape is known only once it has loaded.</summary>
public sealed class PictureFrame : Component
{
    public Sprite picture = null!;

    /// <summary>A metre square.</summary>
    public SceneObject backing = null!;

    /// <summary>A metre long, each turned so that its X runs along its edge and its Y points outward.</summary>
    public SceneObject[] bars = [];

    /// <summary>Each is put at the corner towards which it stands.</summary>
    public SceneObject[] corners = [];

    public void Fit()
    {
        var size = picture.Extent;
        backing.LocalScale = size with { Z = 1 };
        foreach (var bar in bars)
        {
            bar.LocalPosition = bar.LocalRotation.Apply(Axis.Up) * size / 2;
            bar.LocalScale = new((bar.LocalRotation.Apply(Axis.Right) * size).Length(), 1, 1);
        }
        foreach (var corner in corners)
            corner.LocalPosition = Vector3.CopySign(size / 2, corner.LocalPosition);
    }
}
