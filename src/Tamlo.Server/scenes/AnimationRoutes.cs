/*
 * Stores and returns the animations of one element, kept as one JSON text per scene and element
 * number. Both save routes go through Save, which obtains the scene with owner rights and hands it
 * to Store. Store checks no rights itself, so a caller must bring a scene that its sender may
 * change. Get needs visitor rights only.
 */
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>The keyframe animations of placed elements. These paths have no envelope.</summary>
internal static class AnimationRoutes
{
    public static void Map(Api api)
    {
        api.Read("/animations/get", Get);
        api.Write(
            "/animations/saveAnimationObject",
            (call, db) => Save(call, db, call.Record(Forms.ObjectAnimations)),
            BodyLimit.Scene
        );
        // Select is lazy, so ToList makes the saves happen here, in order, while the connection is
        // in use. A record that is refused throws and ends the run.
        api.Write(
            "/animations/save",
            (call, db) => call.Records(Forms.ObjectAnimations).Select(record => Save(call, db, record)).ToList(),
            BodyLimit.Scene
        );
    }

    /// <summary>Replaces all of one element's animations.</summary>
    public static void Store(SqliteConnection db, Scene scene, JsonObject record)
    {
        var animations = record.RequiredList("animations");
        // An empty list removes the row instead of storing [], because SceneElements.Read sets
        // haveAnimation by whether a row exists.
        db.Execute(
            animations.Count == 0
                ? "DELETE FROM Animations WHERE SceneId = @Id AND Number = @number"
                : "INSERT OR REPLACE INTO Animations (SceneId, Number, Json) VALUES (@Id, @number, @json)",
            new
            {
                scene.Id,
                number = record.Required("objectid"),
                json = animations.ToJsonString(),
            }
        );
    }

    private static JsonObject Save(ApiCall call, SqliteConnection db, JsonObject record)
    {
        Store(db, Scene.ToChange(call, db, record.Id("SceneId")), record);
        return record;
    }

    private static JsonObject Get(ApiCall call, SqliteConnection db)
    {
        var record = Forms.ObjectAnimations.Pick(call.Record(Forms.ObjectAnimations));
        var scene = Scene.ToRead(call, db, record.Id("SceneId"));
        // Players ask as soon as an animation is begun, before it or its element has been saved.
        var stored = db.ExecuteScalar<string>(
            "SELECT Json FROM Animations WHERE SceneId = @Id AND Number = @number",
            new { scene.Id, number = record.Required("objectid") }
        );
        record["animations"] = JsonNode.Parse(stored ?? "[]");
        return record;
    }
}
