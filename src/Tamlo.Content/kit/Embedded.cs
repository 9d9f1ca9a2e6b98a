namespace Tamlo.Content;

/// <summary>The pictures that tours have taken, which are built into this project.</summary>
internal static class Embedded
{
    /// <summary>Null if there is no such file.</summary>
    public static byte[]? Read(string name)
    {
        using var file = typeof(Embedded).Assembly.GetManifestResourceStream(name);
        return file is null ? null : new BinaryReader(file).ReadBytes((int)file.Length);
    }
}
