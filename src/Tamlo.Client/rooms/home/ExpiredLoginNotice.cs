namespace Tamlo.Client;

/// <summary>Opens a dialog when the web service does not take the user's login.</summary>
public sealed class ExpiredLoginNotice : Component
{
    public Dialog dialog = null!;

    protected override void OnCreate() => ApiConnection.Instance.LoginRefused.Add(dialog.Show);
}
