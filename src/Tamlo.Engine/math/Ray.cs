namespace Tamlo.Engine;

/// <summary>A half-line. Its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Unit();

    public Vector3 At(float distance) => Origin + Direction * distance;
}
