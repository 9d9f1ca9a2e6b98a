using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>The land around a place, so that no view ends in nothing.</summary>
public static class Grounds
{
    /// <summary>A level lawn to walk on, with an unseen barrier round its edge.</summary>
    public static Prop Lawn(float radius, Tint? turf = null)
    {
        var land = Land([.. Enumerable.Range(0, 7).Select(ring => radius * ring / 6)])
            .Paint(at => Mottled(turf ?? Grass, at));
        var barrier = Block.Between(new(-radius * 0.21f, 0, radius), new(radius * 0.21f, 30, radius + 1));
        return (Prop)land
            + Block.Between(new(-radius - 1, -1, -radius - 1), new(radius + 1, 0, radius + 1))
            + Prop.Repeat(16, side => barrier.Turn(y: side * 22.5f));
    }

    /// <summary>What lies beyond a lawn of some radius: hills with firs on them. Only to look at.</summary>
    public static Shape Hills(float radius, Tint? turf = null)
    {
        var (green, dice, fir) = (turf ?? Grass, new Dice(7), Props.Fir().Shape);
        float Beyond(Vector3 at) => MathF.Max(0, new Vector2(at.X, at.Z).Length() - radius);
        Vector3 Raised(Vector3 at)
        {
            var roll = 1 + 0.45f * MathF.Sin(at.X / 23 + 1) + 0.4f * MathF.Cos(at.Z / 19) + 0.15f * Dice.At(at);
            return at with { Y = MathF.Pow(Beyond(at) / 150, 1.5f) * 20 * roll };
        }

        var hills = Land([radius, radius + 14, radius + 30, radius + 50, radius + 75, radius + 110, radius + 150])
            .Paint(at => Mottled(green, at))
            .Warp(Raised, crease: 1);
        var spots = hills.Vertices.Select(vertex => vertex.Position).Where(at => Beyond(at) is > 5 and < 80).Distinct();
        var firs = Merge(spots.Where(_ => dice.Below(5) == 0).Select(at => fir.Scale(dice.Between(1, 1.7f)).Move(at)));
        return (firs + hills).Map(vertex =>
            vertex with
            {
                Tint = vertex.Tint.Mix(PaleBlue.Shade(0.7f), Beyond(vertex.Position) / 260),
            }
        );
    }

    /// <summary>Trees and bushes in a belt between two distances from the origin.</summary>
    public static Prop Woods(float from, float to, int count)
    {
        var dice = new Dice(count);
        Prop Kind(int index) =>
            (index % 5) switch
            {
                0 or 2 => Props.Fir(),
                3 => Props.Bush(index).Scale(1.5f),
                _ => Props.Tree(index),
            };

        return Prop.Repeat(
            count,
            index =>
                Kind(index)
                    .Scale(dice.Between(0.9f, 1.4f))
                    .At(0, dice.Between(from, to))
                    .Turn(y: (index + dice.Within(0.3f)) * 360 / count)
        );
    }

    /// <summary>A gravel path through points (x, z) on the ground, with its corners rounded.</summary>
    public static Shape Path(float width, params IEnumerable<(float X, float Z)> through)
    {
        var line = Curve.Bent(width, [.. through.Select(point => new Vector3(point.X, 0.02f, point.Z))]);
        Vector3 Edge(int index, float side) =>
            line[index] + Vector3.Cross(Curve.Heading(line, index), Vector3.UnitY) * side * width / 2;

        return Sheet([-1, 1], [.. Enumerable.Range(0, line.Length).Select(index => (float)index)])
            .Warp(at => Edge((int)at.Y, at.X))
            .Paint(at => Mottled(Sand, at));
    }

    private static Shape Land(float[] radii) => Lathe(radii.Reverse().Select(radius => (radius, 0f)), 32);

    private static Tint Mottled(Tint tint, Vector3 at) =>
        tint.Shade(0.9f + 0.06f * (MathF.Sin(at.X / 3 + MathF.Sin(at.Z / 4) * 2) + MathF.Cos(at.Z / 3.5f)));
}
