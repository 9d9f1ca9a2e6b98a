/*
 * Measures the box around the renderers in the object's tree once, at the start, and divides the
 * object's scale by its longest side.
 */
namespace Tamlo.Client;

/// <summary>Scales its object until its longest side is a metre.</summary>
public sealed class ScaleFixer : Component
{
    public SceneObject objectToNormalize => Object;

    public static void NormalizeObjectSize(SceneObject target)
    {
        var size = target
            .AllInTree<Renderer>()
            .Aggregate(new Bounds(target.Position, target.Position), (box, renderer) => box.Including(renderer.Bounds))
            .Size;
        // A box of 4 by 2 by 1 gives 4, so the scale is quartered. Zero, infinity and NaN are not
        // normal numbers and leave the scale alone.
        if (Math.Max(size.X, Math.Max(size.Y, size.Z)) is var longest && float.IsNormal(longest))
            target.LocalScale /= longest;
    }

    protected override void OnStart() => NormalizeObjectSize(objectToNormalize);
}
