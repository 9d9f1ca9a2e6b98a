namespace Tamlo.Art;

/// <summary>Rotations in degrees, and reflections from one side of a body to the other.</summary>
internal static class Turn
{
    /// <summary>Positive tips the top forward.</summary>
    public static Quaternion Pitch(float degrees) => About(Vector3.UnitX, degrees);

    /// <summary>Positive turns the front to the right.</summary>
    public static Quaternion Yaw(float degrees) => About(Vector3.UnitY, degrees);

    /// <summary>Positive tips the top to the left.</summary>
    public static Quaternion Roll(float degrees) => About(Vector3.UnitZ, degrees);

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>The rotation that takes +Y to <paramref name="up"/>, and +X as near as it can to <paramref name="right"/>.</summary>
    public static Quaternion Aim(Vector3 up, Vector3 right)
    {
        var y = Vector3.Normalize(up);
        var z = Vector3.Normalize(Vector3.Cross(right, y));
        var x = Vector3.Cross(y, z);
        return Quaternion.CreateFromRotationMatrix(Matrix4x4.Create(new(x, 0), new(y, 0), new(z, 0), Vector4.UnitW));
    }

    public static Vector3 Mirror(Vector3 point) => point with { X = -point.X };

    public static Quaternion Mirror(Quaternion rotation) => new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    public static float Sin(float degrees) => float.SinPi(degrees / 180);

    public static float Cos(float degrees) => float.CosPi(degrees / 180);
}
