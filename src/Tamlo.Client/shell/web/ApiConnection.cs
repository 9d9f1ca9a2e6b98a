using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Tamlo.Client;

/// <summary>
/// The one client of the web service. A request is a routine for the caller to run: it ends with its caller, and
/// otherwise calls exactly one of its callbacks. Nothing is repeated here; see <see cref="Retry"/>.
/// </summary>
public sealed partial class ApiConnection : Component
{
    /// <summary>Shown for a picture whose link is empty or fails.</summary>
    public Texture? defaultImage;

    /// <summary>Logs requests and replies, except those that hold a secret.</summary>
    public bool debugMode;

    public static ApiConnection Instance => Slot.Require<ApiConnection>();

    /// <summary>The launcher's, and no setting: downloaded content must not be able to send the user's token elsewhere.</summary>
    public string Domain => App.Platform.ServiceAddress;

    public string api => "/API/v1";

    /// <summary>The root of the file host.</summary>
    public string ObjectsDomain => $"{Domain}/";

    /// <summary>False for what records hold in place of a file: nothing, or the bare root of the file host.</summary>
    public bool NamesFile([NotNullWhen(true)] string? address) =>
        !string.IsNullOrEmpty(address) && address.TrimEnd('/') != Domain;

    /// <summary>An address as it is, or a path on the file host made whole.</summary>
    public string WholeAddress(string addressOrPath) =>
        Http.IsAddress(addressOrPath) ? addressOrPath : ObjectsDomain + addressOrPath.TrimStart('/');

    public void DebugMessage(string text)
    {
        if (debugMode)
            Log.Info($"[API_CONNECTION] : {text}");
    }

    protected override void OnCreate()
    {
        Slot.Take(this)?.Object.Destroy();
        Object.KeepAcrossScenes();
    }

    private string AddressOf(string path) => Domain + api + path;

    private void DebugBody(string body)
    {
        if (debugMode && !Secret().IsMatch(body))
            DebugMessage(body);
    }

    [GeneratedRegex("password|token|ticket", RegexOptions.IgnoreCase)]
    private static partial Regex Secret();
}
