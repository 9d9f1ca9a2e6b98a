namespace Tamlo.Engine;

public static class Vectors
{
    /// <summary>The direction of a vector, or zero for one too short to have any.</summary>
    public static Vector3 Unit(this Vector3 vector) =>
        vector.Length() is > 1e-9f and var length ? vector / length : default;

    public static Vector3 MovedTowards(this Vector3 from, Vector3 to, float maxDistance) =>
        Vector3.Distance(from, to) <= maxDistance ? to : from + (to - from).Unit() * maxDistance;

    public static bool IsFinite(this Vector3 vector) => float.IsFinite(vector.X + vector.Y + vector.Z);
}
