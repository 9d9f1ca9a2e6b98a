namespace Tamlo.Engine;

/// <summary>A capsule along its object's Y axis. It stays round, and widens with the larger of the other two scales.</summary>
public class CapsuleCollider : Collider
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

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2;

    private protected override ConvexShape Describe()
    {
        var size = Vector3.Abs(Object.Scale * new Vector3(Radius, Height / 2, Radius));
        var radius = MathF.Max(size.X, size.Z);
        var axis = Vector3.TransformNormal(Axis.Up, Object.Matrix).Unit() * MathF.Max(0, size.Y - radius);
        return ConvexShape.Sphere(Object.ToWorld(Center), radius) with { Y = axis };
    }
}
