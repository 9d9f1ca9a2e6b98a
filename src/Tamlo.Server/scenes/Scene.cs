using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

internal sealed class Scene
{
    /// <summary>What a client in a space gives as its scene. It reads as an empty one, and can't be saved.</summary>
    public const long SpaceId = -55;

    private const string Select = "SELECT Id, WorkId, Title, Description, Image, Environment FROM Scenes";

    public long Id { get; init; }
    public long WorkId { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string Image { get; init; } = "";

    /// <summary>The record of its environment object, as JSON.</summary>
    public string? Environment { get; init; }

    public static Scene? Find(SqliteConnection db, long id) =>
        db.QuerySingleOrDefault<Scene>($"{Select} WHERE Id = @id", new { id });

    public static IEnumerable<Scene> Of(SqliteConnection db, Work work) =>
        db.Query<Scene>($"{Select} WHERE WorkId = @Id ORDER BY Title COLLATE NOCASE", new { work.Id });

    /// <summary>The scene that a request names, if its sender may look at it.</summary>
    public static Scene ToRead(ApiCall call, SqliteConnection db, long id, string? workId = null) =>
        id == SpaceId ? new Scene { Id = id, WorkId = id } : Open(call, db, id, workId, SceneAccess.Visitor);

    public static Scene ToChange(ApiCall call, SqliteConnection db, long id, string? workId = null) =>
        Open(call, db, id, workId, SceneAccess.Owner);

    private static Scene Open(ApiCall call, SqliteConnection db, long id, string? workId, SceneAccess needed)
    {
        // Before the scene is looked up, so that a guest learns nothing of which scenes there are.
        var account = call.Account;
        // Rights follow the work that holds the scene, whichever the request claims.
        var scene = Find(db, id) ?? throw Refusal.Unknown("scene");
        Work.Get(db, scene.WorkId).Demand(db, account, needed);
        return string.IsNullOrEmpty(workId) || Json.ToId(workId) == scene.WorkId
            ? scene
            : throw Refusal.Unknown("scene in that practical work");
    }
}
