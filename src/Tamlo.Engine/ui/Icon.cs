namespace Tamlo.Engine;

/// <summary>A Lucide icon, in the colour of its <see cref="Widget.Ink"/>.</summary>
public sealed class Icon : Widget
{
    /// <summary>As on lucide.dev, such as "trash-2". An unknown name throws, so a misspelt one stops the content build.</summary>
    public string Name
    {
        get;
        set => field = Fonts.KnownIcon(value);
    } = "circle";

    public float Size
    {
        get;
        set => Change(ref field, value);
    } = 18;

    private protected override Extent ContentWidths() => Size;

    private protected override Extent ContentHeights(float width) => Size;

    private protected override void DescribeContent(Painter painter) => painter.Icon(Name, Inner.Center, Size);
}
