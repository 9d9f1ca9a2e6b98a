/*
 * Splits a login between plain settings and the app's secret store: Save fills both, Username,
 * IsAutomatic and ReadPassword read them back, and Forget empties them.
 */
namespace Tamlo.Client;

/// <summary>The last login on this device. Its secrets go to the keyring only, or with none, nowhere.</summary>
internal sealed class RememberedLogin(App app)
{
    private SavedSettings Settings => app.Settings;

    public string Username => Settings.GetText("username");
    /// <summary>
    /// The flag alone isn't enough: Save with a null Username and isAutomatic true stores "" and 1,
    /// and this still gives false.
    /// </summary>
    public bool IsAutomatic => Settings.GetInt("autologin") == 1 && Username != "";

    public Task<string?> ReadPassword() => app.Secrets.Read("password");

    public void Save(User user, string password, bool isAutomatic)
    {
        // Without an id, only the name, password and flag are written.
        if (!string.IsNullOrEmpty(user.Id))
        {
            Settings.Set("id", user.Id);
            Settings.Set("image", user.Image ?? "");
            app.Secrets.Write("token", user.token);
        }
        Settings.Set("username", user.Username ?? "");
        app.Secrets.Write("password", password);
        Settings.Set("autologin", isAutomatic ? 1 : 0);
    }

    public void Forget()
    {
        foreach (var key in new[] { "id", "image", "email", "username", "refreshtoken" })
            Settings.Set(key, "");
        Settings.Delete("autologin");
        app.Secrets.Write("password", null);
        app.Secrets.Write("token", null);
    }
}
