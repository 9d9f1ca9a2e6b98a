namespace Tamlo.Engine;

/// <summary>
/// A line that says what is going on now: what is awaited, while it is; why something failed, until the person acts,
/// by pressing a key or a button; or a notice, which clears itself if it is given a time and nothing has replaced it.
/// </summary>
public sealed class StatusLine : Label
{
    /// <summary>The gap between a waiting message and the ring that turns beside it.</summary>
    private const float SignGap = 6;

    private (string Text, double Until)? timed;
    private string? waiting;

    /// <summary>
    /// A reason shown, and how many presses the person had made when it was first drawn: one given to a panel that is
    /// put away waits for the person to open it, and the press that opens it does not count as acting on it.
    /// </summary>
    private (string Text, int? Presses)? reason;

    /// <summary>Whether a ring turns beside the message, which says what is being waited for.</summary>
    public bool IsWaiting => waiting is not null && waiting == Text;

    /// <summary>Whether the line gives the reason for a failure, which stays until the person acts.</summary>
    public bool IsReason => reason is { } shown && shown.Text == Text;

    public Color SuccessInk { get; set; }
    public Color ErrorInk { get; set; }

    /// <summary>A message went by itself: a notice's time ran out, or the person acted after a reason.</summary>
    public Signal Expired { get; } = new();

    /// <param name="seconds">0 leaves it up.</param>
    public void Show(string? text, Color? ink = null, float seconds = 0)
    {
        (Text, Ink) = (text, ink);
        timed = seconds > 0 ? (Text, Clock.Time + seconds) : null;
        (waiting, reason) = (null, null);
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

    /// <summary>
    /// Says in every frame what a wait is waiting for now, as <paramref name="awaited"/> works it out, and ends once
    /// that is null: so the line never tells of a wait that is over.
    /// </summary>
    public Wait Awaiting(Func<string?> awaited) =>
        Wait.Until(() =>
        {
            if (awaited() is not { } now)
                return true;
            if (!IsWaiting || Text != now)
                ShowWaiting(now);
            return false;
        });

    public void ShowSuccess(string? text, float seconds = 0) => Show(text, SuccessInk, seconds);

    /// <summary>Gives the reason for a failure, which stays until the person acts, or another message replaces it.</summary>
    public void ShowError(string? text, Color? ink = null)
    {
        Show(text, ink ?? ErrorInk);
        reason = string.IsNullOrEmpty(text) ? null : (text, null);
    }

    public void Clear() => Show("", Ink);

    protected internal override void OnFrame()
    {
        if (reason is { Presses: null } unseen)
        {
            if (IsSeen)
                reason = unseen with { Presses = App.Input.Presses };
        }
        else if (reason is { } shown && App.Input.Presses != shown.Presses)
            Go(shown.Text);
        else if (timed is { } message && Clock.HasReached(message.Until))
            Go(message.Text);
    }

    /// <summary>Whether it is drawn where the person can read it, and not on a page that is faded out or scrolled away.</summary>
    private bool IsSeen => Lineage.All(each => each.Opacity > 0) && !Area.Intersect(Clip).IsEmpty;

    private void Go(string text)
    {
        (timed, reason) = (null, null);
        if (Text == text)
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
