namespace Tamlo.Client;

/// <summary>For checking a model: Space scales each of its meshes to a metre, and P turns it.</summary>
public sealed class ScaleController : Component
{
    public Quaternion q = Quaternion.Identity;

    private MeshRenderer[] renders = [];

    protected override void OnStart()
    {
        renders = [.. Object.AllInTree<MeshRenderer>()];
        this.OnKey(Key.Space, ScaleMeshes);
        this.OnKey(Key.P, () => Object.Rotation = q);
    }

    private void ScaleMeshes()
    {
        foreach (var renderer in renders)
        {
            var size = renderer.Bounds.Size;
            if (Math.Max(size.X, Math.Max(size.Y, size.Z)) is > 0 and var largest)
                renderer.Object.LocalScale = new(1 / largest);
        }
    }
}
