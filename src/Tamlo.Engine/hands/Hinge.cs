namespace Tamlo.Engine;

/// <summary>
/// Makes the <see cref="Grabbable"/> beside it only turn about its origin, the way its near side is dragged or the hand
/// is twisted. Its body must stay kinematic. While this is disabled the thing is stuck.
/// </summary>
public sealed class Hinge : Component
{
    private const float DegreesPerMetre = 170;

    /// <summary>In degrees a second: slow enough that no step skips an angle that something waits for.</summary>
    private const float TopSpeed = 300;

    /// <summary>In its object's own space.</summary>
    public Vector3 Around = Axis.Up;

    /// <summary>In degrees from how it stood at first.</summary>
    public float Least = -360;
    public float Most = 360;

    private Quaternion atFirst;
    private (Vector3 Point, Quaternion Rotation) grip;
    private float owed;

    public float Angle => Twist(Quaternion.Conjugate(atFirst) * Object.LocalRotation, Around);

    protected override void OnCreate() => atFirst = Object.LocalRotation;

    /// <summary>Stuck, it forgets what it was asked for.</summary>
    protected override void OnDisable() => owed = 0;

    /// <summary>What a drag has asked for and it has not turned yet is kept: a quick drag, or two, take in full.</summary>
    internal void NoteGrip(Hand hand) => grip = (hand.CarryPoint, hand.CarryRotation);

    internal void Follow(Hand hand)
    {
        if (!IsRunning)
            return;
        var axis = Object.Rotation.Apply(Around);
        var sideways = Vector3.Cross(axis, hand.Shoulder - Object.Position).Unit();
        owed += Vector3.Dot(hand.CarryPoint - grip.Point, sideways) * DegreesPerMetre;
        owed += Twist(hand.CarryRotation * Quaternion.Conjugate(grip.Rotation), axis);
        grip = (hand.CarryPoint, hand.CarryRotation);
        Coast();
    }

    /// <summary>Goes on turning as far as it was dragged, after it is let go too.</summary>
    internal void Coast()
    {
        if (!IsRunning || owed == 0)
            return;
        // Beyond its stops, a drag asks for nothing that could be turned back later.
        owed = Math.Clamp(owed, Least - Angle, Most - Angle);
        var turn = Math.Clamp(owed, -TopSpeed * Clock.PhysicsStep, TopSpeed * Clock.PhysicsStep);
        owed -= turn;
        Object.LocalRotation = atFirst * Angles.Around(Around, Math.Clamp(Angle + turn, Least, Most));
    }

    /// <summary>The part of a rotation that is about an axis, from -180 to 180.</summary>
    private static float Twist(Quaternion rotation, Vector3 axis)
    {
        var along = Vector3.Dot(new(rotation.X, rotation.Y, rotation.Z), axis);
        return Angles.Delta(0, float.RadiansToDegrees(2 * MathF.Atan2(along, rotation.W)));
    }
}
