namespace Tamlo.Engine;

public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }

    /// <summary>Whether it is the mesh's hull rather than its very triangles.</summary>
    public bool IsConvex { get; set; }
}
