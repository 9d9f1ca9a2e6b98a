namespace Tamlo.Engine;

/// <summary>Turns an avatar's head and eyes to a target, on top of what its animator does with them.</summary>
public sealed class EyeContact : Component
{
    /// <summary>Nobody looks round for what is further back than this many degrees, or right inside them.</summary>
    private const float Behind = 110;
    private const float TooNear = 0.35f;

    private static readonly Vector3 HeadReach = new(20, 55, 0);
    private static readonly Vector3 EyeReach = new(10, 18, 0);

    public SceneObject? Target;

    private SceneObject? head;
    private SceneObject[] eyes = [];
    private Vector3 turn;

    protected override void OnCreate()
    {
        head = Object.FindInTree("Head");
        eyes = [.. Object.Tree.Where(bone => bone.Name is "LeftEye" or "RightEye")];
    }

    protected internal override void OnLateFrame()
    {
        if (head is null)
            return;
        var sight = Target.Exists() ? Target.Position - head.Position : Vector3.Zero;
        var toTarget = AnglesOf(sight, Object);
        var isSeen = sight.Length() > TooNear && Math.Abs(toTarget.Y) < Behind;
        var wanted = isSeen ? Vector3.Clamp(toTarget * 0.8f, -HeadReach, HeadReach) : Vector3.Zero;
        turn = Vector3.Lerp(turn, wanted, Math.Min(1, Clock.Delta * 6));
        head.LocalRotation = Angles.Euler(turn) * head.LocalRotation;
        if (isSeen)
            foreach (var eye in eyes)
                eye.LocalEuler = Vector3.Clamp(AnglesOf(sight, head), -EyeReach, EyeReach);
    }

    /// <summary>How far down and to the right of a viewer's nose a direction is.</summary>
    private static Vector3 AnglesOf(Vector3 direction, SceneObject viewer)
    {
        var (x, y, z) = (Along(viewer.Right), Along(viewer.Up), Along(viewer.Forward));
        return Vector3.RadiansToDegrees(new(MathF.Atan2(-y, float.Hypot(x, z)), MathF.Atan2(x, z), 0));

        float Along(Vector3 axis) => Vector3.Dot(direction, axis);
    }
}
