using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>What is placed in one scene: records kept as they were sent, each under its <c>randomNumber</c>.</summary>
internal sealed class SceneElements(SqliteConnection db, Scene scene)
{
    /// <summary>An eight-digit <c>randomNumber</c> that is the same for the same text.</summary>
    public static string NumberFor(string text) =>
        $"{10_000_000 + Convert.ToUInt32(Secret.Hash(text)[..8], 16) % 89_999_999}";

    public int Count(string list) =>
        db.ExecuteScalar<int>(
            "SELECT COUNT(*) FROM Elements WHERE SceneId = @Id AND List = @list",
            new { scene.Id, list }
        );

    public IEnumerable<JsonObject> Read(string list, long skip, long take) =>
        db.Query<(long Id, string Json, bool Animated)>(
                """
                SELECT Id, Elements.Json, Animations.Json IS NOT NULL
                FROM Elements LEFT JOIN Animations USING (SceneId, Number)
                WHERE SceneId = @Id AND List = @list ORDER BY Id LIMIT @take OFFSET @skip
                """,
                new
                {
                    scene.Id,
                    list,
                    skip,
                    take,
                }
            )
            .Select(row =>
            {
                var element = Json.Stored(row.Json);
                element["Id"] = $"{row.Id}";
                element["haveAnimation"] = row.Animated;
                return element;
            });

    /// <summary>Inserts or replaces every element of a scene record, and takes its environment if it has one.</summary>
    public void Save(JsonObject batch, Func<JsonObject, JsonObject> prepare)
    {
        foreach (var (list, form) in Forms.ElementLists)
        foreach (var sent in batch.Each(list))
        {
            var element = form.Complete(prepare(sent));
            // A model saved just after it left the library has no number yet. A retry must not place it twice.
            if (form == Forms.PlacedModel && element["randomNumber"] is null && element["OBJFile"] is not null)
                element["randomNumber"] = NumberFor(element.ToJsonString());
            db.Execute(
                """
                INSERT INTO Elements (SceneId, List, Number, Json) VALUES (@Id, @list, @number, @json)
                ON CONFLICT DO UPDATE SET Json = @json
                """,
                new
                {
                    scene.Id,
                    list,
                    number = element.Required("randomNumber"),
                    json = element.ToJsonString(),
                }
            );
        }
        if (batch["environnementUnity"] is JsonObject environment)
            SaveEnvironment(Forms.Environment.Complete(environment));
    }

    /// <summary>What is already gone is no fault, so that a deletion can be sent again.</summary>
    public void Delete(JsonObject stubs)
    {
        if (stubs["environnementUnity"] is JsonObject)
            db.Execute("UPDATE Scenes SET Environment = NULL WHERE Id = @Id", new { scene.Id });
        foreach (var (list, _) in Forms.ElementLists)
        foreach (var stub in stubs.Each(list))
        {
            var element = new
            {
                scene.Id,
                list,
                number = stub.Required("randomNumber"),
            };
            if (
                db.Execute("DELETE FROM Elements WHERE SceneId = @Id AND List = @list AND Number = @number", element)
                == 0
            )
                continue;
            db.Execute(
                """
                DELETE FROM Animations WHERE SceneId = @Id AND Number = @number;
                DELETE FROM Poses WHERE SceneId = @Id AND Number = @number
                """,
                element
            );
        }
    }

    private void SaveEnvironment(JsonObject environment)
    {
        // The editor sends where the environment stands, but not which one it is.
        if (string.IsNullOrEmpty(environment.Text("identifier")) && scene.Environment is not null)
            environment["identifier"] = Json.Stored(scene.Environment).Text("identifier");
        db.Execute(
            "UPDATE Scenes SET Environment = @json WHERE Id = @Id",
            new { scene.Id, json = environment.ToJsonString() }
        );
    }
}
