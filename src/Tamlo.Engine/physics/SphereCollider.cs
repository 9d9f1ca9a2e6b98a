namespace Tamlo.Engine;

/// <summary>It stays round, and grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override ConvexShape Describe()
    {
        var radii = Vector3.Abs(Object.Scale * Radius);
        return ConvexShape.Sphere(Object.ToWorld(Center), MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)));
    }
}
