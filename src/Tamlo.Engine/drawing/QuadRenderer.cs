/*
 * Gathers a subclass's quads into one reused mesh, with corners already in world space. Each
 * MeshFor call starts the count at zero, has LayOut add quads through AddQuad, and returns that
 * same mesh, so the next call overwrites what the last one returned.
 */
namespace Tamlo.Engine;

/// <summary>Draws coloured quads that it lays out in the world anew for each camera. By default they are unlit.</summary>
public abstract class QuadRenderer : Renderer
{
    private static readonly Vector2[] CornerUvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
    private static readonly int[] CornerOrder = [0, 1, 2, 0, 2, 3];

    private readonly Mesh mesh = new();
    private int count;

    public override Material? ShownMaterial => Material ?? OwnMaterial;

    protected Material OwnMaterial { get; } =
        new()
        {
            IsUnlit = true,
            IsDoubleSided = true,
            Alpha = AlphaMode.Blend,
        };

    public sealed override Mesh? MeshFor(Camera camera, out Matrix4x4 toWorld)
    {
        (toWorld, count) = (Matrix4x4.Identity, 0);
        LayOut(camera);
        // The arrays keep their size when fewer quads are laid out, so corners left from an
        // earlier call are zeroed, which collapses those quads to a point without area.
        mesh.Positions.AsSpan(count * 4).Clear();
        mesh.MarkChanged();
        return count == 0 ? null : mesh;
    }

    protected abstract void LayOut(Camera camera);

    /// <param name="corners">Clockwise from the top left of its picture.</param>
    /// <param name="left">The colour of its left edge, in linear light.</param>
    protected void AddQuad(ReadOnlySpan<Vector3> corners, Vector4 left, Vector4 right)
    {
        // Room doubles when full: 0, 1, 2, 4, 8 quads.
        if (count * 4 == mesh.Positions.Length)
            Grow(Math.Max(1, count * 2));
        corners.CopyTo(mesh.Positions.AsSpan(count * 4));
        ReadOnlySpan<Vector4> colors = [left, right, right, left];
        colors.CopyTo(mesh.Colors.AsSpan(count * 4));
        count++;
    }

    protected void AddQuad(Vector3 center, Vector3 toRight, Vector3 toTop, Vector4 color) =>
        AddQuad(
            [center - toRight + toTop, center + toRight + toTop, center + toRight - toTop, center - toRight - toTop],
            color,
            color
        );

    protected override void OnDestroy() => mesh.Dispose();

    private void Grow(int quads)
    {
        // Runs only when the arrays are exactly full, so adding quads - count keeps positions and
        // colours equally long.
        mesh.Positions = [.. mesh.Positions, .. new Vector3[(quads - count) * 4]];
        mesh.Colors = [.. mesh.Colors, .. new Vector4[(quads - count) * 4]];
        mesh.Uvs = [.. Enumerable.Range(0, quads * 4).Select(i => CornerUvs[i % 4])];
        // Quad 1, for example, gets 4, 5, 6, 4, 6, 7.
        mesh.Indices = [.. Enumerable.Range(0, quads * 6).Select(i => i / 6 * 4 + CornerOrder[i % 6])];
    }
}
