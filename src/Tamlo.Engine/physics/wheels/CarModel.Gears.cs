namespace Tamlo.Engine;

// The gears are for the ear: they set the revolutions, and leave the pull alone.
public sealed partial class CarModel
{
    private const int Gears = 5;

    /// <summary>The revolutions at the top of the highest gear.</summary>
    public float RevRangeBoundary = 1;

    public float Revs { get; private set; }

    private void ChangeGear()
    {
        var progress = Math.Min(MathF.Abs(Speed) / Fastest, 0.999f) * Gears;
        var gear = MathF.Floor(progress);
        var wanted = float.Lerp(gear * 0.1f, 0.6f + gear * 0.1f, progress - gear) * RevRangeBoundary;
        Revs = MathF.Round(float.Lerp(Revs, wanted, 0.2f), 3);
    }
}
