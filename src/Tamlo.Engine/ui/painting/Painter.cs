/*
 * Turns the drawing calls of widgets into marks, appended in the order of the calls. Layer sets a
 * fresh State and lets the widget describe itself; code further in may replace State for a while
 * and must put it back, as TextField does. All calls but Picture end in Add, which applies the
 * clip and the opacity and drops what cannot be seen.
 */
namespace Tamlo.Engine;

/// <summary>What a widget inherits from those around it while it is described.</summary>
internal readonly record struct PaintState(
    Rect Clip,
    Color Ink,
    float Opacity = 1,
    bool IsDimmed = false,
    (Rect Area, float Radius) Frame = default
);

/// <summary>Takes down what widgets look like as a list of marks, with their edges on whole pixels.</summary>
internal sealed class Painter(List<Mark> marks, float scale)
{
    public PaintState State { get; set; }

    private (Rect, float) Frame => (Snap(State.Frame.Area), State.Frame.Radius);

    /// <summary>Describes a canvas, or a widget that is lifted above it.</summary>
    public void Layer(Widget layer)
    {
        // Opacities multiply: under parents of 0.5 and 0.8 the layer starts at 0.4.
        var around = layer.Lineage.Skip(1).Aggregate(1f, (opacity, each) => opacity * each.Opacity);
        State = new(layer.Clip, layer.Canvas!.Scheme.Text, around);
        layer.Describe(this);
    }

    public void Box(Rect area, float radius, Color color) => Add(MarkKind.Box, Snap(area), color, radius);

    public void Disc(Vector2 center, float diameter, Color color) =>
        Box(Rect.Around(center, new(diameter)), diameter / 2, color);

    /// <summary>A line along the inside of an area's edge.</summary>
    public void Outline(Rect area, float radius, Color color, float width = 1) =>
        Add(MarkKind.Outline, Snap(area), color, radius, Math.Max(1 / scale, Snap(width)));

    public void Shadow(Rect area, float radius) => Add(MarkKind.Shadow, Snap(area), new(0, 0, 0, 0.35f), radius);

    /// <summary>A quarter of a ring, turned by some degrees.</summary>
    public void Arc(Rect area, float width, float angle, Color color) =>
        Add(MarkKind.Arc, Snap(area), color, width, angle);

    public void Icon(string name, Vector2 center, float size, Color? ink = null)
    {
        // Only the corner is snapped, so the icon keeps the exact size asked for.
        var corner = center - new Vector2(size / 2);
        Add(MarkKind.Icon, new(Snap(corner.X), Snap(corner.Y), size, size), ink ?? State.Ink, source: name);
    }

    public void Text(TextBlock block, Rect area, Align x, Align y, Color? ink = null)
    {
        var (height, top) = (block.Style.LineHeight, area.Y + y.Lead(area.Height - block.Height));
        // Skips the rows above the clip: with a clip 50 below the top and rows of 20, it starts at
        // row 2, which is half visible. The loop stops at the clip's bottom, so a long text costs
        // only the rows in view.
        var first = (int)Math.Max(0, (State.Clip.Y - top) / height);
        for (var i = first; i < block.Lines.Count && top + i * height < State.Clip.Bottom; i++)
        {
            var line = block.Lines[i];
            var place = new Rect(
                Snap(area.X + x.Lead(area.Width - line.Width)),
                Snap(top + i * height),
                line.Width,
                height
            );
            Add(MarkKind.Text, place, ink ?? State.Ink, amount: Snap(block.Style.Baseline), source: line);
        }
    }

    public void Picture(Texture texture, Rect area, Rect within, bool isLive)
    {
        var clip = Snap(within.Intersect(area).Intersect(State.Clip));
        // The version makes the mark differ once the texture has changed. A hole holds no pixels
        // of the texture, so it needs none.
        var (kind, version) = isLive ? (MarkKind.Hole, 0) : (MarkKind.Picture, texture.Version);
        var tint = Color.White.WithAlpha(State.Opacity);
        if (!clip.IsEmpty)
            marks.Add(new(kind, Snap(area), clip, tint, 0, version, texture, Frame));
    }

    private void Add(MarkKind kind, Rect area, Color color, float radius = 0, float amount = 0, object? source = null)
    {
        if (color.A <= 0 || area.IsEmpty)
            return;
        var mark = new Mark(
            kind,
            area,
            Snap(State.Clip),
            color.WithAlpha(color.A * State.Opacity),
            radius,
            amount,
            source
        );
        // Tests the reach, not the area, because a shadow from outside the clip can still spill
        // into it. Of the marks made here, only boxes carry the frame.
        if (!mark.Reach.IsEmpty)
            marks.Add(kind == MarkKind.Box ? mark with { Frame = Frame } : mark);
    }

    /// <summary>
    /// Rounds to the nearest pixel, halves upwards: at a scale of 2, 3.3 becomes 3.5.
    /// </summary>
    private float Snap(float length) => MathF.Floor(length * scale + 0.5f) / scale;

    /// <summary>
    /// Snaps edges, not sizes, so that areas sharing an edge still meet without a gap. The width
    /// may change slightly for it.
    /// </summary>
    private Rect Snap(Rect area) => Rect.FromEdges(Snap(area.X), Snap(area.Y), Snap(area.Right), Snap(area.Bottom));
}
