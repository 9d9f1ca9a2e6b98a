/*
 * Builds one wall of the room in two parts, the plaster that faces inward and everything else,
 * because Furnished darkens only the plaster. Both are cut round the wall's openings: Pierced cuts
 * sheets, while Runs gives the stretches left for mouldings and blocks. Nothing here turns or
 * places a wall; On does that afterwards.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

// Each wall is made with its inner face at Z = 0, facing +Z, and then put in its place.
public sealed partial record Interior
{
    private const float DadoHeight = 0.92f;

    private float LengthOf(Wall wall) => wall is Wall.Front or Wall.Back ? Width : Depth;

    private IEnumerable<Opening> OpeningsIn(Wall wall) => Openings.Where(opening => opening.Wall == wall);

    private Shape Plaster(Wall wall)
    {
        var length = LengthOf(wall);
        // Paint is chosen face by face, so a cut at DadoHeight is needed for a clean edge between
        // the two colours. The other cuts give the shading corners to work on.
        float[] heights = [0, 0.4f, DadoHeight, (DadoHeight + Height) * 0.37f, Height - 1.2f, Height - 0.5f, Height];
        return Pierced(wall, Floorings.Cuts(length, (int)(length / 0.6f)), heights)
            .PaintFaces(at => at.Y < DadoHeight ? Dado : Walls);
    }

    /// <summary>All of a wall but its inner face.</summary>
    private Prop Masonry(Wall wall)
    {
        // Reaches past the inner length by one thickness at each end, so that the outer faces of
        // neighbouring walls meet at the corners.
        var half = LengthOf(wall) / 2 + WallThickness;
        var outside = Pierced(wall, [-half, half], [0, Height + 0.02f]).InsideOut().At(0, -WallThickness).Paint(Walls);
        Shape Moulding(float from, float to, float depth) =>
            Merge(Runs(wall, from, to).Select(run => Box(new(run.From, from, 0), new Vector3(run.To, to, depth))))
                .WithoutFaces(-Vector3.UnitZ)
                .Paint(Trim);

        // Windows stop people as the wall does; only doorways are left out.
        var blocks = Runs(wall, 0, 0.01f)
            .Select(run => Block.Between(new(run.From, 0, -WallThickness), new(run.To, Height, 0)))
            .ToList();
        var fillings = OpeningsIn(wall).Select(opening => opening.Filling.Move(-opening.Along, opening.Sill, 0));
        // A window with its sill at 0.95 interrupts neither the skirting nor the rail, whose top
        // is at 0.94; a doorway cuts both.
        var trim =
            Moulding(0, 0.13f, 0.025f)
            + Moulding(DadoHeight - 0.03f, DadoHeight + 0.02f, 0.025f)
            + Moulding(Height - 0.12f, Height, 0.07f);
        return new Prop(trim + outside, blocks)
            + Prop.Merge(fillings)
            + Prop.Merge(OpeningsIn(wall).Where(opening => opening.Sill == 0).Select(Passage));
    }

    /// <summary>The threshold under a doorway, and the wall above it.</summary>
    private Prop Passage(Opening doorway) =>
        (Prop)Box(new(doorway.MinX, -0.02f, -WallThickness), new Vector3(doorway.MaxX, 0.004f, 0)).Paint(Stone)
        + Block.Between(new(doorway.MinX, doorway.Top, -WallThickness), new(doorway.MaxX, Height, 0));

    /// <summary>
    /// The edges of every opening join the grid, so no cell lies half in a hole and whole cells can
    /// be dropped. Union removes equal cuts, such as a doorway's sill at 0.
    /// </summary>
    private Shape Pierced(Wall wall, float[] xs, float[] ys)
    {
        var holes = OpeningsIn(wall).ToList();
        return Sheet(
                [.. xs.Union(holes.SelectMany(hole => new[] { hole.MinX, hole.MaxX })).Order()],
                [.. ys.Union(holes.SelectMany(hole => new[] { hole.Sill, hole.Top })).Order()]
            )
            .Without(at => holes.Any(hole => hole.Holds(at)));
    }

    /// <summary>The stretches of a wall that no opening cuts between two heights.</summary>
    private IEnumerable<(float From, float To)> Runs(Wall wall, float low, float high)
    {
        // Sweeps from the low end of X, so openings must not overlap. In a wall 6 long, a hole
        // from -1.8 to -0.2 leaves -3 to -1.8 and -0.2 to 3.
        var from = -LengthOf(wall) / 2;
        foreach (
            var hole in OpeningsIn(wall).Where(hole => hole.Sill < high && hole.Top > low).OrderBy(hole => hole.MinX)
        )
        {
            yield return (from, hole.MinX);
            from = hole.MaxX;
        }
        yield return (from, LengthOf(wall) / 2);
    }
}
