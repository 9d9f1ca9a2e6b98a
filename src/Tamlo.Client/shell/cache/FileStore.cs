using System.Security.Cryptography;
using System.Text;

namespace Tamlo.Client;

/// <summary>One line of the cache's index.</summary>
public sealed class ObjectJsonData
{
    public string? link;
    public string? clientName;
}

/// <summary>The folder of downloaded files and its index, which is read once and only ever appended to.</summary>
internal sealed class FileStore
{
    private const long LargestFile = 2L << 30;

    private readonly App app;

    public FileStore(App app)
    {
        this.app = app;
        Folder = Path.GetFullPath(Path.Combine(app.Platform.DataFolder, "objects"));
        // A download that the app died in the middle of may have been a large one.
        app.Log.TryFile(() => SafeFile.RemoveDrafts(Folder));
    }

    private string Folder { get; }
    private string IndexPath => Path.Combine(Folder, "objects.json");
    private Dictionary<string, string> Paths => field ??= ReadIndex();

    /// <summary>The local path of an address, if its file is there.</summary>
    public string? Find(string? link) =>
        link is not null && Paths.TryGetValue(KeyOf(link), out var path) && File.Exists(path) ? path : null;

    /// <summary>As <see cref="Find"/>, but a path to a cached file stands for itself. No other local file is ever named.</summary>
    public string? Resolve(string? linkOrPath)
    {
        var path = linkOrPath?.Replace("file://", "");
        return Find(linkOrPath) ?? (path is not null && Paths.ContainsValue(path) ? path : null);
    }

    /// <summary>Starts to fetch an address into the folder.</summary>
    /// <returns>The transfer, and a task that yields what went wrong, or null once the file can be found.</returns>
    public (Transfer Transfer, Task<string?> Error) Fetch(string link)
    {
        var name = NameFor(link);
        var transfer = app.Http.Send(
            WebCall.Get(link) with
            {
                SaveTo = Path.Combine(Folder, name),
                MaxBytes = LargestFile,
            }
        );
        return (transfer, Finish());

        async Task<string?> Finish()
        {
            var reply = await transfer.Reply;
            if (reply.IsSuccess)
                SaveIntoJson(link, name);
            return reply.Error;
        }
    }

    /// <summary>
    /// A service on this machine may get another port at each start. Its files have random names, so they are the same
    /// files whatever the port.
    /// </summary>
    private static string KeyOf(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address)
        && address is { IsLoopback: true, IsFile: false, Segments: ["/", "files/", _] }
            ? $"loopback:{address.PathAndQuery}"
            : link;

    private static string NameFor(string link)
    {
        var name = Http.IsAddress(link) ? Uri.UnescapeDataString(new Uri(link).Segments[^1]) : "";
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(KeyOf(link))), 0, 16);
        var stem = SafeFile.Name(Path.GetFileNameWithoutExtension(name), longest: 40);
        return Path.GetExtension(name) is ['.', .. var extension]
            ? $"{stem}-{hash}.{SafeFile.Name(extension, longest: 10)}"
            : $"{stem}-{hash}";
    }

    private Dictionary<string, string> ReadIndex()
    {
        Dictionary<string, string> paths = [];
        try
        {
            foreach (var line in File.ReadLines(IndexPath))
                if (
                    WebJson.Read<ObjectJsonData>(line).Record is { link: { } link, clientName: { } name }
                    && name == Path.GetFileName(name)
                    && File.Exists(Path.Combine(Folder, name))
                )
                    paths.TryAdd(KeyOf(link), Path.Combine(Folder, name));
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            app.Log.Error(File.Exists(IndexPath) ? exception.Message : "Json file not found!!");
        }
        return paths;
    }

    private void SaveIntoJson(string link, string name)
    {
        Paths[KeyOf(link)] = Path.Combine(Folder, name);
        try
        {
            using var index = File.Open(IndexPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
            index.Position = Math.Max(0, index.Length - 1);
            // A line that a crash cut short must not take the next one with it.
            var start = index.ReadByte() is -1 or '\n' ? "" : "\n";
            index.Write(
                Encoding.UTF8.GetBytes(
                    $"{start}{WebJson.Write(new ObjectJsonData { link = link, clientName = name })}\n"
                )
            );
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            app.Log.Error($"The cache's index could not be written: {exception.Message}");
        }
    }
}
