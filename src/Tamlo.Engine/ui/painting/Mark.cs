namespace Tamlo.Engine;

internal enum MarkKind
{
    Box,
    Outline,
    Shadow,
    Arc,
    Text,
    Icon,
    Picture,

    /// <summary>Clears the canvas, so that a texture laid behind it shows.</summary>
    Hole,
}

/// <summary>One thing drawn, in points. Two equal marks leave the same pixels.</summary>
/// <param name="Amount">An outline's width, an arc's angle, a line's baseline, or a picture's version.</param>
/// <param name="Frame">The rounded box that it is cut to, if any.</param>
internal readonly record struct Mark(
    MarkKind Kind,
    Rect Area,
    Rect Clip,
    Color Color,
    float Radius = 0,
    float Amount = 0,
    object? Source = null,
    (Rect Area, float Radius) Frame = default
)
{
    public const float ShadowBlur = 8;
    public const float ShadowDrop = 4;

    /// <summary>All that it can touch.</summary>
    public Rect Reach
    {
        get
        {
            Edges spill = Kind switch
            {
                MarkKind.Shadow => 3 * ShadowBlur + ShadowDrop,
                MarkKind.Text => Area.Height / 2,
                _ => 1,
            };
            return spill.Around(Area).Intersect(Clip);
        }
    }
}
