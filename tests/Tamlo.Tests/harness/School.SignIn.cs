using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class School
{
    /// <summary>A real client at its start scene, on a new machine: it has accepted nothing and downloaded nothing.</summary>
    public Attendee Start(device kind, Func<Platform, Platform>? adjust = null)
    {
        var attendee = StartEmpty(platform =>
        {
            platform = platform with
            {
                Device = kind,
                Keyring = new StandInKeyring(),
                ShippedContent = Path.Combine(AppContext.BaseDirectory, "start"),
            };
            return adjust?.Invoke(platform) ?? platform;
        });
        attendee.Await(() => attendee.App.Bundles.LoadScene("StartScene"));
        return attendee;
    }

    /// <summary>A real client at the login form, on a machine whose user accepted the terms earlier.</summary>
    public Attendee StartAtLogin(device kind = device.PC, Func<Platform, Platform>? adjust = null)
    {
        var attendee = Start(kind, adjust);
        attendee.App.Settings.Set(UpdatesManager.TermsSetting, 1);
        attendee.App.Settings.Set(UpdatesManager.DownloadSetting, 1);
        return attendee.WaitForScene("LoginScene");
    }

    /// <summary>A real client that has come through the real screens to the home scene. Accounts are made as needed.</summary>
    public Attendee SignIn(string user, device kind = device.PC, Func<Platform, Platform>? adjust = null)
    {
        Account(user);
        return StartAtLogin(kind, adjust).LogIn(user).WaitForScene("HomeScene");
    }

    /// <summary>Ends a client, and starts it again on the same machine.</summary>
    public Attendee Restart(Attendee attendee)
    {
        attendee.Kill();
        var old = attendee.App.Platform;
        return Start(
            old.Device!.Value,
            platform => platform with { DataFolder = old.DataFolder, Keyring = old.Keyring }
        );
    }
}
