namespace Tamlo.Server;

/// <summary>The files built into this assembly, by their paths in the project.</summary>
internal static class Embedded
{
    public static IEnumerable<string> Under(string folder) =>
        typeof(Embedded).Assembly.GetManifestResourceNames().Where(path => path.StartsWith(folder + "/"));

    public static Stream? Open(string path) => typeof(Embedded).Assembly.GetManifestResourceStream(path);

    public static string Text(string path)
    {
        using var reader = new StreamReader(Open(path)!);
        return reader.ReadToEnd();
    }
}
