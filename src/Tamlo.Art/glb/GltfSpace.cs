namespace Tamlo.Art;

/// <summary>Our left-handed values as the numbers of right-handed glTF, whose X runs the other way.</summary>
internal static class GltfSpace
{
    public static float[] Numbers(Vector3 vector) => [0 - vector.X, vector.Y, vector.Z];

    public static float[] Numbers(Quaternion rotation)
    {
        var unit = Quaternion.Normalize(rotation);
        return [unit.X, 0 - unit.Y, 0 - unit.Z, unit.W];
    }

    public static float[] Numbers(Matrix4x4 matrix)
    {
        var mirror = Matrix4x4.CreateScale(-1, 1, 1);
        var mirrored = mirror * matrix * mirror;
        // Inverting leaves rounding errors in the last column, which readers want exact.
        (mirrored.M14, mirrored.M24, mirrored.M34, mirrored.M44) = (0, 0, 0, 1);
        return [.. Enumerable.Range(0, 16).Select(index => mirrored[index / 4, index % 4])];
    }
}
