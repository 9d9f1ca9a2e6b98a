namespace Tamlo.Engine;

/// <summary>A length that something would like to have, and the least that it can be squeezed to.</summary>
internal readonly record struct Extent(float Least, float Natural)
{
    public static implicit operator Extent(float exactly) => new(exactly, exactly);

    public static Extent operator +(Extent a, Extent b) => new(a.Least + b.Least, a.Natural + b.Natural);

    public static Extent Max(Extent a, Extent b) => new(Math.Max(a.Least, b.Least), Math.Max(a.Natural, b.Natural));

    public static Extent Max(IEnumerable<Extent> extents) => extents.Aggregate(default(Extent), Max);

    public static Extent Sum(IEnumerable<Extent> extents, float gap) =>
        extents.DefaultIfEmpty().Aggregate((sum, next) => sum + gap + next);

    public static Extent Yielding(float natural, float least) => new(Math.Min(least, natural), natural);

    public Extent Clamp(float min, float max) =>
        new(Math.Max(min, Math.Min(Least, max)), Math.Max(min, Math.Min(Natural, max)));

    /// <summary>
    /// Divides a length. What is spare goes to those that grow. What is lacking is taken from them first, and then from
    /// the longest of the rest, so that one endless text does not cost its short neighbours anything.
    /// </summary>
    public static float[] Share(float room, (Extent Wants, float Grow)[] claims)
    {
        var isEnough = claims.Sum(each => each.Wants.Natural) <= room;
        var growersSuffice = claims.Sum(each => each.Grow > 0 ? each.Wants.Least : each.Wants.Natural) <= room;
        (float Low, float High, float Weight)[] ranges = Array.ConvertAll(
            claims,
            each =>
                (each.Grow > 0, isEnough, growersSuffice) switch
                {
                    (true, true, _) => (each.Wants.Natural, float.MaxValue, each.Grow),
                    (true, _, true) => (each.Wants.Least, each.Wants.Natural, each.Grow),
                    (false, _, true) => (each.Wants.Natural, each.Wants.Natural, 1),
                    (true, _, false) => (each.Wants.Least, each.Wants.Least, 1),
                    _ => (each.Wants.Least, each.Wants.Natural, 1),
                }
        );

        var (low, high) = (0f, Math.Max(0, room) / ranges.Select(each => each.Weight).DefaultIfEmpty(1).Min());
        while (high - low > 0.001f + high * 1e-6f)
        {
            var (level, total) = ((low + high) / 2, 0f);
            foreach (var range in ranges)
                total += Math.Clamp(level * range.Weight, range.Low, range.High);
            (low, high) = total > room ? (low, level) : (level, high);
        }
        return Array.ConvertAll(ranges, range => Math.Clamp(low * range.Weight, range.Low, range.High));
    }
}
