namespace Tamlo.Engine;

/// <summary>Bends the avatar on its object, over whatever clip is playing, so that head, hands and feet meet their goals.</summary>
public sealed class BodyIk : Component
{
    public SceneObject Head = null!;
    public SceneObject LeftHand = null!;
    public SceneObject RightHand = null!;

    /// <summary>Without them the legs are left alone.</summary>
    public SceneObject? LeftFoot;
    public SceneObject? RightFoot;

    /// <summary>How far the legs follow their goals. At 0 they are the clip's.</summary>
    public float LocomotionWeight = 1;

    /// <summary>How far the arms follow theirs.</summary>
    public float ArmsWeight = 1;

    /// <summary>Hips lower than this belong to a clip that sits, which the goals on the floor must not undo.</summary>
    private const float StandingHips = 0.75f;

    /// <summary>In metres a second. Steps can't keep up with a real walk, which is left to the clip.</summary>
    private const float FastestStepping = 1.2f;

    private Vector3 lastPosition;
    private float pace;

    private Limbs Limbs => field ??= new(Object);

    protected internal override void OnLateFrame()
    {
        Limbs.TurnHead(Head.Rotation);
        Limbs.PlaceHand(HandSide.Left, LeftHand, ArmsWeight);
        Limbs.PlaceHand(HandSide.Right, RightHand, ArmsWeight);
        if (LeftFoot is null || RightFoot is null)
            return;
        NotePace();
        var weight = LocomotionWeight * Math.Clamp(2 - 2 * pace / FastestStepping, 0, 1);
        if (weight <= 0 || Object.ToLocal(Limbs.Hips.Position).Y < StandingHips)
            return;
        Limbs.PlaceFoot(HandSide.Left, LeftFoot.Position, LeftFoot.Rotation, weight, weight);
        Limbs.PlaceFoot(HandSide.Right, RightFoot.Position, RightFoot.Rotation, weight, weight);
    }

    /// <summary>It rises at once and sinks slowly, so that after a teleport the goals have time to arrive.</summary>
    private void NotePace()
    {
        var speed = Vector3.Distance(lastPosition, Object.Position) / Math.Max(Clock.Delta, 1e-4f);
        pace = Math.Max(Math.Min(speed, 2 * FastestStepping), pace - 3 * Clock.Delta);
        lastPosition = Object.Position;
    }
}
