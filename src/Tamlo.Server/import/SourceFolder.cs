namespace Tamlo.Server;

/// <summary>A tree of files to import: the operator's folder, or the demo's, which is partly made in code.</summary>
/// <param name="all">How to open each file of the whole tree, by its path with forward slashes.</param>
/// <param name="path">Where this folder is in the tree: empty, or ending in a slash.</param>
internal sealed class SourceFolder(IReadOnlyDictionary<string, Func<Stream>> all, string path = "")
{
    public string Name => Path.GetFileName(path.TrimEnd('/'));

    public IEnumerable<SourceFolder> Folders =>
        Below
            .Where(inner => inner.Contains('/'))
            .Select(inner => inner.Split('/')[0])
            .Distinct()
            .Select(name => new SourceFolder(all, $"{path}{name}/"));

    /// <summary>The names of the files directly in it.</summary>
    public IEnumerable<string> Files => Below.Where(inner => inner != "" && !inner.Contains('/'));

    private IEnumerable<string> Below =>
        all.Keys.Where(key => key.StartsWith(path)).Select(key => key[path.Length..]).Order(StringComparer.Ordinal);

    public static SourceFolder OnDisk(string folder)
    {
        if (!Directory.Exists(folder))
            throw new Refusal($"There is no folder {folder}.");

        // Links are passed over, so that a folder from somebody else can't publish this machine's files.
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            IgnoreInaccessible = false,
            AttributesToSkip = FileAttributes.Hidden | FileAttributes.System | FileAttributes.ReparsePoint,
        };
        string Key(string entry) => Path.GetRelativePath(folder, entry).Replace(Path.DirectorySeparatorChar, '/');
        var all = Directory
            .EnumerateFiles(folder, "*", options)
            .ToDictionary<string, string, Func<Stream>>(Key, file => () => File.OpenRead(file));
        // An empty folder is an empty scene.
        foreach (var inner in Directory.EnumerateDirectories(folder, "*", options))
            all[Key(inner) + "/"] = () => Stream.Null;
        return new(all);
    }

    public string PathOf(string file) => path + file;

    public bool Has(string file) => all.ContainsKey(PathOf(file));

    public Stream Open(string file) => all[PathOf(file)]();

    /// <summary>Null when there is no such file.</summary>
    public string? Text(string file)
    {
        if (!Has(file))
            return null;
        using var reader = new StreamReader(Open(file));
        return reader.ReadToEnd();
    }
}
