/*
 * Rectangles held as a corner and a size, with the far edges worked out from them. Intersect and
 * Union compare edges and go back through FromEdges, which lets a size come out negative, so
 * IsEmpty tells whether anything is left.
 */
namespace Tamlo.Engine;

/// <summary>A rectangle measured from the top left, with Y running down.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float Right => X + Width;
    public readonly float Bottom => Y + Height;
    public readonly Vector2 Position => new(X, Y);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Position + Size / 2;
    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromEdges(float left, float top, float right, float bottom) =>
        new(left, top, right - left, bottom - top);

    public static Rect Around(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    public readonly Rect Scaled(float factor) => new(X * factor, Y * factor, Width * factor, Height * factor);

    /// <summary>Where it lies in another, from 0 to 1.</summary>
    public readonly Rect ShareOf(Rect whole) =>
        new((X - whole.X) / whole.Width, (Y - whole.Y) / whole.Height, Width / whole.Width, Height / whole.Height);

    /// <summary>
    /// Left and top edges count as inside, right and bottom as outside, so a point on the seam
    /// between two adjoining rectangles belongs to one of them.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>
    /// Rectangles that do not meet give a negative size: 0 to 10 and 20 to 30 across give X 20 and
    /// Width -10.
    /// </summary>
    public readonly Rect Intersect(Rect other) =>
        FromEdges(
            Math.Max(X, other.X),
            Math.Max(Y, other.Y),
            Math.Min(Right, other.Right),
            Math.Min(Bottom, other.Bottom)
        );

    /// <summary>
    /// An empty rectangle is passed over, so that its position does not stretch the result.
    /// </summary>
    public readonly Rect Union(Rect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : FromEdges(
            Math.Min(X, other.X),
            Math.Min(Y, other.Y),
            Math.Max(Right, other.Right),
            Math.Max(Bottom, other.Bottom)
        );
}
