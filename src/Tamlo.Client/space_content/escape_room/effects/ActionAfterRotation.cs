namespace Tamlo.Client;

/// <summary>Shifts another object, once, when its own has been tipped far enough about X.</summary>
public sealed class ActionAfterRotation : Component
{
    public float targetRotation = 90;
    public float tolerance = 1;
    public SceneObject? targetObject;

    /// <summary>In the world.</summary>
    public float newXPosition;

    private bool hasFired;

    protected override void OnFrame()
    {
        if (hasFired || Math.Abs(Angles.Wrap(Object.Euler.X) - targetRotation) > tolerance)
            return;
        hasFired = true;
        if (targetObject is null)
        {
            Log.Warning("Target object is not assigned!");
            return;
        }
        targetObject.Position = targetObject.Position with { X = newXPosition };
        Log.Info("Target object's X position changed!");
    }
}
