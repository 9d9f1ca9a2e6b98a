using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>Makes a floor of some size about the origin, with corners enough to take soft shadows.</summary>
public delegate Shape Flooring(float width, float depth);

public static class Floorings
{
    /// <summary>Boards along Z. One edge of each is darker, which marks the joints without lines that would flicker.</summary>
    public static Flooring Planks(Tint wood) =>
        (width, depth) =>
        {
            var (dice, count) = (new Dice(1), (int)(width / 0.24f));
            var (xs, ys) = (Cuts(width, count), Cuts(depth, (int)(depth / 0.6f)));
            List<Shape> planks = [];
            for (var column = 0; column < count; column++)
            {
                var (from, to, left) = (0, 1 + column * 3 % 4, xs[column]);
                for (; from < ys.Length - 1; (from, to) = (to, Math.Min(to + 4, ys.Length - 1)))
                {
                    var tint = wood.Mix(Birch, dice.Between(0, 0.2f)).Shade(dice.Between(0.84f, 1.02f));
                    planks.Add(
                        Sheet(xs[column..(column + 2)], ys[from..(to + 1)])
                            .Paint(at => tint.Shade(at.X == left ? 0.86f : 1))
                    );
                }
            }
            return Merge(planks).Turn(x: -90);
        };

    /// <summary>A chequerboard. Two near tints make a quiet floor.</summary>
    public static Flooring Tiles(Tint first, Tint second, float size = 0.6f) =>
        (width, depth) =>
        {
            var (xs, ys) = (Cuts(width, (int)(width / size)), Cuts(depth, (int)(depth / size)));
            var dice = new Dice(1);
            var tiles =
                from x in Enumerable.Range(0, xs.Length - 1)
                from y in Enumerable.Range(0, ys.Length - 1)
                let tint = (x + y) % 2 == 0 ? first : second
                select Sheet(xs[x..(x + 2)], ys[y..(y + 2)]).Paint(tint.Shade(dice.Between(0.94f, 1)));
            return Merge(tiles).Turn(x: -90);
        };

    /// <summary>The ends of equal pieces of a length that is centred on 0.</summary>
    internal static float[] Cuts(float length, int pieces) =>
        [.. Enumerable.Range(0, pieces + 1).Select(index => length * ((float)index / pieces - 0.5f))];
}
