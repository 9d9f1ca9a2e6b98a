namespace Tamlo.Engine;

/// <summary>A question with two answers. It hides itself before it tells which was given.</summary>
public sealed class ConfirmDialog : Dialog
{
    private Action? onConfirmed;

    public Label Message { get; set; } = null!;

    public Signal Confirmed { get; } = new();

    internal override bool CanCancel => true;

    /// <summary>Asks about one particular thing.</summary>
    public void Ask(string message, Action confirmed)
    {
        Message.Text = message;
        Show();
        onConfirmed = confirmed;
    }

    public void Confirm()
    {
        var action = onConfirmed;
        Hide();
        Confirmed.Raise();
        action?.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        onConfirmed = null;
    }
}
