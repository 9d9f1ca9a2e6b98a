namespace Tamlo.Engine;

/// <summary>
/// Lets the mesh beside it take paint. The paint is in the vertices of a finely cut copy, so a model needs no texture
/// coordinates, and others that share its mesh stay clean.
/// </summary>
public sealed class PaintableSurface : Component
{
    /// <summary>The longest edge of the copy, in the mesh's units.</summary>
    public float Grain = 0.07f;

    private Mesh? coat;

    /// <summary>Paint is full in the middle of the sphere and thins out to nothing at its rim.</summary>
    public void Paint(Vector3 center, float radius, Color color, float amount)
    {
        var mesh = coat ??= TakeOverMesh();
        var (middle, reach, paint) = (Object.ToLocal(center), radius / Object.Scale.X, color.WithAlpha(1).Linear);
        for (var i = 0; i < mesh.Positions.Length; i++)
            if (1 - Vector3.DistanceSquared(mesh.Positions[i], middle) / (reach * reach) is > 0 and var share)
                mesh.Colors[i] = Vector4.Lerp(mesh.Colors[i], paint, Math.Min(1, amount * share * share));
        mesh.MarkChanged();
    }

    protected override void OnDestroy() => coat?.Dispose();

    private Mesh TakeOverMesh()
    {
        var renderer = Object.Require<MeshRenderer>();
        return renderer.Mesh = new MeshCutter(renderer.Mesh ?? new(), Grain).Cut();
    }
}
