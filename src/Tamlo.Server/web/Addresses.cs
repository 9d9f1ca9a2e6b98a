using System.Collections.Immutable;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tamlo.Server;

/// <summary>
/// Turns the service's own addresses between the whole form that clients use and the stored form, "tamlo:/files/…",
/// which survives a change of host or port. Addresses elsewhere are left as they are.
/// </summary>
internal sealed partial class Addresses(string requestOrigin, string sharedOrigin)
{
    private const string Scheme = "tamlo:";

    /// <summary>The members of a record that hold an address.</summary>
    public static readonly ImmutableArray<string> Members = ["Fichier", "Image", "File", "OBJFile", "MTLFile"];

    /// <summary>The stored form of a path on this service.</summary>
    public static string Own(string path) => Scheme + path;

    public string Whole(string stored) =>
        stored.StartsWith(Scheme + "/") ? sharedOrigin + stored[Scheme.Length..] : stored;

    public string Stored(string whole)
    {
        foreach (var origin in (ReadOnlySpan<string>)[sharedOrigin, requestOrigin])
        {
            if (whole.StartsWith(origin + "/", StringComparison.OrdinalIgnoreCase))
                return Own(whole[origin.Length..]);
        }
        // A peer may know the service by yet another name.
        return HostedFile().Match(whole) is { Success: true } file ? Own(file.Groups[1].Value) : whole;
    }

    public JsonObject Whole(JsonObject record) => Rewrite(record, Whole);

    public JsonObject Stored(JsonObject record) => Rewrite(record, Stored);

    public static JsonObject Rewrite(JsonObject record, Func<string, string> change)
    {
        foreach (var member in Members)
        {
            if (record[member] is JsonValue value && value.TryGetValue(out string? address) && address != "")
                record[member] = change(address);
        }
        return record;
    }

    [GeneratedRegex(@"^https?://[^/]+(/files/tamlo-[0-9a-f]{32}\.\w+)$")]
    private static partial Regex HostedFile();
}
