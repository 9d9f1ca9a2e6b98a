/*
 * Reads the resources compiled into the assembly, listing them by name prefix or loading one whole
 * as bytes or UTF-8 text.
 */
using System.Text;

namespace Tamlo.Server;

/// <summary>The files built into this assembly, by their paths in the project.</summary>
internal static class Embedded
{
    public static IEnumerable<string> Under(string folder) =>
        typeof(Embedded).Assembly.GetManifestResourceNames().Where(path => path.StartsWith(folder));

    public static byte[]? Bytes(string path)
    {
        using var stream = typeof(Embedded).Assembly.GetManifestResourceStream(path);
        if (stream is null)
            return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// The path must name an embedded resource: for any other, Bytes gives null and GetString
    /// throws.
    /// </summary>
    public static string Text(string path) => Encoding.UTF8.GetString(Bytes(path)!);
}
