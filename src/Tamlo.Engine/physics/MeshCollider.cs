namespace Tamlo.Engine;

/// <summary>A mesh's triangles, solid from both sides, or its hull. A body that moves freely always rolls on the hull.</summary>
public sealed class MeshCollider : Collider
{
    private MeshShape? described;

    public Mesh? Mesh
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether it is the mesh's hull rather than its very triangles.</summary>
    public bool IsConvex
    {
        get;
        set => Change(ref field, value);
    }

    protected internal override void OnPhysicsStep()
    {
        if (Mesh is not null && described?.IsCurrentFor(Mesh) == false)
            MarkChanged();
    }

    private protected override ConvexShape Describe()
    {
        if (Mesh is null)
            return ConvexShape.Sphere(Object.Position, 0);
        if (described?.IsCurrentFor(Mesh) != true)
            described = Object.Scene is null ? new(Mesh) : App.Physics.ShapeOf(Mesh);
        return described.Hull.Transformed(Object.Matrix) with { IsConcave = !IsConvex };
    }
}
