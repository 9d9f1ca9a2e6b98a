namespace Tamlo.Art;

/// <summary>A box that nothing passes through.</summary>
public readonly record struct Block(Vector3 Centre, Vector3 Size, Quaternion Rotation) : IPlaceable<Block>
{
    public static Block Between(Vector3 from, Vector3 to) =>
        new((from + to) / 2, Vector3.Abs(to - from), Quaternion.Identity);

    public Block Place(Matrix4x4 matrix)
    {
        var axes = Matrix4x4.CreateFromQuaternion(Rotation) * matrix;
        var (x, y, z) = (axes.X.AsVector3(), axes.Y.AsVector3(), axes.Z.AsVector3());
        // A mirrored box is still a box, so its third axis is made from the other two.
        var ahead = Vector3.Normalize(Vector3.Cross(x, y));
        var up = Vector3.Normalize(y);
        var turn = Matrix4x4.Create(new(Vector3.Cross(up, ahead), 0), new(up, 0), new(ahead, 0), Vector4.UnitW);
        return new(
            Vector3.Transform(Centre, matrix),
            Size * new Vector3(x.Length(), y.Length(), z.Length()),
            Quaternion.CreateFromRotationMatrix(turn)
        );
    }

    /// <summary>0 for a point inside it.</summary>
    public float DistanceTo(Vector3 point)
    {
        var local = Vector3.Transform(point - Centre, Quaternion.Conjugate(Rotation));
        return Vector3.Max(Vector3.Abs(local) - Size / 2, Vector3.Zero).Length();
    }
}
