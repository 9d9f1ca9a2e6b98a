/*
 * Keeps the last shaping and the last breaking beside the inputs they came from, and redoes a step
 * only when its inputs differ. A new width thus breaks the lines again without shaping; a new text
 * or style does both.
 */
namespace Tamlo.Engine;

/// <summary>Shapes and breaks one widget's text, and does neither again until something changes.</summary>
internal sealed class Typesetter
{
    private (string Text, TextStyle Style, bool IsRich) source;
    private ShapedText? shaped;
    private (ShapedText Text, float Width, int MaxLines) frame;
    private TextBlock? block;

    public ShapedText Shape(string text, TextStyle style, bool isRich = false)
    {
        if (shaped is null || source != (text, style, isRich))
            (shaped, source) = (new(text, style, isRich), (text, style, isRich));
        return shaped;
    }

    public TextBlock Break(ShapedText text, float width, int maxLines = int.MaxValue)
    {
        // ShapedText compares by reference, so a fresh one from Shape is broken again.
        if (block is null || frame != (text, width, maxLines))
            (block, frame) = (new(text, width, maxLines), (text, width, maxLines));
        return block;
    }

    public TextBlock Set(string text, TextStyle style, float width, int maxLines = int.MaxValue) =>
        Break(Shape(text, style), width, maxLines);
}
