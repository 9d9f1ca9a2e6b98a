namespace Tamlo.Client;

public sealed class AnimationVector3(float x, float y, float z)
{
    public float x = x;
    public float y = y;
    public float z = z;

    public AnimationVector3()
        : this(0, 0, 0) { }

    public AnimationVector3(Vector3 vector)
        : this(vector.X, vector.Y, vector.Z) { }

    public Vector3 ToVector() => new(x, y, z);
}

/// <summary>A pose of an animation. Whatever their stored names say, its position and angles are in the world.</summary>
public sealed class AnimationTransform(Vector3 position, Vector3 euler, Vector3 scale)
{
    public AnimationVector3 localPosition = new(position);
    public AnimationVector3 localEulerAngles = new(euler);
    public AnimationVector3 localScale = new(scale);

    public AnimationTransform()
        : this(default, default, default) { }

    public AnimationTransform(SceneObject from)
        : this(from.Position, from.Euler, from.LocalScale) { }

    public Vector3 GetPosition() => localPosition.ToVector();

    public Vector3 GetEuler() => localEulerAngles.ToVector();

    public Vector3 GetScale() => localScale.ToVector();
}
