namespace Tamlo.Desktop;

/// <summary>A renderer with what every pass of a frame asks about it, worked out once.</summary>
internal readonly record struct Drawable(Renderer Renderer, Material Material, Bounds Bounds)
{
    public bool IsSeeThrough => Material.Alpha is AlphaMode.Blend or AlphaMode.Additive;

    public bool IsOn(Layer layers) => (Renderer.Object.Layer & layers) != 0;

    public bool Shows(Texture texture) =>
        Material.BaseMap?.Texture == texture || Material.EmissionMap?.Texture == texture;
}
