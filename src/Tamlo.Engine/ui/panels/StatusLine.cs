namespace Tamlo.Engine;

/// <summary>A line for what has just happened. A message given a time clears itself, unless another has replaced it.</summary>
public sealed class StatusLine : Label
{
    /// <summary>The gap between a waiting message and the ring that turns beside it.</summary>
    private const float SignGap = 6;

    private (string Text, double Until)? timed;
    private string? waiting;

    /// <summary>Whether a ring turns beside the message, which says what is being waited for.</summary>
    public bool IsWaiting => waiting is not null && waiting == Text;

    public Color SuccessInk { get; set; }
    public Color ErrorInk { get; set; }

    /// <summary>A message's time ran out.</summary>
    public Signal Expired { get; } = new();

    /// <param name="seconds">0 leaves it up.</param>
    public void Show(string? text, Color? ink = null, float seconds = 0)
    {
        (Text, Ink) = (text, ink);
        timed = seconds > 0 ? (Text, Clock.Time + seconds) : null;
        waiting = null;
    }

    /// <summary>
    /// Says what is being waited for, with a ring that turns beside the words to show that the wait is alive, until
    /// another message replaces it. The words stay as they are given.
    /// </summary>
    public void ShowWaiting(string text, Color? ink = null)
    {
        Show(text, ink);
        waiting = text;
    }

    public void ShowSuccess(string? text, float seconds = 0) => Show(text, SuccessInk, seconds);

    public void ShowError(string? text, float seconds = 0) => Show(text, ErrorInk, seconds);

    public void Clear() => Show("", Ink);

    protected internal override void OnFrame()
    {
        if (timed is not { } message || !Clock.HasReached(message.Until))
            return;
        timed = null;
        if (Text == message.Text)
            Clear();
        Expired.Raise();
    }

    private protected override void DescribeContent(Painter painter)
    {
        base.DescribeContent(painter);
        if (!IsWaiting || Block.Lines is not [.., var last])
            return;
        var size = Math.Min(FontSize, Inner.Height);
        var (height, top) = (
            Block.Style.LineHeight,
            Inner.Y + Along.Or(Align.Center).Lead(Inner.Height - Block.Height)
        );
        var end = Inner.X + TextAlign.Lead(Inner.Width - last.Width) + last.Width;
        var ring = new Rect(end + SignGap, top + (Block.Lines.Count - 1) * height + (height - size) / 2, size, size);
        var thickness = Math.Max(2, MathF.Round(size / 7));
        painter.Outline(ring, size / 2, Colors.Line, thickness);
        painter.Arc(ring, thickness, (float)(Clock.Time % 1 * 360), Ink ?? Colors.Accent);
    }
}
