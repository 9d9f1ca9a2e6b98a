namespace Tamlo.Client;

public sealed class AlertWindow : Component
{
    public Label alertMsg = null!;
    public SceneObject alertWindow = null!;

    public static AlertWindow? Instance => Slot.Of<AlertWindow>();

    public void showAlert(string text)
    {
        Log.Info(text);
        alertMsg.Text = text;
        alertWindow.Active = true;
    }

    protected override void OnCreate() => Slot.Claim(this);
}
