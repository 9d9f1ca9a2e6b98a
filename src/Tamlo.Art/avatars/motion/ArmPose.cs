namespace Tamlo.Art;

/// <summary>How far each finger is curled, from 0 to 1. The last three go together.</summary>
internal readonly record struct Fingers(float Thumb, float Index, float Others)
{
    public static readonly Fingers Loose = new(0.3f, 0.16f, 0.26f);
    public static readonly Fingers Open = new(0.05f, 0.05f, 0.09f);
    public static readonly Fingers Flat = new(0.2f, 0, 0);
    public static readonly Fingers Fist = new(0.9f, 1, 1);
    public static readonly Fingers Pointing = new(0.8f, 0, 0.95f);
    public static readonly Fingers ThumbUp = new(-0.5f, 1, 1);

    public Fingers Towards(Fingers other, float t) =>
        new(float.Lerp(Thumb, other.Thumb, t), float.Lerp(Index, other.Index, t), float.Lerp(Others, other.Others, t));
}

/// <summary>
/// A right arm, as turns away from hanging straight with the palm to the thigh; a left arm takes its mirror image.
/// Twist turns the palm forward, flex folds the hand towards it and wag swings it towards the little finger.
/// </summary>
internal readonly record struct ArmPose(
    Quaternion Upper,
    float Bend,
    float Twist,
    Fingers Fingers,
    float Flex = 0,
    float Wag = 0
)
{
    public static ArmPose Hanging(float forward = -3, float bend = 15, float outward = 10) =>
        new(Turn.Pitch(-forward) * Turn.Roll(outward) * Turn.Yaw(-10), bend, -8, Fingers.Loose, Flex: 5);

    /// <summary>The wrist's place is given as on an upright body, and goes with the chest.</summary>
    public static ArmPose Reaching(Vector3 wrist, Vector3 palm, Fingers fingers, float flex = 0, Vector3? elbow = null)
    {
        var (upper, bend) = TwoBones.Reach(
            wrist - Skeleton.ShoulderJoint,
            elbow ?? new(0.25f, -1, -0.4f),
            Skeleton.UpperArm,
            Skeleton.Forearm,
            foldsForward: true
        );
        var facing = Vector3.Transform(palm, Quaternion.Inverse(upper * Turn.Pitch(-bend)));
        return new(upper, bend, float.RadiansToDegrees(MathF.Atan2(facing.Z, -facing.X)), fingers, flex);
    }

    /// <summary>The upper arm's angle from hanging.</summary>
    public float Elevation =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Transform(Vector3.UnitY, Upper).Y, -1, 1)));

    public ArmPose Towards(ArmPose other, float t) =>
        new(
            Quaternion.Slerp(Upper, other.Upper, t),
            float.Lerp(Bend, other.Bend, t),
            float.Lerp(Twist, other.Twist, t),
            Fingers.Towards(other.Fingers, t),
            float.Lerp(Flex, other.Flex, t),
            float.Lerp(Wag, other.Wag, t)
        );

    /// <summary>Swings the forearm outward round the upper arm, with the hand flicking after it.</summary>
    public ArmPose Swung(float degrees, float flick) =>
        this with
        {
            Upper = Turn.Roll(-degrees * 0.3f) * Upper,
            Bend = Bend - degrees,
            Wag = Wag + flick,
        };

    /// <summary>Dips the forearm, as a speaker does on a word that matters.</summary>
    public ArmPose Stressed(float amount) =>
        this with
        {
            Bend = Bend - 9 * amount * Profile.Ease(25, 60, Bend),
            Wag = Wag + 7 * amount,
        };
}
