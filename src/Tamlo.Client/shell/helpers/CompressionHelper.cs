/*
 * Packs a text into a Base64 string and back, with UTF-8 bytes and a gzip stream between the two.
 * Null and empty texts give an empty string both ways, and neither direction throws for text that
 * is merely not packed.
 */
using System.IO.Compression;
using System.Text;

namespace Tamlo.Client;

/// <summary>Texts as Base64 of their gzip.</summary>
public static class CompressionHelper
{
    public static string CompressJson(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var plain = Encoding.UTF8.GetBytes(text);
        using var packed = new MemoryStream();
        // The inner block closes the gzip stream before packed is measured or copied, because the
        // last compressed bytes are written only on closing. leaveOpen keeps packed usable after
        // that.
        using (var gzip = new GZipStream(packed, CompressionMode.Compress, leaveOpen: true))
            gzip.Write(plain);
        // The early return keeps plain.Length above zero here. 1000 bytes packed into 250 log as
        // 25.0%.
        var percent = 100.0 * packed.Length / plain.Length;
        App.Current.Log.Info(
            $"[Compression] Original: {plain.Length}B → Compressed: {packed.Length}B ({percent:F1}% of original)"
        );
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>A text that cannot be unpacked is given back as it is.</summary>
    public static string DecompressJson(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        try
        {
            using var gzip = new GZipStream(
                new MemoryStream(Convert.FromBase64String(text)),
                CompressionMode.Decompress
            );
            using var plain = new MemoryStream();
            gzip.CopyTo(plain);
            return Encoding.UTF8.GetString(plain.ToArray());
        }
        catch (Exception exception) when (exception is FormatException or InvalidDataException or IOException)
        {
            // Plain JSON ends up here, since its braces and quotes are not Base64.
            App.Current.Log.Error($"[Compression] Failed to decompress: {exception.Message}");
            return text;
        }
    }

    /// <summary>Whether it begins with gzip's signature.</summary>
    public static bool IsCompressed(string? text) => text?.StartsWith("H4sI", StringComparison.Ordinal) == true;
}
