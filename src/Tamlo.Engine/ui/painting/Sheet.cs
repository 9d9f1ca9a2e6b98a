/*
 * Builds a four-cornered mesh with a blended material; Show rebuilds the corners only when the
 * area or source differs from the last call, and Dispose frees the mesh but not the texture.
 */
namespace Tamlo.Engine;

/// <summary>An unlit rectangle that shows a part of a texture. Its corners are in points, with Y running down.</summary>
internal sealed class Sheet : IDisposable
{
    private (Rect Area, Rect Source) shown;

    public Mesh Mesh { get; } = new() { Indices = [0, 2, 1, 0, 3, 2] };
    public Material Material { get; } =
        new()
        {
            IsUnlit = true,
            IsDoubleSided = true,
            Alpha = AlphaMode.Blend,
        };

    public static Bounds BoundsOf(Rect area, in Matrix4x4 toWorld) =>
        new Bounds(new(area.Position, 0), new(area.Right, area.Bottom, 0)).Transformed(toWorld);

    public void Show(Texture texture, Rect area, Rect source)
    {
        if (Material.BaseMap?.Texture != texture)
            Material.BaseMap = texture;
        // The texture is compared apart from this, so a new texture on the same area leaves the
        // mesh as it is.
        if (shown == (area, source))
            return;
        shown = (area, source);
        Mesh.Positions = [.. Corners(area).Select(corner => new Vector3(corner, 0))];
        Mesh.Normals = [.. Enumerable.Repeat(-Axis.Forward, 4)];
        Mesh.Uvs = Corners(source);
        Mesh.MarkChanged();
    }

    public void Dispose() => Mesh.Dispose();

    /// <summary>
    /// Clockwise from the top left with Y down; the mesh's indices and the pairing of positions
    /// with Uvs rely on this order.
    /// </summary>
    private static Vector2[] Corners(Rect area) =>
        [area.Position, new(area.Right, area.Y), new(area.Right, area.Bottom), new(area.X, area.Bottom)];
}
