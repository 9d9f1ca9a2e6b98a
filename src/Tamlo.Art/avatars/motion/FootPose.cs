namespace Tamlo.Art;

/// <summary>A right foot: where its ankle would be above the floor if flat, how high it is lifted, and its tilt onto the toes.</summary>
internal readonly record struct FootPose(float X, float Z, float Lift = 0, float Tilt = 0, float ToeOut = 7)
{
    private const float Toe = 0.165f;
    private const float Heel = -0.065f;

    public Quaternion Rotation => Turn.Yaw(ToeOut) * Turn.Pitch(Tilt);

    /// <summary>A tilted foot rolls on its toe or its heel, so that it never sinks into the floor.</summary>
    public Vector3 Ankle
    {
        get
        {
            var pivot = new Vector3(0, 0, Tilt > 0 ? Toe : Heel);
            var fromPivot = new Vector3(0, Skeleton.Position(Bone.RightFoot).Y, 0) - pivot;
            return new Vector3(X, Lift, Z)
                + Vector3.Transform(pivot, Turn.Yaw(ToeOut))
                + Vector3.Transform(fromPivot, Rotation);
        }
    }

    public FootPose Towards(FootPose other, float t) =>
        new(
            float.Lerp(X, other.X, t),
            float.Lerp(Z, other.Z, t),
            float.Lerp(Lift, other.Lift, t),
            float.Lerp(Tilt, other.Tilt, t),
            float.Lerp(ToeOut, other.ToeOut, t)
        );
}
