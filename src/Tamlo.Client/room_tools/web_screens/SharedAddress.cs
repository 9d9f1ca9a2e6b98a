using System.Text.RegularExpressions;

namespace Tamlo.Client;

/// <summary>What may pass between players as the address of a page.</summary>
public static partial class SharedAddress
{
    private static string Domain => ApiConnection.Instance.Domain;

    /// <summary>A page of our own service goes as its path, since each player may know the service by another name.</summary>
    /// <returns>Null if the address would give away the user's token.</returns>
    public static string? ToSend(string address)
    {
        if (UserData.Instance.token is { Length: > 0 } token && Uri.UnescapeDataString(address).Contains(token))
            return null;
        return address.StartsWith($"{Domain}/") ? address[Domain.Length..] : address;
    }

    /// <summary>The http or https address that a text stands for, if any. Without a scheme it is https.</summary>
    public static string? ToLoad(string? text)
    {
        text = text?.Trim() ?? "";
        var whole =
            text.StartsWith('/') ? Domain + text
            : Scheme().IsMatch(text) ? text
            : $"https://{text}";
        return Http.IsAddress(whole) ? new Uri(whole).AbsoluteUri : null;
    }

    // Digits after the colon are a port.
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9+.-]*:(?!\d)")]
    private static partial Regex Scheme();
}
