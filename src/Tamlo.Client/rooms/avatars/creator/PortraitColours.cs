namespace Tamlo.Client;

/// <summary>The colours of a face in the middle of a picture.</summary>
/// <param name="Hair">Null where none stands out from the skin and the background.</param>
public readonly record struct PortraitColours(Color Skin, Color? Hair)
{
    private const int Grid = 24;

    public static PortraitColours? Of(Texture photo)
    {
        if (Typical(Samples(photo, new(0.38f, 0.38f, 0.24f, 0.26f)).Where(CouldBeSkin)) is not { } skin)
            return null;

        Color?[] backgrounds =
        [
            Typical(Samples(photo, new(0, 0, 0.1f, 0.2f))),
            Typical(Samples(photo, new(0.9f, 0, 0.1f, 0.2f))),
        ];
        var overTheFace = Samples(photo, new(0.36f, 0.04f, 0.28f, 0.34f));
        return new(
            skin,
            Typical(overTheFace.Where(each => backgrounds.Append(skin).All(other => Differ(each, other))))
        );
    }

    /// <summary>Every complexion has more red than green, and no more blue than that.</summary>
    private static bool CouldBeSkin(Color color) =>
        color.R > color.G + 0.02f && color.G > color.B - 0.04f && color.G > color.R * 0.45f;

    private static bool Differ(Color one, Color? other) =>
        other is not var (r, g, b, _) || new Vector3(one.R - r, one.G - g, one.B - b).Length() > 0.15f;

    private static IEnumerable<Color> Samples(Texture photo, Rect part) =>
        from row in Enumerable.Range(0, Grid)
        from column in Enumerable.Range(0, Grid)
        let x = (part.X + part.Width * column / Grid) * photo.Width
        let y = (part.Y + part.Height * row / Grid) * photo.Height
        let color = photo.PixelAt((int)x, (int)y)
        where color.A > 0.5f
        select color;

    /// <summary>The one of middling brightness, which passes over shine and shade; null if there are only a few.</summary>
    private static Color? Typical(IEnumerable<Color> samples) =>
        samples.OrderBy(each => each.R + each.G + each.B).ToArray() is { Length: > Grid * Grid / 10 } sorted
            ? sorted[sorted.Length / 2]
            : null;
}
