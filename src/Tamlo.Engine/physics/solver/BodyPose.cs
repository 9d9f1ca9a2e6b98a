namespace Tamlo.Engine;

/// <summary>A place and a rotation in the world, without scale.</summary>
internal readonly record struct BodyPose(Vector3 Position, Quaternion Rotation)
{
    public bool IsUsable => Position.Length() < ConvexShape.WorldLimit && Rotation.Length() is > 0.5f and < 2;

    public Matrix4x4 Matrix => Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = Position };

    public BodyPose Inverse => Quaternion.Conjugate(Rotation) is var back ? new(back.Apply(-Position), back) : default;

    public static BodyPose Of(SceneObject target) => new(target.Position, Quaternion.Normalize(target.Rotation));

    public static BodyPose Lerp(BodyPose from, BodyPose to, float share) =>
        new(Vector3.Lerp(from.Position, to.Position, share), Quaternion.Lerp(from.Rotation, to.Rotation, share));

    /// <summary>Whether the two differ by no more than a step's rounding, which moves a woken body that has no speed.</summary>
    public bool IsRoundingFrom(BodyPose other) =>
        Vector3.DistanceSquared(Position, other.Position) < 1e-10f
        && (Rotation - other.Rotation).LengthSquared() < 1e-10f;

    /// <summary>The same rotation, at a point of its own space.</summary>
    public BodyPose At(Vector3 local) => this with { Position = Position + Rotation.Apply(local) };
}
