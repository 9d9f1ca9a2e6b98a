namespace Tamlo.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old content or the new, never a part.</summary>
public static class SafeFile
{
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        using var draft = new Draft(path);
        draft.Stream.Write(content);
        draft.Commit();
    }

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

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
                $"{path}.{Guid.NewGuid():N}.part",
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
