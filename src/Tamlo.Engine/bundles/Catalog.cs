using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamlo.Engine;

[JsonConverter(typeof(JsonStringEnumConverter))]
public enum ContentKind
{
    Scene,
    Template,
}

/// <summary>A bundle is named by the hash of its bytes, so a changed one is another file and none is ever out of date.</summary>
internal sealed record BundleFile(string Hash, long Size)
{
    public const int MaxSize = 256 << 20;

    [JsonIgnore]
    public string Name => $"{Hash}.bundle";

    [JsonIgnore]
    public bool IsValid => Hash.Length == 64 && Hash.All(char.IsAsciiHexDigitLower) && Size is > 0 and <= MaxSize;

    public static BundleFile Of(byte[] bytes) => new(Convert.ToHexStringLower(SHA256.HashData(bytes)), bytes.Length);
}

/// <param name="Bundles">Each comes after those it needs. The last is the key's own.</param>
internal sealed record CatalogEntry(ContentKind Kind, BundleFile[] Bundles);

/// <summary>The keys that a folder of bundles offers.</summary>
public sealed class Catalog
{
    public const string FileName = "catalog_0.1.0.json";
    internal const int MaxSize = 8 << 20;

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        WriteIndented = true,
    };

    internal Catalog(string address, Dictionary<string, CatalogEntry> entries) =>
        (Address, Entries) = (address, entries);

    /// <summary>Where it was read from. Its bundles lie beside it.</summary>
    public string Address { get; }

    internal Dictionary<string, CatalogEntry> Entries { get; }
    internal IEnumerable<BundleFile> Bundles => Entries.Values.SelectMany(entry => entry.Bundles).Distinct();

    /// <summary>Whether it lies on this device, so that nothing of it needs downloading.</summary>
    internal bool IsLocal => !Http.IsAddress(Address);

    public IEnumerable<string> KeysOf(ContentKind kind) => Entries.Keys.Where(key => Entries[key].Kind == kind);

    internal static Catalog Parse(string address, byte[] json)
    {
        try
        {
            var entries = JsonSerializer.Deserialize<Dictionary<string, CatalogEntry>>(json, Json);
            if (entries is null || !entries.Values.All(IsValid))
                throw new JsonException("It lists a bundle without a proper hash or size.");
            return new(address, entries);
        }
        catch (JsonException exception)
        {
            throw new ContentException($"The catalog is damaged: {exception.Message}", exception);
        }
    }

    internal byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(Entries, Json);

    internal string AddressOf(BundleFile bundle) =>
        IsLocal
            ? Path.Combine(Path.GetDirectoryName(Address)!, bundle.Name)
            : new Uri(new Uri(Address), bundle.Name).AbsoluteUri;

    private static bool IsValid(CatalogEntry? entry) =>
        entry is { Bundles.Length: > 0 } && entry.Bundles.All(bundle => bundle is { IsValid: true });
}
