/*
 * Keeps a scene's events and tasks as two JSON texts in its Scenes row. Both save routes share
 * Save and differ in the form and the store method they pass to it; the store methods check no
 * rights and rely on the scene they are given. Reads go through Load, with events split into pages
 * and tasks returned whole.
 */
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tamlo.Server;

/// <summary>A scene's trigger events and its task list. A save replaces the whole list; there is no envelope.</summary>
internal static class ScenarioRoutes
{
    private const int EventsPerPage = 10;

    public static void Map(Api api)
    {
        // Guests in a space load its lists too, which are empty for everybody; any other scene wants an account.
        api.OpenRead("/unityevents/get", GetEvents);
        api.OpenRead("/unitytasks/get", GetTasks);
        api.Write("/unityevents/save", (call, db) => Save(call, db, Forms.Events, StoreEvents), BodyLimit.Scene);
        api.Write("/unitytasks/save", (call, db) => Save(call, db, Forms.Tasks, StoreTasks), BodyLimit.Scene);
    }

    public static void StoreEvents(SqliteConnection db, Scene scene, JsonObject record) =>
        db.Execute(
            "UPDATE Scenes SET Events = @json WHERE Id = @Id",
            new { scene.Id, json = Completed(record.RequiredList("events"), Forms.Event) }
        );

    public static void StoreTasks(SqliteConnection db, Scene scene, JsonObject record) =>
        db.Execute(
            "UPDATE Scenes SET Tasks = @json WHERE Id = @Id",
            new { scene.Id, json = Completed(record.RequiredList("tasks"), Forms.Task) }
        );

    private static string Completed(JsonArray list, RecordForm form)
    {
        // Complete's return value is dropped: the loop relies on it altering each record in place,
        // since the list itself is written out afterwards.
        foreach (var record in list)
            form.Complete(record!.AsObject());
        return list.ToJsonString();
    }

    private static JsonObject Save(
        ApiCall call,
        SqliteConnection db,
        RecordForm form,
        Action<SqliteConnection, Scene, JsonObject> store
    )
    {
        var record = call.Record(form);
        // ToChange is evaluated first, as an argument, so a refused sender throws before the store
        // method touches the row.
        store(db, Scene.ToChange(call, db, record.Id("sceneId"), record.Text("tpId")), record);
        return form.Complete(record);
    }

    private static object GetEvents(ApiCall call, SqliteConnection db)
    {
        var request = call.Record(Forms.Events);
        var scene = Scene.ToRead(call, db, request.Id("sceneId"), request.Text("tpId"));
        // A missing page counts as 0, while "-1" and "two" are refused.
        if (!int.TryParse(request.Text("page") ?? "0", out var page) || page < 0)
            throw new Refusal("'page' counts from 0.");

        // With 23 events the pages hold 10, 10 and 3, so totalPages is 3 and page 2 is the last.
        // Page 3, or page 0 of an empty list, yields no events rather than a refusal.
        var pages = Load(db, scene, "SELECT Events FROM Scenes WHERE Id = @Id").Chunk(EventsPerPage).ToList();
        return new
        {
            sceneId = $"{scene.Id}",
            tpId = $"{scene.WorkId}",
            totalPages = $"{pages.Count}",
            page = $"{page}",
            events = pages.ElementAtOrDefault(page) ?? [],
        };
    }

    private static object GetTasks(ApiCall call, SqliteConnection db)
    {
        var request = call.Record(Forms.Tasks);
        var scene = Scene.ToRead(call, db, request.Id("sceneId"), request.Text("tpId"));
        return new
        {
            sceneId = $"{scene.Id}",
            tpId = $"{scene.WorkId}",
            tasks = Load(db, scene, "SELECT Tasks FROM Scenes WHERE Id = @Id"),
        };
    }

    /// <summary>
    /// The query gives null both for an unset column and for no row at all, as for the scene that a
    /// client in a space names; either reads as an empty list.
    /// </summary>
    private static JsonArray Load(SqliteConnection db, Scene scene, string query) =>
        JsonNode.Parse(db.ExecuteScalar<string>(query, new { scene.Id }) ?? "[]")!.AsArray();
}
