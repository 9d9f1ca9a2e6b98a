namespace Tamlo.Client;

/// <summary>Turns its object about its own three axes.</summary>
public sealed class Rotator : Component
{
    /// <summary>In degrees a second.</summary>
    public Vector3 _rotation;

    protected override void OnFrame() => Object.LocalRotation *= Angles.Euler(_rotation * Clock.Delta);
}
