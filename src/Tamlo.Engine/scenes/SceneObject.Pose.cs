/*
 * Stores a scene object's pose relative to its parent and derives the world pose from it on
 * demand. Setters of world values convert them to local ones, and each local change goes through
 * SetLocal, which marks this object and those below it stale. The next read goes through
 * Refreshed, which recomputes from the parent and so refreshes stale ancestors on the way.
 */
namespace Tamlo.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// True from the start, so the first read computes the pose. Until then, no change raises
    /// Moved.
    /// </summary>
    private bool isPoseStale = true;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private int poseVersion;

    /// <summary>Raised when it or an ancestor is moved or re-parented, but not again until its pose has been read.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get;
        set => SetLocal(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => SetLocal(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => SetLocal(ref field, value);
    } = Vector3.One;

    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Angles.Euler(value);
    }

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Refreshed().worldRotation;
        // The conjugate undoes the parent's rotation only at unit length, and normalizing keeps
        // rounding errors from building up.
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value
            );
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Angles.Euler(value);
    }

    /// <summary>Its scale in the world, along its own axes. Only approximate where an ancestor's scale skews it.</summary>
    public Vector3 Scale
    {
        get => Refreshed().worldScale;
        // InheritedScale depends on LocalRotation, so set the rotation before the scale, as MoveTo
        // does.
        set => LocalScale = Divide(value, InheritedScale);
    }

    public Vector3 Right => Rotation.Apply(Axis.Right);
    public Vector3 Up => Rotation.Apply(Axis.Up);
    public Vector3 Forward => Rotation.Apply(Axis.Forward);

    /// <summary>From its own space to the world's.</summary>
    public ref readonly Matrix4x4 Matrix => ref Refreshed().worldMatrix;

    /// <summary>Differs from any earlier reading if it, or an ancestor, has been moved, turned or scaled since.</summary>
    public int PoseVersion => Refreshed().poseVersion;

    private Vector3 InheritedScale
    {
        get
        {
            var scale = Parent?.Scale ?? Vector3.One;
            if (LocalRotation.IsIdentity || (scale.X == scale.Y && scale.Y == scale.Z))
                return scale;
            return new(Along(Axis.Right), Along(Axis.Up), Along(Axis.Forward));

            // The squares of a turned unit axis add up to 1, so this is a weighted mean of the
            // parent's scale. Under a scale of (2, 1, 1), a turn of 90 degrees about Z gives (1,
            // 2, 1).
            float Along(Vector3 axis) =>
                LocalRotation.Apply(axis) is var turned ? Vector3.Dot(turned * turned, scale) : 0;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        // Undoes the steps of Refreshed in reverse, outermost ancestor first. It needs no matrix
        // inverse, which a zero scale would not have.
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Divide(Quaternion.Conjugate(LocalRotation).Apply(inParent - LocalPosition), LocalScale);
    }

    public void LookAt(Vector3 point, Vector3? up = null) => Rotation = Angles.Looking(point - Position, up);

    /// <summary>A scale of zero flattens an axis for good, so there is nothing to undo along it.</summary>
    private static Vector3 Divide(Vector3 value, Vector3 scale) =>
        value / new Vector3(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    private void SetLocal<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;
        current = value;
        InvalidatePose();
    }

    private void InvalidatePose()
    {
        // A child's refresh refreshes its parent first, so whatever lies below a stale object is
        // stale already.
        if (isPoseStale)
            return;
        // Marked before Moved is raised, so that a handler reading the pose gets the new one.
        isPoseStale = true;
        Moved?.Invoke();
        foreach (var child in children)
            child.InvalidatePose();
    }

    private SceneObject Refreshed()
    {
        if (!isPoseStale)
            return this;
        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        // Matrices apply the left factor first and quaternions the right one, hence the opposite
        // orders.
        worldMatrix = Parent is null ? local : local * Parent.Matrix;
        worldRotation = Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        worldScale = LocalScale * InheritedScale;
        poseVersion++;
        isPoseStale = false;
        return this;
    }
}
