/*
 * Draws a ring and an arc on it whose angle follows the clock alone, one turn a second: at 2.25
 * seconds it is 90 degrees.
 */
namespace Tamlo.Engine;

/// <summary>Turns for as long as it is shown.</summary>
public sealed class Spinner : Widget
{
    private protected override void DescribeContent(Painter painter)
    {
        var ring = Rect.Around(Area.Center, new(Math.Min(Area.Width, Area.Height)));
        var thickness = Math.Max(2, MathF.Round(ring.Width / 9));
        painter.Outline(ring, ring.Width / 2, Colors.Line, thickness);
        painter.Arc(ring, thickness, (float)(Clock.Time % 1 * 360), Ink ?? Colors.Accent);
    }
}
