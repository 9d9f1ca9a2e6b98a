namespace Tamlo.Art;

/// <summary>Chance that falls the same way in every build, so that a bundle changes only when its code does.</summary>
public sealed class Dice(int seed)
{
    private uint state = (uint)seed * 2654435761 + 1;

    public float Between(float from, float to)
    {
        state = state * 747796405 + 2891336453;
        var mixed = ((state >> (int)((state >> 28) + 4)) ^ state) * 277803737;
        return float.Lerp(from, to, (mixed >> 8) / (float)(1 << 24));
    }

    public float Within(float reach) => Between(-reach, reach);

    public int Below(int count) => (int)Between(0, count);

    /// <summary>A value from -1 to 1 that belongs to a spot, so that corners which meet there move as one.</summary>
    public static float At(Vector3 spot)
    {
        var cell = Vector3.Round(spot * 37);
        return new Dice((int)cell.X * 73856093 ^ (int)cell.Y * 19349663 ^ (int)cell.Z * 83492791).Within(1);
    }
}
