namespace Tamlo.Engine;

/// <param name="Ink">A colour that markup gave, in place of the widget's.</param>
internal readonly record struct TextStyle(float Size, bool IsBold = false, bool IsItalic = false, Color? Ink = null)
{
    public float LineHeight => MathF.Round(Size * 1.35f);

    /// <summary>From the top of a line, such that capitals stand in its middle.</summary>
    public float Baseline => LineHeight / 2 + Size * 0.364f;
}
