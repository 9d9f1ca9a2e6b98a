using System.Security.Cryptography;
using System.Text;
using Microsoft.Identity.Client.Extensions.Msal;

namespace Tamlo.Desktop;

/// <summary>The Secret Service on Linux, the keychain on macOS, and files that only this user can decrypt on Windows.</summary>
/// <param name="dataFolder">Each data folder has entries of its own.</param>
public sealed class SystemKeyring(string dataFolder) : IKeyring
{
    private bool? isAvailable;

    public bool IsAvailable => isAvailable ??= Try("probe", entry => entry.VerifyPersistence());

    public string? Read(string name)
    {
        byte[] secret = [];
        return IsAvailable && Try(name, entry => secret = entry.ReadData()) && secret is [_, ..]
            ? Encoding.UTF8.GetString(secret)
            : null;
    }

    public void Write(string name, string? secret)
    {
        if (IsAvailable)
            Try(
                name,
                secret is null ? entry => entry.Clear() : entry => entry.WriteData(Encoding.UTF8.GetBytes(secret))
            );
    }

    /// <summary>Each system fails in its own way when its keyring is missing, locked or gone.</summary>
    private bool Try(string name, Action<Storage> use)
    {
        try
        {
            use(Storage.Create(PlaceOf(name)));
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private StorageCreationProperties PlaceOf(string name)
    {
        var folder = Path.GetFullPath(Path.Combine(dataFolder, "keyring"));
        var file = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..32];
        return new StorageCreationPropertiesBuilder(file, folder)
            .WithLinuxKeyring("tamlo.login", "default", $"Tamlo: {name}", new("entry", name), new("folder", folder))
            .WithMacKeyChain($"Tamlo: {name}", folder)
            .Build();
    }
}
