namespace Tamlo.Client;

/// <summary>Shows the waiting message, once, when the main menu starts.</summary>
public sealed class AlertManager : Component
{
    protected override void OnStart()
    {
        Log.Info("Started");
        if (AlertSaver.Instance is not { showAlert: true } saver || AlertWindow.Instance is not { } window)
            return;
        Log.Info("window found");
        window.showAlert(saver.alertMessage);
        saver.setAlertForMainMenu(false, "");
    }
}
