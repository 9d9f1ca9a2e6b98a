namespace Tamlo.Client;

/// <summary>Swings its object about its X axis, as a damped spring would.</summary>
public sealed class LidHinge : Component
{
    /// <summary>In degrees from shut.</summary>
    public float TargetAngle = 90;

    protected override void OnFrame()
    {
        var target = Angles.Euler(TargetAngle, 0, 0);
        if (Angles.Between(Object.LocalRotation, target) > 0.2f)
            Object.LocalRotation = Quaternion.Slerp(Object.LocalRotation, target, 1 - MathF.Exp(-8 * Clock.Delta));
    }
}
