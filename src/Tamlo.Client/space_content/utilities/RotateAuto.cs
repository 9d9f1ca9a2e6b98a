namespace Tamlo.Client;

/// <summary>Turns its object about its own X axis.</summary>
public sealed class RotateAuto : Component
{
    /// <summary>In degrees a second.</summary>
    public float rotationSpeed = 10;

    public void SetRotationSpeed(float newSpeed) => rotationSpeed = newSpeed;

    protected override void OnFrame() => Object.LocalRotation *= Angles.Around(Axis.Right, rotationSpeed * Clock.Delta);
}
