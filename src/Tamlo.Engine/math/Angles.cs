namespace Tamlo.Engine;

/// <summary>Rotations in degrees. Euler angles are applied Z, then X, then Y.</summary>
public static class Angles
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(y),
            float.DegreesToRadians(x),
            float.DegreesToRadians(z)
        );

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Unit(), float.DegreesToRadians(degrees));

    /// <summary>Euler angles, each from 0 up to 360. Looking straight up or down, Y takes the whole turn.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var pitch = MathF.Atan2(-m.M32, level);
        var (yaw, roll) =
            level > 1e-4f ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) : (MathF.Atan2(-m.M13, m.M11), 0f);
        return new(Tidy(pitch), Tidy(yaw), Tidy(roll));

        // Rounding must not make 359.99997 of an angle that was 0.
        static float Tidy(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Wrap(float.RadiansToDegrees(radians));
    }

    /// <summary>The rotation whose forward is the given direction, as upright as it can be.</summary>
    public static Quaternion Looking(Vector3 direction, Vector3? up = null)
    {
        var z = direction.Unit();
        if (z == Vector3.Zero)
            return Quaternion.Identity;
        var x = Vector3.Cross(up ?? Axis.Up, z).Unit();
        if (x == Vector3.Zero)
            return FromTo(Axis.Forward, z);
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
        );
    }

    /// <summary>The shortest rotation that turns one direction into another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Unit(), to.Unit());
        var dot = Vector3.Dot(from, to);
        if (dot > -0.999999f)
            return Quaternion.Normalize(new(Vector3.Cross(from, to), 1 + dot));
        return Around(Vector3.Cross(from, MathF.Abs(from.Y) < 0.9f ? Axis.Up : Axis.Right), 180);
    }

    public static float Between(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)));

    public static float Between(Quaternion a, Quaternion b)
    {
        var turn = Quaternion.Conjugate(a) * b;
        return float.RadiansToDegrees(2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)));
    }

    /// <summary>The same angle, from 0 up to 360.</summary>
    public static float Wrap(float degrees) => (degrees % 360 + 360) % 360;

    /// <summary>The shortest turn from one angle to another, from -180 up to 180.</summary>
    public static float Delta(float from, float to) => Wrap(to - from + 180) - 180;

    public static Vector3 Apply(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
}
