namespace Tamlo.Engine;

/// <summary>A control's tooltip, or without one the whole of a caption that was cut short.</summary>
internal sealed class TooltipBubble
{
    private const float Delay = 0.5f;
    private const float Clearance = 6;
    private static readonly Edges Padding = new(10, 6);

    private readonly Typesetter typesetter = new();

    public static bool IsDue(Pointer pointer, double now) =>
        pointer is { Hovered: { IsRunning: true, IsFocusable: true } control, Pressed: null }
        && now - pointer.HoveredSince >= Delay
        && control is not Dropdown { IsOpen: true }
        && TextOf(control) != "";

    public void Describe(Control control, Painter painter)
    {
        var (canvas, colors) = (control.Canvas!.Bounds, control.Canvas.Scheme);
        var room = ((Edges)Clearance).Inside(canvas);
        var text = typesetter.Set(TextOf(control), new(13), Math.Min(280, room.Width - Padding.Width), maxLines: 6);
        var size = new Vector2(text.Lines.Max(line => line.Width) + Padding.Width, text.Height + Padding.Height);
        var corner = new Vector2(control.Area.Center.X - size.X / 2, control.Area.Bottom + Clearance);
        if (corner.Y + size.Y > room.Bottom)
            corner.Y = control.Area.Y - Clearance - size.Y;
        corner = Vector2.Max(room.Position, Vector2.Min(corner, room.Position + room.Size - size));

        var bubble = new Rect(corner.X, corner.Y, size.X, size.Y);
        painter.State = new(canvas, colors.Text);
        painter.Box(bubble, 8, colors.Ground);
        painter.Outline(bubble, 8, colors.Line);
        painter.Text(text, Padding.Inside(bubble), Align.Start, Align.Start);
    }

    private static string TextOf(Control control) =>
        control.Tooltip != ""
            ? control.Tooltip
            : control.Tree.OfType<Label>().FirstOrDefault(label => label.IsCut)?.ShownText ?? "";
}
