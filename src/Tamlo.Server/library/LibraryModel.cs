/*
 * Reads 3D models from the Models table, joined to their categories, and turns each into JSON in
 * one of two shapes: a tile for the library list, or a record that can stand as an element of a
 * scene. The public queries differ only in the condition they hand to Where, which holds the one
 * SELECT, and Dapper fills the properties by column name. LibraryRoutes sends the tiles, and
 * SceneFile takes the element records as defaults for what an imported element leaves out.
 */
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>A 3D model that any scene may use.</summary>
internal sealed class LibraryModel
{
    public long Id { get; init; }
    public string Name { get; init; } = "";
    public long CategoryId { get; init; }
    /// <summary>
    /// Filled from the joined Categories.Name, so it is a display name, while CategoryId is the
    /// key.
    /// </summary>
    public string Category { get; init; } = "";
    public string File { get; init; } = "";
    public string Image { get; init; } = "";

    public static IEnumerable<LibraryModel> All(SqliteConnection db) => Where(db, "TRUE", null);

    public static IEnumerable<LibraryModel> In(SqliteConnection db, long categoryId) =>
        Where(db, "CategoryId = @categoryId", new { categoryId });

    /// <summary>
    /// Elements are only looked at in a subquery, so a model placed three times still comes back
    /// once. An element without an OBJFile yields NULL, which matches no model.
    /// </summary>
    public static IEnumerable<LibraryModel> PlacedIn(SqliteConnection db, Scene scene) =>
        Where(db, "File IN (SELECT Json ->> 'OBJFile' FROM Elements WHERE SceneId = @Id)", new { scene.Id });

    public object AsTile(Addresses addresses) =>
        new
        {
            Id = $"{Id}",
            nom = Name,
            Folder = Category,
            MTLFile = "",
            OBJFile = addresses.Whole(File),
            Type = "glb",
            Categorie = $"{CategoryId}",
            NomCategorie = Category,
            is3dModel = "1",
            Image = addresses.Whole(Image),
        };

    /// <summary>Its <c>Id</c> is the library's, which a client copies to <c>idElement</c>.</summary>
    public JsonObject AsElement(Scene scene) =>
        Forms.PlacedModel.Complete(
            Placement.Fill(
                new()
                {
                    ["Id"] = $"{Id}",
                    ["idElement"] = $"{Id}",
                    ["idScene"] = $"{scene.Id}",
                    ["Nom"] = Name,
                    ["Image"] = Image,
                    ["Folder"] = Category,
                    ["MTLFile"] = "",
                    ["OBJFile"] = File,
                    ["Type"] = "glb",
                    ["idCategorie"] = $"{CategoryId}",
                    ["Categorie"] = Category,
                    ["randomNumber"] = SceneElements.NumberFor($"model {Id}"),
                }
            )
        );

    /// <summary>
    /// The condition becomes part of the SQL text itself, so values from a caller must go in as
    /// parameters. The inner join leaves out a model whose category doesn't exist. Sorting by Id
    /// after the name keeps models with equal names in a fixed order.
    /// </summary>
    private static IEnumerable<LibraryModel> Where(SqliteConnection db, string condition, object? values) =>
        db.Query<LibraryModel>(
            $"""
            SELECT Models.*, Categories.Name AS Category FROM Models JOIN Categories ON Categories.Id = CategoryId
            WHERE {condition} ORDER BY Models.Name COLLATE NOCASE, Models.Id
            """,
            values
        );
}
