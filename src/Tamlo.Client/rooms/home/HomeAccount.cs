namespace Tamlo.Client;

/// <summary>Shows who is logged in, and says so when the web service no longer takes their login.</summary>
public sealed class HomeAccount : Component
{
    public Label userName = null!;
    public Dialog expired = null!;

    protected override void OnCreate()
    {
        userName.Text = UserData.Instance.username;
        ApiConnection.Instance.LoginRefused.Add(expired.Show);
    }
}
