/*
 * Describes a box in its object's space, carried into the world by the object's matrix.
 */
namespace Tamlo.Engine;

public sealed class BoxCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    private protected override ConvexShape Describe() => ConvexShape.Box(Center, Size).Transformed(Object.Matrix);
}
