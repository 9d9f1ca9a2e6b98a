namespace Tamlo.Engine;

/// <summary>Bends the avatar on its object, over whatever clip is playing, so that head, hands and feet meet their goals.</summary>
public sealed class BodyIk : Component
{
    public SceneObject Head = null!;
    public SceneObject LeftHand = null!;
    public SceneObject RightHand = null!;
    public SceneObject LeftFoot = null!;
    public SceneObject RightFoot = null!;

    /// <summary>How far the legs follow their goals. At 0 they are the clip's.</summary>
    public float LocomotionWeight = 1;

    /// <summary>Hips lower than this belong to a clip that sits, which the goals on the floor must not undo.</summary>
    private const float StandingHips = 0.75f;

    private Limbs Limbs => field ??= new(Object);

    protected internal override void OnLateFrame()
    {
        Limbs.TurnHead(Head.Rotation);
        Limbs.PlaceHand(HandSide.Left, LeftHand);
        Limbs.PlaceHand(HandSide.Right, RightHand);
        if (LocomotionWeight <= 0 || Object.ToLocal(Limbs.Hips.Position).Y < StandingHips)
            return;
        Limbs.PlaceFoot(HandSide.Left, LeftFoot.Position, LeftFoot.Rotation, LocomotionWeight, LocomotionWeight);
        Limbs.PlaceFoot(HandSide.Right, RightFoot.Position, RightFoot.Rotation, LocomotionWeight, LocomotionWeight);
    }
}
