namespace Tamlo.Engine;

/// <summary>A line for what has just happened. A message given a time clears itself, unless another has replaced it.</summary>
public sealed class StatusLine : Label
{
    /// <summary>A wait shorter than this needs no count of its seconds.</summary>
    private const float QuietSeconds = 2;

    private (string Text, double Until)? timed;
    private (string Text, double Since, string Shown)? waiting;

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

    /// <summary>Says what is being waited for, and then counts its seconds, until another message replaces it.</summary>
    public void ShowWaiting(string text, Color? ink = null)
    {
        Show(text, ink);
        waiting = (text, Clock.Time, text);
    }

    public void ShowSuccess(string? text, float seconds = 0) => Show(text, SuccessInk, seconds);

    public void ShowError(string? text, float seconds = 0) => Show(text, ErrorInk, seconds);

    public void Clear() => Show("", Ink);

    protected internal override void OnFrame()
    {
        CountWait();
        if (timed is not { } message || !Clock.HasReached(message.Until))
            return;
        timed = null;
        if (Text == message.Text)
            Clear();
        Expired.Raise();
    }

    private void CountWait()
    {
        if (waiting is not { } wait || Text != wait.Shown)
        {
            waiting = null;
            return;
        }
        var seconds = (int)(Clock.Time - wait.Since);
        if (seconds >= QuietSeconds)
            waiting = wait with { Shown = Text = $"{wait.Text} {seconds} s" };
    }
}
