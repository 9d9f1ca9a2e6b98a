/*
 * Loads scenes from the database, one by its id or a work's whole list in title order.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

internal sealed class Scene
{
    /// <summary>
    /// Dapper fills the properties by column name, so a column and its property must be named
    /// alike.
    /// </summary>
    private const string Select = "SELECT Id, WorkId, Title, Description, Image, Environment FROM Scenes";

    public long Id { get; init; }
    public long WorkId { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string Image { get; init; } = "";

    /// <summary>The record of its environment object, as JSON.</summary>
    public string? Environment { get; init; }

    /// <summary>
    /// Null when no scene has this id, which leaves the answer to the caller.
    /// </summary>
    public static Scene? Find(SqliteConnection db, long id) =>
        db.QuerySingleOrDefault<Scene>($"{Select} WHERE Id = @id", new { id });

    public static IEnumerable<Scene> Of(SqliteConnection db, Work work) =>
        db.Query<Scene>($"{Select} WHERE WorkId = @Id ORDER BY Title COLLATE NOCASE", new { work.Id });
}
