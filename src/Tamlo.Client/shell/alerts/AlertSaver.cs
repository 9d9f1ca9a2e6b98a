namespace Tamlo.Client;

/// <summary>Keeps one message from a scene that failed, for the next start of the main menu.</summary>
public sealed class AlertSaver : Component
{
    public static AlertSaver? Instance => Slot.Of<AlertSaver>();

    public bool showAlert { get; private set; }
    public string alertMessage { get; private set; } = "";

    public void setAlertForMainMenu(bool show, string message) => (showAlert, alertMessage) = (show, message);

    protected override void OnCreate() => Slot.Claim(this);
}
