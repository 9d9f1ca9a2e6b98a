namespace Tamlo.Client;

/// <summary>Opens a dialog, once, when the web service does not take the user's login.</summary>
public sealed class ExpiredLoginNotice : Component
{
    public Dialog dialog = null!;

    protected override void OnCreate() => ApiConnection.Instance.LoginRefused.Add(Show);

    private void Show()
    {
        ApiConnection.Instance.LoginRefused.Remove(Show);
        dialog.Show();
    }
}
