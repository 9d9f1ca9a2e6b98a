/*
 * Walks a tree of folders and writes categories, models, works, scenes and resources to the
 * database, while one FileIntake copies the files and remembers which were taken. Import does the
 * library, then each work with its lock and scenes, and lastly lists the files that nobody took.
 * Each parent is inserted or updated first, since its id goes into the rows below it. On failure
 * the copied files are deleted and the exception goes on to the caller, who owns the connection.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>What an import did. <paramref name="PassedOver"/> holds the files that it had no use for.</summary>
/// <param name="Broken">The files that it took but that cannot be opened: it did not do all that it was asked.</param>
public sealed record ImportReport(
    int Works,
    int Scenes,
    int Models,
    IReadOnlyList<string> PassedOver,
    IReadOnlyList<BrokenFile> Broken
);

/// <summary>A file that cannot be opened, by its path in the imported tree, and why.</summary>
public sealed record BrokenFile(string Path, string Why);

/// <summary>
/// Fills the service from a tree of files: a folder for each work, within it a folder for each scene, and
/// models/CATEGORY/*.glb for the library. What is there already, by name, is updated and keeps its id.
/// </summary>
internal sealed class Importer(SqliteConnection db, Passwords passwords, string dataFolder, Account owner)
{
    public const string LibraryFolder = "models";

    /// <summary>
    /// The intake, the list and the counts live as long as the importer, so each import needs a new
    /// one, or its report would add to the last.
    /// </summary>
    private readonly FileIntake files = new(db, dataFolder, owner);
    private readonly List<string> passedOver = [];
    private int works;
    private int scenes;
    private int models;

    public ImportReport Import(SourceFolder root)
    {
        try
        {
            // The library comes first, since scenes may place its models.
            foreach (var library in root.Folders.Where(folder => folder.Name == LibraryFolder))
            {
                foreach (var category in library.Folders)
                    ImportCategory(category);
            }
            foreach (var work in root.Folders.Where(folder => folder.Name != LibraryFolder))
                ImportWork(work);
            // This must follow all the imports, because a file counts as passed over when it isn't
            // among the taken ones.
            NotePassedOver(root);
            return new(works, scenes, models, passedOver, files.Broken);
        }
        catch
        {
            files.Undo();
            throw;
        }
    }

    private void ImportCategory(SourceFolder folder)
    {
        // The conflict updates the row rather than doing nothing, since RETURNING gives an id only
        // for a row that was written.
        var id = db.ExecuteScalar<long>(
            "INSERT INTO Categories (Name, Image) VALUES (@Name, @image) ON CONFLICT DO UPDATE SET Image = @image RETURNING Id",
            new { folder.Name, image = files.TakePicture(folder, "cover") ?? FileHost.StockPicture("3D") }
        );
        foreach (var model in folder.Files.Where(file => Resource.TypeOf(file) == "3D"))
        {
            var (file, image) = files.TakeWithThumbnail(folder, model);
            // Execute returns the number of rows written, so a model that is updated counts like a
            // new one.
            models += db.Execute(
                """
                INSERT INTO Models (CategoryId, Name, File, Image) VALUES (@id, @name, @file, @image)
                ON CONFLICT DO UPDATE SET File = @file, Image = @image
                """,
                new
                {
                    id,
                    name = Path.GetFileNameWithoutExtension(model),
                    file,
                    image,
                }
            );
        }
    }

    private void ImportWork(SourceFolder folder)
    {
        var image = files.TakePicture(folder, "cover") ?? FileHost.StockPicture("cover");
        var id = db.ExecuteScalar<long>(
            """
            INSERT INTO Works (OwnerId, Title, Description, Image) VALUES (@Id, @Name, @description, @image)
            ON CONFLICT DO UPDATE SET Description = @description, Image = @image RETURNING Id
            """,
            new
            {
                owner.Id,
                folder.Name,
                description = DescriptionOf(folder),
                image,
            }
        );
        works++;
        // The work is read back for its stored hash, which the statement above leaves as it was.
        Lock(Work.Get(db, id), folder);
        foreach (var scene in folder.Folders)
            ImportScene(scene, id, image);
    }

    private void Lock(Work work, SourceFolder folder)
    {
        // Nothing is done if there was no password and still is none, or if the file's password
        // matches the stored hash; so importing again with the same password keeps the admissions.
        // A new or changed password is hashed, and a removed password.txt gives a null hash, which
        // unlocks the work.
        var password = folder.Text("password.txt")?.Trim();
        if (
            work.PasswordHash is null
                ? password is null
                : password is not null && passwords.Matches(work.PasswordHash, password)
        )
            return;
        var hash = Refusal.About(
            folder.PathOf("password.txt"),
            () => password is null ? null : passwords.Hash(password)
        );
        // Admissions were given under the old password, so they go with it.
        db.Execute(
            "UPDATE Works SET PasswordHash = @hash WHERE Id = @Id; DELETE FROM Admissions WHERE WorkId = @Id",
            new { work.Id, hash }
        );
    }

    private void ImportScene(SourceFolder folder, long workId, string workImage)
    {
        var id = db.ExecuteScalar<long>(
            """
            INSERT INTO Scenes (WorkId, Title, Description, Image) VALUES (@workId, @Name, @description, @image)
            ON CONFLICT DO UPDATE SET Description = @description, Image = @image RETURNING Id
            """,
            new
            {
                workId,
                folder.Name,
                description = DescriptionOf(folder),
                image = files.TakePicture(folder, "cover") ?? workImage,
            }
        );
        scenes++;

        var offered = folder.Files.Where(FileIntake.IsOffered).ToList();
        // Resources whose files have left the folder go first: if it held a.glb and b.glb and now
        // holds only b.glb, the row of a.glb is deleted. With no files on offer, all of the
        // scene's rows go.
        db.Execute("DELETE FROM Resources WHERE SceneId = @id AND FileName NOT IN @offered", new { id, offered });
        foreach (var name in offered)
        {
            var (file, image) = files.TakeWithThumbnail(folder, name);
            db.Execute(
                """
                INSERT INTO Resources (SceneId, FileName, File, Image) VALUES (@id, @name, @file, @image)
                ON CONFLICT DO UPDATE SET File = @file, Image = @image
                """,
                new
                {
                    id,
                    name,
                    file,
                    image,
                }
            );
        }
        // The scene file is applied last, because it gets the addresses of the files taken so far:
        // the library's and this scene's.
        if (folder.Text(SceneFile.Name) is { } records)
            Refusal.About(
                folder.PathOf(SceneFile.Name),
                () => new SceneFile(db, Scene.Find(db, id)!, folder, files.Taken).Apply(records)
            );
    }

    private static string DescriptionOf(SourceFolder folder) => folder.Text("description.txt")?.Trim() ?? "";

    /// <summary>
    /// Depth 0 is the root, 1 a work and 2 a scene. Text files that the import reads are never
    /// taken by the intake, so IsRead has to name them, and a new one must be added there.
    /// </summary>
    private void NotePassedOver(SourceFolder folder, int depth = 0)
    {
        // A password in the wrong place must not go unnoticed: it locks nothing.
        bool IsRead(string file) =>
            (depth, file) is (1, "password.txt" or "description.txt") or (2, SceneFile.Name or "description.txt");
        passedOver.AddRange(
            folder
                .Files.Where(file => !IsRead(file))
                .Select(folder.PathOf)
                .Where(path => !files.Taken.ContainsKey(path))
        );
        // This goes deeper than the import does, so files in a folder inside a scene are reported
        // too.
        foreach (var inner in folder.Folders)
            NotePassedOver(inner, depth + 1);
    }
}
