namespace Tamlo.Engine;

public enum ControllerRole
{
    LeftHanded = 2,
    RightHanded = 3,
}

/// <summary>A controller as it is in this frame.</summary>
public readonly record struct HandController(ControllerRole Role, Vector2 Stick)
{
    /// <summary>A VR rig has two. The pointer is a right one.</summary>
    public static IEnumerable<HandController> Connected(App app)
    {
        if (app.Hands is not null)
            yield return new(ControllerRole.RightHanded, new HandActions(HandSide.Right).Stick.In(app).Value);
        if (app.Hands is MousePoses)
            yield return new(ControllerRole.LeftHanded, new HandActions(HandSide.Left).Stick.In(app).Value);
    }
}
