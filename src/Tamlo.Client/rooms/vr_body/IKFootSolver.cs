namespace Tamlo.Client;

/// <summary>The goal of one foot: it stays planted until the body has moved on, then steps after it.</summary>
public sealed class IKFootSolver : Component
{
    public Layer terrainLayer;
    public SceneObject body = null!;
    public IKFootSolver otherFoot = null!;

    /// <summary>In steps a second.</summary>
    public float speed = 4;

    /// <summary>How far the body may get before it steps.</summary>
    public float stepDistance = 0.2f;

    public float stepLength = 0.2f;
    public float sideStepLength = 0.1f;
    public float stepHeight = 0.3f;
    public Vector3 footOffset;
    public Vector3 footRotOffset;

    /// <summary>The ankle's height above the ground.</summary>
    public float footYPosOffset = 0.1f;

    public float rayStartYOffset;
    public float rayLength = 1.5f;

    private float footSpacing;
    private Vector3 oldPosition;
    private Vector3 currentPosition;
    private Vector3 newPosition;

    /// <summary>How far the step has got. At 1 it stands.</summary>
    private float lerp = 1;

    /// <summary>Whether the last step was forward or backward, and not to a side.</summary>
    public bool isMovingForward { get; private set; }

    public bool IsMoving() => lerp < 1;

    protected override void OnStart()
    {
        footSpacing = Object.LocalPosition.X;
        oldPosition = currentPosition = newPosition = Object.Position;
    }

    protected override void OnFrame()
    {
        (Object.Position, Object.LocalEuler) = (currentPosition + Axis.Up * footYPosOffset, footRotOffset);
        var probe = new Ray(body.Position + body.Right * footSpacing + Axis.Up * rayStartYOffset, -Axis.Up);
        if (
            App.Physics.CastRay(probe, rayLength, terrainLayer) is { } ground
            && Vector3.Distance(ground.Point, newPosition) > stepDistance
            && !otherFoot.IsMoving()
            && !IsMoving()
        )
            StartStep(ground.Point);

        if (IsMoving())
        {
            currentPosition =
                Vector3.Lerp(oldPosition, newPosition, lerp) + Axis.Up * MathF.Sin(lerp * MathF.PI) * stepHeight;
            lerp += Clock.Delta * speed;
        }
        // The last frame of a step falls short of its end, which would leave the foot in the air.
        if (!IsMoving())
            oldPosition = currentPosition = newPosition;
    }

    private void StartStep(Vector3 ground)
    {
        var direction = ((ground - currentPosition) with { Y = 0 }).Unit();
        (lerp, isMovingForward) = (0, Angles.Between(body.Forward, direction) is < 50 or > 130);
        newPosition = ground + direction * (isMovingForward ? stepLength : sideStepLength) + footOffset;
    }
}
