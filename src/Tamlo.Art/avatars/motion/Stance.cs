namespace Tamlo.Art;

/// <summary>One moment of a whole body, in an animator's terms. Turns are degrees: forward, to the right, tipped to the left.</summary>
internal sealed partial record Stance
{
    public static readonly Stance Standing = new();

    /// <summary>How far the hips are from their place at rest. The feet stay where they are put.</summary>
    public Vector3 Shift { get; init; }

    public Vector3 Hips { get; init; }
    public Vector3 Back { get; init; }
    public Vector3 Head { get; init; }
    public Vector3 Gaze { get; init; }
    public float Shrug { get; init; }
    public ArmPose Left { get; init; } = ArmPose.Hanging();
    public ArmPose Right { get; init; } = ArmPose.Hanging();
    public FootPose LeftFoot { get; init; } = new(0.098f, 0);
    public FootPose RightFoot { get; init; } = new(0.098f, 0);
    public float Smile { get; init; }
    public float Jaw { get; init; }
    public float Brows { get; init; }
    public float Blink { get; init; }

    public ArmPose Arms
    {
        init => (Left, Right) = (value, value);
    }

    public FootPose Feet
    {
        init => (LeftFoot, RightFoot) = (value, value);
    }

    public Mien Mien => new(Jaw, Smile: Smile, BrowInnerUp: Brows * 0.15f, Left: Eye, Right: Eye);

    public Stance Mirrored =>
        this with
        {
            Shift = Turn.Mirror(Shift),
            Hips = Flip(Hips),
            Back = Flip(Back),
            Head = Flip(Head),
            Gaze = Flip(Gaze),
            Left = Right,
            Right = Left,
            LeftFoot = RightFoot,
            RightFoot = LeftFoot,
        };

    private EyeMien Eye => new(Blink, Brows * 0.5f * (1 - Blink));

    public Stance Towards(Stance other, float t) =>
        new()
        {
            Shift = Vector3.Lerp(Shift, other.Shift, t),
            Hips = Vector3.Lerp(Hips, other.Hips, t),
            Back = Vector3.Lerp(Back, other.Back, t),
            Head = Vector3.Lerp(Head, other.Head, t),
            Gaze = Vector3.Lerp(Gaze, other.Gaze, t),
            Shrug = float.Lerp(Shrug, other.Shrug, t),
            Left = Left.Towards(other.Left, t),
            Right = Right.Towards(other.Right, t),
            LeftFoot = LeftFoot.Towards(other.LeftFoot, t),
            RightFoot = RightFoot.Towards(other.RightFoot, t),
            Smile = float.Lerp(Smile, other.Smile, t),
            Jaw = float.Lerp(Jaw, other.Jaw, t),
            Brows = float.Lerp(Brows, other.Brows, t),
            Blink = float.Lerp(Blink, other.Blink, t),
        };

    /// <summary>Puts the weight on the right leg, or below 0 on the left, and keeps the head above the feet.</summary>
    public Stance Leaning(float side) =>
        this with
        {
            Shift = Shift + new Vector3(0.028f * side, -0.006f * side * side, 0),
            Hips = Hips + new Vector3(0, 0, 3 * side),
            Back = Back + new Vector3(0, 0, -3.5f * side),
        };

    private static Vector3 Flip(Vector3 turn) => new(turn.X, -turn.Y, -turn.Z);
}
