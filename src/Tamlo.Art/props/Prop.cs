namespace Tamlo.Art;

/// <summary>A shape with the few boxes that stand for it in collisions. A bare shape is a prop with none.</summary>
public sealed record Prop(Shape Shape, IReadOnlyList<Block> Blocks) : IPlaceable<Prop>
{
    public static implicit operator Prop(Shape shape) => new(shape, []);

    /// <summary>An unseen barrier.</summary>
    public static implicit operator Prop(Block block) => new(Shape.Empty, [block]);

    public static Prop operator +(Prop first, Prop second) => Merge(first, second);

    public static Prop Merge(params IEnumerable<Prop> props)
    {
        var all = props.ToList();
        return new(Shape.Merge(all.Select(prop => prop.Shape)), [.. all.SelectMany(prop => prop.Blocks)]);
    }

    public static Prop Repeat(int count, Func<int, Prop> make) => Merge(Enumerable.Range(0, count).Select(make));

    /// <summary>Copies in a row along X, centred on the origin.</summary>
    public Prop Row(int count, float spacing) =>
        Repeat(count, index => this.Move((index - (count - 1) / 2f) * spacing, 0, 0));

    public Prop Place(Matrix4x4 matrix) => new(Shape.Place(matrix), [.. Blocks.Select(block => block.Place(matrix))]);
}

public static class Solids
{
    /// <summary>Makes the box around a shape solid. Do it before turning the shape, and the box turns with it.</summary>
    public static Prop Solid(this Shape shape) => new(shape, [Block.Between(shape.Min, shape.Max)]);
}
