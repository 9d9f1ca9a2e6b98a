/*
 * Keeps the last posted pose of an element as JSON under its scene and number, and hands it out on
 * request. Post demands the scene's owner and replaces what was there; Latest needs visitor rights
 * only. No history builds up, so a client that asks less often than poses arrive misses those in
 * between.
 */
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>Lets an element follow a real device: the scene's owner posts its pose, and a client asks each second.</summary>
internal static class PoseRoutes
{
    private static readonly RecordForm Posted = Forms.Follower.And(Forms.DevicePose);

    public static void Map(Api api)
    {
        api.Write("/objects/pose", Post);
        api.Read("/objects/synchron", Latest);
    }

    private static object Post(ApiCall call, SqliteConnection db)
    {
        var record = call.Record(Posted);
        var scene = Scene.ToChange(call, db, record.Id("idScene"), record.Text("idTp"));
        // The ids become the row's key; the pose part alone is kept as JSON and sent back.
        var pose = Forms.DevicePose.Pick(record);
        db.Execute(
            "INSERT OR REPLACE INTO Poses (SceneId, Number, Json) VALUES (@Id, @number, @json)",
            new
            {
                scene.Id,
                number = record.Required("id"),
                json = pose.ToJsonString(),
            }
        );
        return Api.Envelope(pose);
    }

    private static List<JsonObject> Latest(ApiCall call, SqliteConnection db)
    {
        var record = call.Record(Forms.Follower);
        var scene = Scene.ToRead(call, db, record.Id("idScene"), record.Text("idTp"));
        var poses = db.Query<string>(
            "SELECT Json FROM Poses WHERE SceneId = @Id AND Number = @number",
            new { scene.Id, number = record.Required("id") }
        );
        // An element without a pose gives an empty list, not a refusal.
        return [.. poses.Select(Json.Stored)];
    }
}
