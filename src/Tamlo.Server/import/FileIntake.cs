using System.Security.Cryptography;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>
/// Copies files to the file host. Clients cache a file for ever under the last part of its address, so each version
/// of each file gets a random name of its own.
/// </summary>
internal sealed class FileIntake(SqliteConnection db, string dataFolder, Account owner)
{
    private readonly string folder = Directory.CreateDirectory(FileHost.FolderIn(dataFolder)).FullName;
    private readonly Dictionary<string, string> addresses = [];
    private readonly List<string> copies = [];
    private readonly List<BrokenFile> broken = [];

    /// <summary>The files taken so far, by their paths in the imported tree, with their stored addresses.</summary>
    public IReadOnlyDictionary<string, string> Taken => addresses;

    /// <summary>The files taken that cannot be opened. They are taken all the same, so that what places them names them.</summary>
    public IReadOnlyList<BrokenFile> Broken => broken;

    /// <summary>Gives the file's stored address.</summary>
    public string Take(SourceFolder from, string file)
    {
        var path = from.PathOf(file);
        if (!addresses.TryGetValue(path, out var address))
            addresses[path] = address = Addresses.Own($"/files/{Host(from, file)}");
        return address;
    }

    /// <summary>The picture with that name and any extension, if the folder has one.</summary>
    public string? TakePicture(SourceFolder from, string name) =>
        from.Files.FirstOrDefault(file => IsPicture(file) && Path.GetFileNameWithoutExtension(file) == name)
            is { } found
            ? Take(from, found)
            : null;

    /// <summary>Takes a file to be listed, with the picture to list it by.</summary>
    public (string File, string Image) TakeWithThumbnail(SourceFolder from, string file)
    {
        var address = Take(from, file);
        var thumbnail = TakePicture(from, Path.GetFileNameWithoutExtension(file) + ".thumb");
        return (address, thumbnail ?? (IsPicture(file) ? address : FileHost.StockPicture(Resource.TypeOf(file)!)));
    }

    /// <summary>Whether a file is something to offer, rather than the picture of something else.</summary>
    public static bool IsOffered(string file) =>
        Resource.TypeOf(file) is not null
        && !(
            IsPicture(file)
            && Path.GetFileNameWithoutExtension(file) is var name
            && (name == "cover" || name.EndsWith(".thumb"))
        );

    public void Undo() => copies.ForEach(File.Delete);

    private static bool IsPicture(string file) => Resource.TypeOf(file) == "IMG";

    private string Host(SourceFolder from, string file)
    {
        // Two owners may each have a work of one title, but there is only one library.
        var path = from.PathOf(file);
        var source = path.StartsWith(Importer.LibraryFolder + "/") ? path : $"{owner.Id}/{path}";

        using var content = from.Open(file);
        if (FileCheck.Problem(file, content) is { } problem)
            broken.Add(new(path, problem));
        content.Position = 0;
        var hash = Convert.ToHexStringLower(SHA256.HashData(content));
        var (oldHash, oldName) = db.QuerySingleOrDefault<(string?, string?)>(
            "SELECT Hash, Name FROM Files WHERE Source = @source",
            new { source }
        );
        if (hash == oldHash && File.Exists(Path.Combine(folder, oldName!)))
            return oldName!;

        var name = $"tamlo-{Secret.New()}{Path.GetExtension(file).ToLowerInvariant()}";
        Copy(content, Path.Combine(folder, name));
        db.Execute(
            "INSERT OR REPLACE INTO Files (Source, Hash, Name) VALUES (@source, @hash, @name)",
            new
            {
                source,
                hash,
                name,
            }
        );
        // What is placed follows. The old version stays, for the rooms that are open and the saves on devices.
        if (oldName is not null)
            db.Execute(
                "UPDATE Elements SET Json = replace(Json, @oldName, @name) WHERE instr(Json, @oldName)",
                new { oldName, name }
            );
        return name;
    }

    private void Copy(Stream content, string to)
    {
        copies.Add(to);
        using var copy = File.Create(to);
        content.Position = 0;
        content.CopyTo(copy);
    }
}
