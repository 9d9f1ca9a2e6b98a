namespace Tamlo.Client;

/// <summary>Turns its object about the world's vertical.</summary>
public sealed class ObjectRotator : Component
{
    /// <summary>In degrees a second.</summary>
    public float rotationSpeed = 20;

    protected override void OnFrame() =>
        Object.Rotation = Angles.Around(Axis.Up, rotationSpeed * Clock.Delta) * Object.Rotation;
}
