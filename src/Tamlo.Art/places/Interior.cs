using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Art;

/// <summary>A room with the middle of its floor at the origin. The sizes are those inside it.</summary>
public sealed partial record Interior(float Width, float Depth, float Height)
{
    public const float WallThickness = 0.2f;

    public Flooring Floor { get; init; } = Floorings.Planks(Oak);
    public Tint Walls { get; init; } = Cream;

    /// <summary>The paint on the walls up to the height of a sill.</summary>
    public Tint Dado { get; init; } = Teal;

    /// <summary>The skirting, the rail above the dado and the cornice.</summary>
    public Tint Trim { get; init; } = White;

    public Tint Ceiling { get; init; } = White;
    public IReadOnlyList<Opening> Openings { get; init; } = [];

    /// <summary>Hangs something on a wall, some way to the right of its middle.</summary>
    public Prop On(Wall wall, float along, float height, Prop prop) =>
        prop.Move(-along, height, -(wall is Wall.Front or Wall.Back ? Depth : Width) / 2).Turn(y: (int)wall);

    /// <summary>Stands something on the floor with its back to a wall.</summary>
    public Prop Against(Wall wall, float along, Prop prop) =>
        On(wall, along, 0, prop.Move(0, 0, 0.04f - prop.Shape.Min.Z));

    public Prop Overhead(float x, float z, Prop prop) => prop.Move(x, Height, z);

    /// <summary>The room with things in it. Its floor and walls darken softly in the corners and near what is solid.</summary>
    public Prop Furnished(params IEnumerable<Prop> props)
    {
        var (furniture, walls) = (Prop.Merge(props), Enum.GetValues<Wall>());
        var ceiling = Sheet(CornerCuts(Width), CornerCuts(Depth)).Turn(x: 90).Move(0, Height, 0).Paint(Ceiling);
        var surfaces = Floor(Width, Depth) + Merge(walls.Select(wall => On(wall, 0, 0, Plaster(wall)).Shape)) + ceiling;
        var reach = new Vector3(Width / 2 + WallThickness, 0, Depth / 2 + WallThickness);
        var footing = Box(-reach with { Y = -0.5f }, reach with { Y = -0.004f }).Paint(Stone);
        var roof = Box(Width + 0.9f, 0.3f, Depth + 0.9f).Above(Height + 0.02f).Paint(Slate);

        // What is nearest comes first, so that what it hides need not be shaded.
        return furniture
            + surfaces.Map(vertex => vertex with { Tint = vertex.Tint.Shade(Openness(vertex, furniture.Blocks)) })
            + Prop.Merge(walls.Select(wall => On(wall, 0, 0, Masonry(wall))))
            + footing.WithoutFaces(Vector3.UnitY)
            + Block.Between(-reach with { Y = -0.5f }, reach)
            + roof.Solid();
    }

    /// <summary>How much of the room's light reaches a spot on its floor, walls or ceiling.</summary>
    private float Openness(ShapeVertex spot, IReadOnlyList<Block> blocks)
    {
        static float Dimming(float distance, float reach, float depth) =>
            1 - depth * MathF.Pow(MathF.Max(0, 1 - distance / reach), 2);

        var toSides = new Vector3(Width, Height, Depth) / 2 - Vector3.Abs(spot.Position - Vector3.UnitY * Height / 2);
        var light = blocks
            .Select(block => Dimming(block.DistanceTo(spot.Position), 0.6f, 0.3f))
            .DefaultIfEmpty(1)
            .Min();
        for (var axis = 0; axis < 3; axis++)
            if (MathF.Abs(spot.Normal[axis]) < 0.5f)
                light *= Dimming(toSides[axis], 1.8f, 0.26f);
        return light;
    }

    private static float[] CornerCuts(float length) =>
        [.. new[] { 0, 0.5f, 1.5f }.SelectMany(inset => new[] { inset - length / 2, length / 2 - inset }).Order()];
}
