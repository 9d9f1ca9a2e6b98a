namespace Tamlo.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old content or the new, never a part.</summary>
public static class SafeFile
{
    private const string DraftEnd = ".part";

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        using var draft = new Draft(path);
        draft.Stream.Write(content);
        draft.Commit();
    }

    /// <summary>A text as one name in a folder on any system: it leads nowhere else, and is never empty or hidden.</summary>
    public static string Name(string text, int longest = 80)
    {
        var name = string.Concat(
                text.Take(longest).Select(c => char.IsLetterOrDigit(c) || " -_.()".Contains(c) ? c : '_')
            )
            .Trim(' ', '.');
        // Windows takes these for devices, whatever follows the dot.
        var isDevice =
            name.Split('.')[0].TrimEnd().ToUpperInvariant()
            is "CON"
                or "PRN"
                or "AUX"
                or "NUL"
                or ['C', 'O', 'M', >= '0' and <= '9']
                or ['L', 'P', 'T', >= '0' and <= '9'];
        return name == "" || isDevice ? $"_{name}" : name;
    }

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Whether a file is a draft that was never committed: its writer is still at it, or died.</summary>
    public static bool IsDraft(string path) => path.EndsWith(DraftEnd, StringComparison.Ordinal);

    /// <summary>Deletes the drafts that writers who died left in a folder, which nobody may be writing to yet.</summary>
    /// <exception cref="IOException">Some could not be deleted.</exception>
    public static void RemoveDrafts(string folder)
    {
        if (Directory.Exists(folder))
            foreach (var draft in Directory.EnumerateFiles(folder, $"*{DraftEnd}"))
                File.Delete(draft);
    }

    /// <summary>A file being written beside its place. It vanishes unless it is committed.</summary>
    public sealed class Draft : IDisposable
    {
        private readonly string path;

        public Draft(string path)
        {
            this.path = path;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Unbuffered, so that disposing never has anything left to write and cannot fail on a full disk.
            Stream = new(
                $"{path}.{Guid.NewGuid():N}{DraftEnd}",
                FileMode.CreateNew,
                FileAccess.ReadWrite,
                FileShare.None,
                0
            );
        }

        public FileStream Stream { get; }

        public void Commit()
        {
            Stream.Flush(flushToDisk: true);
            Stream.Dispose();
            File.Move(Stream.Name, path, overwrite: true);
        }

        public void Dispose()
        {
            Stream.Dispose();
            File.Delete(Stream.Name);
        }
    }
}
