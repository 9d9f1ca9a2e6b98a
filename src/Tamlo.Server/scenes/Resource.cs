/*
 * Reads a scene's files from the Resources table and presents each as a document record. Of loads
 * the rows, and AsDocument turns one into the JSON that SceneRoutes puts in its Documents list,
 * with the kind of file taken from the extension by TypeOf.
 */
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>A file that a scene's toolbox offers. Placing it makes an element and leaves the resource as it is.</summary>
internal sealed class Resource
{
    /// <summary>
    /// Dapper fills these properties by column name from SELECT *, so renaming one without its
    /// column leaves it at its default.
    /// </summary>
    public long Id { get; init; }
    public long SceneId { get; init; }
    public string FileName { get; init; } = "";
    public string File { get; init; } = "";
    public string Image { get; init; } = "";

    public static IEnumerable<Resource> Of(SqliteConnection db, Scene scene) =>
        db.Query<Resource>(
            "SELECT * FROM Resources WHERE SceneId = @Id ORDER BY FileName COLLATE NOCASE",
            new { scene.Id }
        );

    /// <summary>A document's <c>Type</c>, or null for a file that no client can show.</summary>
    public static string? TypeOf(string fileName) =>
        Path.GetExtension(fileName).ToLowerInvariant() switch
        {
            ".glb" => "3D",
            ".png" or ".jpg" or ".jpeg" or ".webp" => "IMG",
            ".mp4" or ".webm" or ".mov" => "VID",
            ".mp3" or ".ogg" or ".wav" => "AUDIO",
            ".pdf" => "PDF",
            _ => null,
        };

    /// <summary>
    /// Builds the record afresh and saves nothing. The number is derived from the text "resource
    /// {Id}", so a resource keeps the same randomNumber on each read. No placement is given here,
    /// so Fill puts it at 0.000 with a scale of 1.000.
    /// </summary>
    public JsonObject AsDocument() =>
        Forms.Document.Complete(
            Placement.Fill(
                new()
                {
                    ["Id"] = $"{Id}",
                    ["idScene"] = $"{SceneId}",
                    ["Titre"] = Path.GetFileNameWithoutExtension(FileName),
                    ["Description"] = "",
                    ["Categorie"] = "0",
                    ["Fichier"] = File,
                    ["Type"] = TypeOf(FileName),
                    ["Image"] = Image,
                    ["Added"] = "0",
                    ["randomNumber"] = SceneElements.NumberFor($"resource {Id}"),
                    ["isRessource"] = 1,
                }
            )
        );
}
