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

    /// <summary>It blends the angles themselves: from 0, 450 degrees is a turn and a quarter.</summary>
    public AnimationTransform Towards(AnimationTransform to, float share) =>
        new(
            Vector3.Lerp(GetPosition(), to.GetPosition(), share),
            Vector3.Lerp(GetEuler(), to.GetEuler(), share),
            Vector3.Lerp(GetScale(), to.GetScale(), share)
        );

    /// <summary>The numbers come from outside, so a senseless pose is passed over.</summary>
    public void ApplyTo(SceneObject target)
    {
        const float Largest = 1e6f;
        var (position, euler, scale) = (GetPosition(), GetEuler(), GetScale());
        if (!(position.Length() < Largest && euler.Length() < Largest && scale.Length() < Largest))
            return;
        (target.Position, target.Euler, target.LocalScale) = (position, euler, scale);
        // A body that is put somewhere keeps its speed, and would gather that of a fall all through an animation.
        if (target.Get<RigidBody>() is { IsKinematic: false } body)
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }
}
