namespace Tamlo.Engine;

/// <summary>
/// A control's tooltip, or without one the whole of a caption that was cut short. It goes beside the control, on the
/// first side where it hides no other text or control, and never on the control itself. A canvas in the world that
/// leaves headroom, such as a keyboard, has its tooltips there, above the keys.
/// </summary>
internal sealed class TooltipBubble
{
    private const float Delay = 0.5f;
    private const float Clearance = 8;

    /// <summary>How far from its control it may go to find a free place, in points.</summary>
    private const float Reach = 160;

    private const float Stride = 8;

    /// <summary>Kept between it and anything that it must not hide.</summary>
    private const float Spacing = 4;
    private static readonly Edges Padding = new(10, 6);

    private readonly Typesetter typesetter = new();
    private (Control Control, Rect Area, Vector2 Size, Rect Bubble)? placed;

    public static bool IsDue(Pointer pointer, double now) =>
        pointer is { Hovered: { IsRunning: true, IsFocusable: true, IsUsable: true } control, Pressed: null }
        && pointer.HasMovedOnto
        && now - pointer.HoveredSince >= Delay
        && control is not Dropdown { IsOpen: true }
        && TextOf(control) != "";

    public void Describe(Control control, List<Widget> layers, Painter painter, OnScreen? onScreen = null)
    {
        var (text, bubble) = Lay(control, layers, onScreen);
        var colors = control.Canvas!.Scheme;
        painter.State = new(onScreen?.Screen ?? control.Canvas.Bounds, colors.Text);
        painter.Box(bubble, 8, colors.Ground);
        painter.Outline(bubble, 8, colors.Line);
        painter.Text(text, Padding.Inside(bubble), Align.Start, Align.Start);
    }

    /// <summary>Where it goes for a control that it is shown for, among the layers that it is painted with.</summary>
    public (TextBlock Text, Rect Bubble) Lay(Control control, List<Widget> layers, OnScreen? onScreen = null)
    {
        var owner = onScreen?.Seen(control.Area) ?? control.Area;
        var room = ((Edges)Clearance).Inside(onScreen?.Screen ?? control.Canvas!.Bounds);
        var text = typesetter.Set(TextOf(control), new(13), Math.Min(280, room.Width - Padding.Width), maxLines: 6);
        var size = new Vector2(
            MathF.Ceiling(text.Lines.Max(line => line.Width) + Padding.Width),
            MathF.Ceiling(text.Height + Padding.Height)
        );
        if (placed is not { } last || last.Control != control || last.Area != owner || last.Size != size)
        {
            Rect[] obstacles =
            [
                .. ObstaclesAround(control, layers),
                .. onScreen is { } seen ? ObstaclesAround(control, [control.Canvas!]).Select(seen.Seen) : [],
                .. onScreen?.Thing is { } thing ? [thing] : Array.Empty<Rect>(),
            ];
            placed = (
                control,
                owner,
                size,
                onScreen is null && control.Canvas is { InWorld: true, Headroom: > 0 } canvas
                    ? Within(room, new(owner.Center.X - size.X / 2, (canvas.Headroom - size.Y) / 2), size)
                    : Place(owner, size, room, obstacles)
            );
        }
        return (text, placed.Value.Bubble);
    }

    /// <summary>
    /// For a control in the world whose tooltip the screen shows: the screen, where a part of it is seen there, and where
    /// the thing that it belongs to is seen, which the tooltip keeps off as it keeps off other controls.
    /// </summary>
    public sealed record OnScreen(Rect Screen, Func<Rect, Rect> Seen, Rect? Thing = null);

    private static string TextOf(Control control) =>
        control.Tooltip != ""
            ? control.Tooltip
            : control.Tree.OfType<Label>().FirstOrDefault(label => label.IsCut)?.ShownText ?? "";

    /// <summary>What a person may be reading or about to use: every other text, icon, picture and control.</summary>
    private static Rect[] ObstaclesAround(Control control, List<Widget> layers) =>
        [
            .. layers
                .OfType<Canvas>()
                .SelectMany(canvas => canvas.Tree)
                .Where(widget =>
                    widget is Control and not ScrollList || widget.ShownText != "" || widget is Icon or Image
                )
                .Where(widget => !widget.Lineage.Contains(control) && !control.Lineage.Contains(widget))
                .Where(widget => widget.Lineage.All(each => each.Opacity > 0))
                .Select(widget => widget.Area.Intersect(widget.Clip))
                .Where(area => !area.IsEmpty)
                .Select(area => ((Edges)Spacing).Around(area)),
        ];

    /// <summary>
    /// Below, above, to the right or to the left, at the nearest distance at which nothing is hidden; else the place
    /// that hides least. The control itself counts many times over, as it is what the pointer is on.
    /// </summary>
    private static Rect Place(Rect owner, Vector2 size, Rect room, Rect[] obstacles)
    {
        Vector2[] starts =
        [
            new(owner.Center.X - size.X / 2, owner.Bottom + Clearance),
            new(owner.Center.X - size.X / 2, owner.Y - Clearance - size.Y),
            new(owner.Right + Clearance, owner.Center.Y - size.Y / 2),
            new(owner.X - Clearance - size.X, owner.Center.Y - size.Y / 2),
        ];
        Vector2[] away = [Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX];

        var (best, leastHidden) = (default(Rect), float.MaxValue);
        for (var step = 0f; step <= Reach; step += Stride)
        for (var side = 0; side < starts.Length; side++)
        {
            var bubble = Within(room, starts[side] + away[side] * step, size);
            var hidden = 8 * Overlap(bubble, owner) + obstacles.Sum(obstacle => Overlap(bubble, obstacle));
            if (hidden == 0)
                return bubble;
            if (hidden < leastHidden)
                (best, leastHidden) = (bubble, hidden);
        }
        return best;
    }

    private static Rect Within(Rect room, Vector2 corner, Vector2 size)
    {
        corner = Vector2.Round(Vector2.Max(room.Position, Vector2.Min(corner, room.Position + room.Size - size)));
        return new(corner.X, corner.Y, size.X, size.Y);
    }

    private static float Overlap(Rect a, Rect b) =>
        a.Intersect(b) is { IsEmpty: false } both ? both.Width * both.Height : 0;
}
