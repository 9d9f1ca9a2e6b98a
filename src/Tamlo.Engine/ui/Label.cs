using System.Diagnostics.CodeAnalysis;

namespace Tamlo.Engine;

/// <summary>Text, in the colour of its <see cref="Widget.Ink"/>. It wraps, and ends in an ellipsis where room runs out.</summary>
public class Label : Widget
{
    private readonly Typesetter typesetter = new();

    [AllowNull]
    public string Text
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 15;

    public bool IsBold
    {
        get;
        set => Change(ref field, value);
    }

    public bool IsItalic
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether <see cref="RichText"/> tags are obeyed. What a user typed must then be escaped.</summary>
    public bool IsRich
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 for any number.</summary>
    public int MaxLines
    {
        get;
        set => Change(ref field, value);
    }

    public Align TextAlign { get; set; }

    /// <summary>Whether some of its text is left out for lack of room.</summary>
    public bool IsCut => Block.IsCut;

    internal override string ShownText => Shaped.Text;

    private ShapedText Shaped => typesetter.Shape(Text, new(FontSize, IsBold, IsItalic), IsRich);
    private int LineLimit => MaxLines > 0 ? MaxLines : int.MaxValue;

    private protected TextBlock Block =>
        typesetter.Break(Shaped, Inner.Width, Math.Min(LineLimit, (int)((Inner.Height + 1) / Shaped.Style.LineHeight)));

    /// <summary><see cref="Text"/> as a method, for bindings.</summary>
    public void SetText(string text) => Text = text;

    /// <summary>How tall its text is when it is broken to a width, whatever room it has now.</summary>
    public float TextHeightAt(float width) => typesetter.Break(Shaped, width, LineLimit).Height;

    private protected override Extent ContentWidths() => Extent.Yielding(MathF.Ceiling(Shaped.Width), 2 * FontSize);

    private protected override Extent ContentHeights(float width) => new(Shaped.Style.LineHeight, TextHeightAt(width));

    private protected override void DescribeContent(Painter painter) =>
        painter.Text(Block, Inner, TextAlign, Along.Or(Align.Center));
}
