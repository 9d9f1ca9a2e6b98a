/*
 * Shrinks a rectangle by its margins or grows it by them; Around undoes Inside unless a side was
 * cut off at zero.
 */
namespace Tamlo.Engine;

/// <summary>Room around the four sides of something, in points.</summary>
public record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float x, float y)
        : this(x, y, x, y) { }

    public readonly float Width => Left + Right;
    public readonly float Height => Top + Bottom;

    public static implicit operator Edges(float all) => new(all, all);

    /// <summary>
    /// With 8 on both sides, a width of 10 becomes 0, not -6.
    /// </summary>
    public readonly Rect Inside(Rect outer) =>
        new(outer.X + Left, outer.Y + Top, Math.Max(0, outer.Width - Width), Math.Max(0, outer.Height - Height));

    public readonly Rect Around(Rect inner) =>
        new(inner.X - Left, inner.Y - Top, inner.Width + Width, inner.Height + Height);
}
