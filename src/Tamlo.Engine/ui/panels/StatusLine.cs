namespace Tamlo.Engine;

/// <summary>A line for what has just happened. A message given a time clears itself, unless another has replaced it.</summary>
public sealed class StatusLine : Label
{
    private (string Text, double Until)? timed;

    public Color SuccessInk { get; set; }
    public Color ErrorInk { get; set; }

    /// <summary>A message's time ran out.</summary>
    public Signal Expired { get; } = new();

    /// <param name="seconds">0 leaves it up.</param>
    public void Show(string? text, Color? ink = null, float seconds = 0)
    {
        (Text, Ink) = (text, ink);
        timed = seconds > 0 ? (Text, Clock.Time + seconds) : null;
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
}
